namespace Gloamery.Game.Player;

/// <summary>What the player is told and offered when the local save cannot be read.</summary>
internal static class UnreadableSave
{
    private const string CopyName = "unreadable-save";

    public static bool IsCauseOf(Exception error) =>
        error is CompressUtils.CompressionException or WrongSaveFileFormatException or SaveFileNewerThanAppException;

    public static void Report(Exception cause, Action? onStartedAnew)
    {
        if (cause is SaveFileNewerThanAppException)
        {
            Modals.Inform("", LocalizationManager.getString("save.newer"), App.Quit);
            return;
        }
        var problem = LocalizationManager.getString(
            cause is CompressUtils.CompressionException ? "save.unreadable.compression" : "save.unreadable.corrupted",
            WebAddresses.Support
        );
        var offer = LocalizationManager.getString("save.unreadable.offer", Path.GetFileName(KeepCopy()));
        Modals.Confirm(
            "",
            $"{problem}\n\n{offer}",
            onAccept: () =>
            {
                try
                {
                    SaveStateManager.CreateNewPlayerData();
                }
                catch (SaveFailedException failure)
                {
                    SaveFailure.EndTheStart(failure);
                    return;
                }
                onStartedAnew?.Invoke();
            },
            onCancel: App.Quit,
            LocalizationManager.getString("save.unreadable.newGame"),
            LocalizationManager.getString("save.unreadable.quit")
        );
    }

    /// <summary>
    /// Copies the whole preferences file, since the save can only be decrypted with the install id beside it. A player
    /// who quits and meets the same save again gets no second copy.
    /// </summary>
    private static string KeepCopy()
    {
        if (Preferences.Current.DamagedFile is { } alreadyAside)
            return alreadyAside;
        var folder = SaveStateManager.SAVES_FOLDER;
        var bytes = File.ReadAllBytes(Path.Combine(folder, Preferences.FileName));
        var path =
            Directory
                .EnumerateFiles(folder, $"{CopyName}-*.json")
                .FirstOrDefault(copy => File.ReadAllBytes(copy).SequenceEqual(bytes))
            ?? AtomicFile.NextFreePath(folder, CopyName, ".json");
        AtomicFile.Write(path, bytes);
        return path;
    }
}
