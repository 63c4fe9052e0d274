using System.Text.Json;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// Keeps the data folder to one copy of the game at a time, by a file in it that this copy holds open alone for as
/// long as it runs; the system lets go of it when the copy ends in any way, even killed. A second copy, which would
/// write its stale record over the first one's progress, gets a folder of its own instead, with only the language
/// and the device settings of the real one, so that it can tell the player in their language and end without
/// touching anything.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockName = "in-use.lock";

    // What the second copy takes from the held folder: how to speak and how its window looks.
    private static readonly string[] BorrowedKeys = ["lang", "dev"];

    private readonly FileStream? held;
    private readonly TempFolder? standIn;

    private DataFolderClaim(Settings settings, FileStream? held, TempFolder? standIn, DataFolderInUse? inUse)
    {
        Settings = settings;
        this.held = held;
        this.standIn = standIn;
        InUse = inUse;
    }

    /// <summary>The settings to run with: those given, or, when the folder is held, ones that name the stand-in.</summary>
    public Settings Settings { get; }

    /// <summary>The folder that another copy holds; null when this copy has it.</summary>
    public DataFolderInUse? InUse { get; }

    /// <exception cref="FormatException">The data folder is a file, or cannot be made.</exception>
    public static DataFolderClaim Take(Settings settings)
    {
        var folder = DataFolders.UserIn(settings);
        var path = Path.Combine(folder, LockName);
        try
        {
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderClaim(settings, held, null, null);
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            var standIn = new TempFolder();
            Borrow(folder, standIn.Path);
            return new DataFolderClaim(settings.With("DATA_DIR", standIn.Path), null, standIn, new(folder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot even hold the lock is one in which the game will say what it cannot write.
            Log.Warning($"The data folder cannot be kept to this copy: {failure.Message}");
            return new DataFolderClaim(settings, null, null, null);
        }
    }

    public void Dispose()
    {
        held?.Dispose();
        standIn?.Dispose();
    }

    // What the system answers for a file that another holder keeps to itself: the lock would block, on Linux and on
    // macOS, or the file is shared or locked otherwise, on Windows.
    private static bool IsHeldByAnother(IOException failure) =>
        OperatingSystem.IsWindows()
            ? (failure.HResult & 0xFFFF) is 32 or 33
            : failure.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    /// <summary>Copies what the stand-in needs, reading the held folder only.</summary>
    private static void Borrow(string folder, string standIn)
    {
        Dictionary<string, string> values;
        try
        {
            values = Json.Read<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(folder, Preferences.FileName))
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return;
        }
        var preferences = new Preferences(standIn);
        foreach (var key in BorrowedKeys)
        {
            if (values.TryGetValue(key, out var value))
                preferences.Set(key, value);
        }
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("gloamery-").FullName;

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A folder of the second copy was left behind: {failure.Message}");
            }
        }
    }
}
