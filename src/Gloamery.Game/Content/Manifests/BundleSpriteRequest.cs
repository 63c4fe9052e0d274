namespace Gloamery.Game.Content;

/// <summary>A level's wish to show one of its sprites somewhere.</summary>
public abstract class BundleSpriteRequest
{
    public uint index;
    public string target = "";
    public string spriteAlias = "";
}
