namespace Gloamery.Engine.Services;

/// <summary>Posts a text with a picture. Its tasks fail with <see cref="IOException"/> when the service does.</summary>
public interface ISharingService
{
    /// <summary>The signed-in account, if any.</summary>
    string? Account { get; }

    void Initialize();

    /// <summary>Answers the account.</summary>
    Task<string> SignIn();

    /// <summary>Answers the new post's id, or null when the player thought better of it.</summary>
    Task<string?> Compose(string account, string imageAddress, string text, IReadOnlyList<string> hashtags);
}
