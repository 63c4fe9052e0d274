namespace Gloamery.Testing;

/// <summary>A disk that refuses every write, as a full one does, until there is room again.</summary>
public sealed class FullDisk : IDisk
{
    // The error number of a full disk on Linux.
    private const int NoSpace = 28;

    public bool HasRoom { get; set; }

    /// <summary>Puts the disk in the running app's way, full.</summary>
    public static FullDisk Under(App app)
    {
        var disk = new FullDisk();
        app.Provide<IDisk>(disk);
        return disk;
    }

    public void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        if (!HasRoom)
            throw new IOException("No space left on device", NoSpace);
        file.Write(bytes);
    }
}
