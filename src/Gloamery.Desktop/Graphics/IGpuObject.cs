namespace Gloamery.Desktop.Graphics;

/// <summary>Something made in the graphics card's memory, which must be deleted on the thread that owns the context.</summary>
internal interface IGpuObject : IDisposable
{
    long Bytes { get; }
}
