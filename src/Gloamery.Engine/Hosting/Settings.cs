using System.Collections;

namespace Gloamery.Engine.Hosting;

/// <summary>Named settings, read from a file of <c>KEY = value</c> lines and overridden by the environment.</summary>
public sealed class Settings(IEnumerable<KeyValuePair<string, string>> values)
{
    private readonly Dictionary<string, string> values = new(values, StringComparer.OrdinalIgnoreCase);

    public static Settings Empty { get; } = new([]);

    /// <summary>Reads the file if there is one; the variable named prefix + KEY holds over its line for KEY.</summary>
    /// <exception cref="FormatException">A line is neither a setting, a comment nor empty.</exception>
    public static Settings Load(string path, string environmentPrefix)
    {
        var settings = new Settings([]);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var value])
                throw new FormatException($"{path}, line {index + 1}: expected KEY = value.");
            settings.values[key] = value;
        }

        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            if (variable.Key is string name && name.StartsWith(environmentPrefix, StringComparison.Ordinal))
                settings.values[name[environmentPrefix.Length..]] = variable.Value as string ?? "";
        }
        return settings;
    }

    /// <summary>The value of a setting; null when it is absent or empty.</summary>
    public string? Get(string key) => values.GetValueOrDefault(key) is { Length: > 0 } value ? value : null;

    public bool IsOn(string key) => Get(key)?.ToLowerInvariant() is "1" or "true" or "on" or "yes";

    public Settings With(string key, string value) => new(values) { values = { [key] = value } };
}
