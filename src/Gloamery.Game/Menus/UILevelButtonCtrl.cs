namespace Gloamery.Game.Menus;

/// <summary>A level in a row of levels: its picture and name, a lock while it is locked, and its badges once won.</summary>
public sealed class UILevelButtonCtrl : UIElementCtrl
{
    private LevelUIInfoData? bundleInfoData;

    public event Action<UILevelButtonCtrl>? OnOpenBundleButtonDetail;

    public required UISectionButtonCtrl button { get; init; }
    public required UIImage miniatureImage { get; init; }
    public required SceneObject lockImage { get; init; }

    /// <summary>Shown once the level has been completed.</summary>
    public required SceneObject completedBadgeContainer { get; init; }

    public LevelUIInfoData GetLevelInfoData() =>
        bundleInfoData ?? throw new InvalidOperationException("The button has no level yet.");

    public void setBundleData(LevelUIInfoData level)
    {
        bundleInfoData = level;
        Refresh();
    }

    /// <summary>Follows the record, which a level played since the last opening has changed.</summary>
    public void Refresh()
    {
        var level = GetLevelInfoData();
        button.SetLabel(level.TranslatedNameProtected);
        miniatureImage.Sprite = level.IsUnlocked ? level.FullImage : null;
        miniatureImage.Object.SetActive(level.IsUnlocked);
        lockImage.SetActive(!level.IsUnlocked);
        completedBadgeContainer.SetActive(SaveStateManager.PlayerData.getLevelData(level.Id).IsCompletedBadgeObtained);
    }

    public void tap() => OnOpenBundleButtonDetail?.Invoke(this);

    protected override void OnCreate() => button.OnClick += tap;
}
