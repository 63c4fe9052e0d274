namespace Gloamery.Game.Menus;

/// <summary>The story's row of levels, which explains the stones the first time it opens.</summary>
public sealed class UIStoryLevelsSelectionPanelCtrl : UILevelSelectionPanelCtrl
{
    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.notificationManager.AddAdviceNotification(
            NotificationManager.LEVELS_TAP_TO_UNLOCK_ID,
            LocalizationManager.getString("notification.levels.introduction.subject"),
            LocalizationManager.GetStringInputMode("notification.levels.introduction", "body"),
            () => LocalizationManager.GetStringInputMode("notification.levels.introduction", "body")
        );
    }
}

/// <summary>The levels beyond the story, opened once it is finished.</summary>
public sealed class UIExtraLevelsPanelCtrl : UILevelSelectionPanelCtrl
{
    // The faster returns of the story's chapters, which open once the story is over.
    private const string SpecialSuffix = "-special";

    /// <summary>The games of the extra row, told from the story's levels by their names.</summary>
    public static bool IsExtraLevel(LevelUIInfoData level) =>
        !level.IsCustomLevel
        && (
            level.IsBasementLevel
            || level.IsCakeLevel
            || level.IsBlocksLevel
            || level.IsWhispers
            || level.Id.EndsWith(SpecialSuffix, StringComparison.Ordinal)
            || level.IsEncourageEvilLevel
        );

    public static bool IsStoryLevel(LevelUIInfoData level) => !level.IsCustomLevel && !IsExtraLevel(level);
}
