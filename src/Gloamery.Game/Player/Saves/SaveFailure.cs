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
        if (Write(key, value) is null)
            return true;
        Tell();
        return false;
    }

    /// <summary>The system's own words, which name a draft file, stay in the log.</summary>
    public static string Describe(bool canGoOn = true) =>
        LocalizationManager.getString(
            canGoOn ? "save.failed.body" : "save.failed.start",
            SaveStateManager.SAVES_FOLDER
        );

    /// <summary>For a start that found nothing on disk to go back to: the player is told, and the game ends.</summary>
    public static void EndTheStart(SaveFailedException failure) =>
        Modals.Inform(LocalizationManager.getString("save.failed.title"), failure.Message, App.Quit);

    /// <summary>
    /// One message at a time: saves that fail while it is up, as they do one after another on a full disk, add none.
    /// In a level or a cutscene it waits for the menu, since a message there would stand in the way of the play, which
    /// keeps the keys.
    /// </summary>
    public static void Tell()
    {
        var kept = PerRun<Told>.Value;
        if (IsInPlay())
        {
            if (!kept.WaitsForMenu)
                World.ScenesLoaded += TellOutOfPlay;
            kept.WaitsForMenu = true;
            return;
        }
        // Before the texts are loaded only the language is written, and the record's first save, which follows, tells.
        if (
            Managers.Find<UIManager>() is not { } ui
            || kept.OpenIn == ui
            || !LocalizationManager.AreLocalizationResourcesLoaded()
        )
            return;
        kept.OpenIn = ui;
        ui.ShowInformationModal(
            LocalizationManager.getString("save.failed.title"),
            Describe(),
            callback: () => kept.OpenIn = null
        );
    }

    private static bool IsInPlay() =>
        Managers.Find<GameManager>() is not null || Managers.Find<CutsceneManager>() is not null;

    private static void TellOutOfPlay()
    {
        if (IsInPlay())
            return;
        World.ScenesLoaded -= TellOutOfPlay;
        PerRun<Told>.Value.WaitsForMenu = false;
        Tell();
    }

    private sealed class Told
    {
        // The screens whose message is up or waiting; a new scene has new screens, and is told anew.
        public UIManager? OpenIn;

        public bool WaitsForMenu;
    }
}
