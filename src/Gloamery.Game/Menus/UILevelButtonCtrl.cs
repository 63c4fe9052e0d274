namespace Gloamery.Game.Menus;

/// <summary>A level in a row of levels: a bundle button that also shows the level's badges once won.</summary>
public sealed class UILevelButtonCtrl : UIBundleButtonCtrl
{
    /// <summary>Shown once the level has been completed.</summary>
    public required SceneObject completedBadgeContainer { get; init; }

    public LevelUIInfoData GetLevelInfoData() => (LevelUIInfoData)GetInfoData();

    public override void Refresh()
    {
        base.Refresh();
        completedBadgeContainer.SetActive(
            SaveStateManager.PlayerData.getLevelData(GetBundleId()).IsCompletedBadgeObtained
        );
    }
}
