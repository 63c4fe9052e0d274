namespace Gloamery.Game.Player;

/// <summary>Writes to the preferences, and tells the player in words when the disk refuses.</summary>
internal static class SaveFailure
{
    /// <summary>Makes the text and stores it; null when it is on disk, else what refused it.</summary>
    public static IOException? Write(string key, Func<string> value)
    {
        try
        {
            Preferences.Current.Set(key, value());
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var refusal = failure as IOException ?? new IOException(failure.Message, failure);
            Log.Warning($"The preferences could not be written: {refusal.Message}");
            return refusal;
        }
    }

    /// <summary>Stores the text, or tells the player why not and answers false.</summary>
    public static bool WriteOrTell(string key, Func<string> value)
    {
        if (Write(key, value) is not { } refusal)
            return true;
        Tell(refusal);
        return false;
    }

    public static string Describe(IOException refusal) =>
        LocalizationManager.getString("save.failed.body", refusal.Message);

    /// <summary>
    /// One message at a time: saves that fail while it is up, as they do one after another on a full disk, add none.
    /// </summary>
    public static void Tell(IOException refusal)
    {
        var kept = PerRun<Told>.Value;
        if (Managers.Find<UIManager>() is not { } ui || kept.OpenIn == ui)
            return;
        kept.OpenIn = ui;
        ui.ShowInformationModal(
            LocalizationManager.getString("save.failed.title"),
            Describe(refusal),
            callback: () => kept.OpenIn = null
        );
    }

    private sealed class Told
    {
        // The screens whose message is up or waiting; a new scene has new screens, and is told anew.
        public UIManager? OpenIn;
    }
}
