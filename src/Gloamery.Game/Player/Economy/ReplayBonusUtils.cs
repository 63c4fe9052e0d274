namespace Gloamery.Game.Player;

/// <summary>Tempts the player back to a neglected level by letting it pay extra notes once.</summary>
public static class ReplayBonusUtils
{
    private const int FewestCandidates = 4;
    private const int ShortlistLength = 5;

    private static readonly TimeSpan ShortestStay = TimeSpan.FromMinutes(1);

    private static ReplayBonusData0 Bonus => SaveStateManager.PlayerData.ReplayBonusData;

    /// <summary>Moves the bonus to another of the least played levels when it is due. The caller saves.</summary>
    public static void GenerateReplayLevelBonusIfNotActive()
    {
        if (Bonus.IsBonusSet && !HasPassedTimeEnoughToChange())
            return;
        var shortlist = MenuCatalogue
            .Current.OfficialLevels.Where(IsCandidate)
            .Select(level => SaveStateManager.PlayerData.getLevelData(level.Id))
            .OrderBy(level => level.TimesPlayed)
            .ThenBy(level => level.ReplayBonusTimes)
            .Take(ShortlistLength)
            .ToList();
        if (shortlist.Count >= FewestCandidates)
            Bonus.SetCurrentBonusLevelId(Chance.Pick(shortlist).GetId());
    }

    public static bool HasPassedTimeEnoughToChange() => Bonus.GenerationDate + ShortestStay < DateTimeUtils.GetNowUTC();

    public static void ClearCurrentReplayLevelBonus()
    {
        Bonus.ClearCurrent();
        SaveStateManager.savePlayerDataChanges();
    }

    private static bool IsCandidate(LevelUIInfoData level) =>
        level is { IsUnlocked: true, IsSongLevel: true, DoesLevelGiveNotes: true }
        && level.IsCompletedBadgeObtained()
        && level.Id != Bonus.CurrentLevelId;
}
