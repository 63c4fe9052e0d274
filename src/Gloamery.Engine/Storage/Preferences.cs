using System.Text.Json;

namespace Gloamery.Engine.Storage;

/// <summary>A key-value store of texts in one JSON file. Every change is on disk when its call returns.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly string path;
    private Dictionary<string, string> values;

    public Preferences()
        : this(DataFolders.User) { }

    public Preferences(string folder)
    {
        path = Path.Combine(folder, FileName);
        AtomicFile.RemoveLeftDrafts(path);
        values = File.Exists(path) ? ReadOrSetAside(folder) : [];
    }

    /// <summary>The store in the running game's data folder.</summary>
    public static Preferences Current => PerRun<Preferences>.Value;

    /// <summary>Where the file was moved because it could not be understood; null when all was well.</summary>
    public string? DamagedFile { get; private set; }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The text under the key; empty when there is none.</summary>
    public string Get(string key) => values.GetValueOrDefault(key) ?? "";

    /// <summary>Stores the text. When the disk refuses, the failure is thrown and the store keeps its old value.</summary>
    public void Set(string key, string value)
    {
        var changed = new Dictionary<string, string>(values) { [key] = value };
        AtomicFile.WriteText(path, Json.Write(changed));
        values = changed;
    }

    private Dictionary<string, string> ReadOrSetAside(string folder)
    {
        try
        {
            return Json.Read<Dictionary<string, string>>(File.ReadAllText(path));
        }
        catch (JsonException)
        {
            DamagedFile = AtomicFile.NextFreePath(folder, "unreadable-preferences", ".json");
            File.Move(path, DamagedFile);
            return [];
        }
    }
}
