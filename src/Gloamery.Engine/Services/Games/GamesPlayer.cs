namespace Gloamery.Engine.Services;

/// <summary>Who is signed in to the games service.</summary>
public sealed class GamesPlayer
{
    public string id = "";
    public string name = "";
}
