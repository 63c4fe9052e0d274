namespace Gloamery.Desktop.Graphics;

/// <summary>How many objects of a kind the graphics card holds, and about how many bytes they take.</summary>
public readonly record struct GpuShare(int Count, long Bytes)
{
    public override string ToString() => $"{Count} ({Bytes >> 20} MB)";
}
