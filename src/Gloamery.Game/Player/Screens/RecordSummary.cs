namespace Gloamery.Game.Player;

/// <summary>A line by which the player can tell two records apart.</summary>
internal static class RecordSummary
{
    public static string Of(PlayerData0 record) =>
        $"{DateTimeUtils.GetDateTimeStringLong(record.LastSavedDate)} {record.NotesInWallet}{LocalizationManager.TextTags.NOTES_IN_WALLET_ICON}";
}
