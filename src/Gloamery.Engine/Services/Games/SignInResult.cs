namespace Gloamery.Engine.Services;

/// <summary>How a sign-in to the games service ended.</summary>
public enum SignInResult
{
    Success,
    InternalError,
    Canceled,
}
