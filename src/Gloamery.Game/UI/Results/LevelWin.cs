namespace Gloamery.Game.UI;

/// <summary>What a won level adds to the player's record. The results screen only shows it, at its own pace.</summary>
internal sealed class LevelWin
{
    private const string FinalLevel = "lvl-evil-mother";
    private const string CreditsLevel = "lvl-credits";
    private const int WinGameReason = 1;

    private readonly HashSet<Badge> earned = [Badge.Completed];
    private readonly string? challengeMet;
    private readonly bool doublesAtOnce = !MonetizationManager.AreAdsEnabled();
    private bool isCommitted;

    /// <summary>Reads all that it needs now, so that it can be committed while the game is shutting down.</summary>
    public LevelWin(GameManager.GameResults results)
    {
        Results = results;
        Level =
            Managers.resourceManager.GetLevelInfoData(results.getLevelId())
            ?? throw new InvalidOperationException($"The level {results.getLevelId()} is unknown.");
        // Made now, while the level's name can still be looked up.
        Record.getLevelData(results.getLevelId());
        if (!results.IsShowingGameResults())
            return;
        var player = Managers.playerManager.getCurrent();
        earned.UnionWith(Enum.GetValues<Badge>().Where(badge => Offers(badge) && Deserves(badge, player)));
        challengeMet = player.IsChallengeBadgeGotten() ? GameBundleTransitionParam.Current?.GetChallenge()?.id : null;
    }

    public GameManager.GameResults Results { get; }

    public LevelUIInfoData Level { get; }

    public bool GivesNotes => Level.DoesLevelGiveNotes;

    /// <summary>In the ad-free mode the notes are doubled without being asked for.</summary>
    public bool DoublesAtOnce => doublesAtOnce;

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    // Looked up each time: a save that the disk refused puts another record in the place of the one read before.
    private LevelData0 LevelRecord => Record.getLevelData(Results.getLevelId());

    public bool Offers(Badge badge) =>
        badge switch
        {
            Badge.PerfectHP => Level.CanGetPerfectHPBadge,
            Badge.Guideless => Level.CanGetGuidelessBadge,
            Badge.Smart => Level.CanGetSmartBadge,
            Badge.Accuracy => Level.CanGetAccuracyBadge,
            _ => true,
        };

    public bool Holds(Badge badge) =>
        badge switch
        {
            Badge.PerfectHP => LevelRecord.IsPerfectHPBadgeObtained,
            Badge.Guideless => LevelRecord.IsGuidelessBadgeObtained,
            Badge.Smart => LevelRecord.IsSmartBadgeObtained,
            Badge.Accuracy => LevelRecord.IsAccuracyBadgeObtained,
            _ => LevelRecord.IsCompletedBadgeObtained,
        };

    /// <summary>Records a badge; false when it was not earned or is held already.</summary>
    public bool Award(Badge badge)
    {
        if (!earned.Contains(badge) || Holds(badge))
            return false;
        Action record = badge switch
        {
            Badge.PerfectHP => LevelRecord.gotPerfectHPBadge,
            Badge.Guideless => LevelRecord.gotGuidelessBadge,
            Badge.Smart => LevelRecord.gotSmartBadge,
            Badge.Accuracy => LevelRecord.GotAccuracyBadge,
            _ => LevelRecord.gotLevelCompletedBadge,
        };
        record();
        return true;
    }

    /// <summary>The first win over the final boss leads straight on to the credits.</summary>
    public void QueueCreditsAfterFinale()
    {
        if (Results.getLevelId() != FinalLevel || Holds(Badge.Completed))
            return;
        GameBundleTransitionParam.Current?.GetMainMenuTransitionParam()?.nextLevelId = CreditsLevel;
        Record.BundleCloudBroken(CreditsLevel);
        SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>Saves the win with everything that it earned, however much of that was shown. Acts once.</summary>
    public void Commit()
    {
        if (isCommitted)
            return;
        isCommitted = true;
        foreach (var badge in earned)
            Award(badge);
        if (challengeMet is not null)
            ChallengeUtils.MarkAsCompleted(challengeMet);
        CreditNotes();
        LevelRecord.addGameInstance(
            Results.GetAccuracyNotes(),
            Results.GetTotalAccuracyNotes(),
            Results.IsReplayBonusEnabled()
        );
        if (Results.IsReplayBonusEnabled())
            ReplayBonusUtils.ClearCurrentReplayLevelBonus();
        SaveStateManager.savePlayerDataChanges();
    }

    private void CreditNotes()
    {
        if (Results.IsShowingGameResults() && Results.IsReplayBonusEnabled())
            Results.ApplyReplayBonification();
        if (Results.IsShowingGameResults() && DoublesAtOnce)
            Results.MultiplyNotesBonification();
        if (GivesNotes && Results.GetNotes() > 0)
            Record.AddNotesToWallet(Results.GetNotes(), WinGameReason);
    }

    private bool Deserves(Badge badge, PlayerCtrl player) =>
        badge switch
        {
            Badge.PerfectHP => Results.isPerfectHPAccomplished(),
            Badge.Guideless => Results.isGuidelessModeEnabled(),
            Badge.Smart => player.GetNBlockMovements()
                <= Managers.resourceManager.GetCurrentLevelBundleParams<BlocksGameParams>()?.mnm,
            Badge.Accuracy => player.IsPerfectAccuracyAchieved(),
            _ => true,
        };
}
