namespace Gloamery.Game.Content;

/// <summary>A picture that a level puts in its scene, toggled or shown by the note of its index.</summary>
public abstract class BundleSpriteRequest
{
    public uint index;
    public string target = "";
    public string spriteAlias = "";

    /// <summary>Where the picture goes, in lower case.</summary>
    public string GetTargetId() => target.ToLowerInvariant();

    public uint GetIndex() => index;

    public string GetSpriteAlias() => spriteAlias;
}
