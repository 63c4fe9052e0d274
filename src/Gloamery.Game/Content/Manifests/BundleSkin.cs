namespace Gloamery.Game.Content;

/// <summary>The skin bundle that plays a triggerable under a skin index.</summary>
public sealed class BundleSkin()
{
    public uint index;
    public string triggerable = "";
    public string file = "";

    public BundleSkin(uint index, string triggerable, string fileName)
        : this() => (this.index, this.triggerable, file) = (index, triggerable, fileName);

    public string GetTriggerable() => triggerable.ToLowerInvariant();

    public string GetFileName() => file;

    public uint GetIndex() => index;
}
