namespace Gloamery.Game.Menus;

/// <summary>A level in a row of levels: a bundle button that also shows the badges the level gives, and those won.</summary>
public sealed class UILevelButtonCtrl : UIBundleButtonCtrl
{
    private const string WonMark = "Badge";

    /// <summary>The stone over a counting night: a dark cloud.</summary>
    public static readonly Color WhispersStone = new(0.2f, 0.2f, 0.2f, 1);

    /// <summary>The pale blue that marks the levels that teach.</summary>
    public static readonly Color TutorialCloud = new(0.58f, 0.8f, 1, 1);

    /// <summary>
    /// One holder for each badge a level can give, each with its won mark named "Badge", and the mark of the level
    /// that gives extra notes today.
    /// </summary>
    public sealed record Marks(
        SceneObject Completed,
        SceneObject PerfectHP,
        SceneObject Guideless,
        SceneObject Accuracy,
        SceneObject Smart,
        SceneObject ReplayBonus
    );

    public required Marks marks { get; init; }

    public SceneObject completedBadgeContainer => marks.Completed;
    public SceneObject replayBonusImage => marks.ReplayBonus;

    public LevelUIInfoData GetLevelInfoData() => (LevelUIInfoData)GetInfoData();

    protected override Color CloudColorOf(BundleUIInfoData data) =>
        data switch
        {
            LevelUIInfoData { IsTutorial: true } => TutorialCloud,
            LevelUIInfoData { IsWhispers: true } => WhispersStone,
            _ => base.CloudColorOf(data),
        };

    public override void Refresh()
    {
        base.Refresh();
        var level = GetLevelInfoData();
        var record = SaveStateManager.PlayerData.getLevelData(level.Id);
        foreach (var stone in new[] { stone1, stone2, stone3 })
            stone.Find<UIImage>()?.Color = level.IsWhispers && !level.IsTutorial ? cloudColor : Color.White;
        replayBonusImage.SetActive(SaveStateManager.PlayerData.ReplayBonusData.CurrentLevelId == level.Id);
        // A level still shut has won nothing, and its name's place is taken by what it asks for.
        bool open = level.IsUnlocked;
        Show(marks.Completed, open, record.IsCompletedBadgeObtained);
        Show(marks.PerfectHP, open && level.CanGetPerfectHPBadge, record.IsPerfectHPBadgeObtained);
        Show(marks.Guideless, open && level.CanGetGuidelessBadge, record.IsGuidelessBadgeObtained);
        Show(marks.Accuracy, open && level.CanGetAccuracyBadge, record.IsAccuracyBadgeObtained);
        Show(marks.Smart, open && level.CanGetSmartBadge, record.IsSmartBadgeObtained);
    }

    private static void Show(SceneObject holder, bool canGet, bool won)
    {
        holder.SetActive(canGet);
        holder.FindChild(WonMark)?.SetActive(won);
    }
}
