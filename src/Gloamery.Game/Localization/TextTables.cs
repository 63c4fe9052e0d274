/*
 * Holds the tables that LocalizationManager fills and reads. ReadOverridesOnce takes in the
 * player's file when a manager starts, and Add then files each parsed line as a string or a dialog
 * wording. Overrides of plain strings are applied at lookup, but those of dialog lines in Add, so
 * they must be read before the dialog is loaded.
 */
namespace Gloamery.Game.Localization;

/// <summary>The texts of one run: the language's strings, the player's overrides and the dialog lines now in play.</summary>
internal sealed class TextTables
{
    private const string OverrideFileName = "customlanguage.txt";

    public static TextTables Current => PerRun<TextTables>.Value;

    public Dictionary<string, string> strings { get; } = [];
    public Dictionary<string, DialogData> dialogData { get; } = [];

    /// <summary>Null until the override file has been looked for.</summary>
    public Dictionary<string, string>? customStrings { get; private set; }

    /// <summary>
    /// Set only after the basic strings are in the table; once it is set,
    /// LoadBasicLocalizationResources returns without loading.
    /// </summary>
    public LocalizationUIData? Pack { get; set; }

    /// <summary>The player edits this file by hand, so a line without a tab is passed over.</summary>
    public void ReadOverridesOnce()
    {
        if (customStrings is not null)
            return;
        // Set before the read, so a missing or unreadable file leaves an empty table and is not
        // tried again.
        customStrings = [];
        var path = Path.Combine(SaveStateManager.SAVES_FOLDER, OverrideFileName);
        try
        {
            foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
            {
                if (line.Split(LocalizationManager.STRINGS_SEPARATOR) is [var key, var text, ..])
                    customStrings[key] = text;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LogUtils.LogError($"{OverrideFileName} cannot be read: {failure.Message}");
        }
    }

    /// <exception cref="FormatException">The line has too few fields.</exception>
    public void Add(string line, bool isDialogData, string? resourceId)
    {
        var fields = line.Split(LocalizationManager.STRINGS_SEPARATOR);
        // Dialog lines need a key, a speaker and a text, and strings a key and a text. Further
        // fields are ignored.
        if (fields.Length < (isDialogData ? 3 : 2))
        {
            var failure = new FormatException($"The line '{line}' has too few tab-separated fields.");
            Log.Error($"ProcessStrings {line} - {failure.Message}");
            throw failure;
        }
        if (isDialogData)
            AddDialogLine(fields[0], fields[1], OverrideOf(resourceId, fields[0]) ?? fields[2]);
        else
            strings[fields[0]] = fields[1];
    }

    /// <summary>
    /// For resource "cave" and line key "dialog3.touch" the override's key is "cave.dialog3.touch".
    /// </summary>
    private string? OverrideOf(string? resourceId, string lineKey) =>
        string.IsNullOrEmpty(resourceId) ? null : customStrings?.GetValueOrDefault($"{resourceId}.{lineKey}");

    private void AddDialogLine(string lineKey, string speaker, string text)
    {
        var parts = lineKey.Split('.');
        // The rows "dialog3" and "dialog3.touch" share one entry and may come in either order. The
        // first row sets the speaker; later rows change only their own wording.
        if (!dialogData.TryGetValue(parts[0], out var line))
            dialogData[parts[0]] = line = new DialogData(parts[0], new DialogSpeaker(null, speaker, speaker));
        if (parts.Length > 1)
            line.SetSourceMessageForScheme(text, parts[1]);
        else
            line.SetSourceMessage(text);
    }
}
