namespace Gloamery.Engine.Storage;

/// <summary>
/// Stands between the game and the disk where files are written. A host may provide another, such as a disk that is
/// full, to see how the game bears it; without one, bytes go straight to the file.
/// </summary>
public interface IDisk
{
    /// <exception cref="IOException">The disk refused the bytes, for instance because it is full.</exception>
    void Write(FileStream file, ReadOnlySpan<byte> bytes);
}
