namespace Gloamery.Game.Menus;

/// <summary>
/// Counts the bundles of a row whose stone waits to be broken, and points an arrow toward the nearest one while it
/// is scrolled out of sight.
/// </summary>
public sealed class UIPendingBundleToOpenHintCtrl : UIElementCtrl
{
    public const float DISPLAY_ARROW_MAX_CD = 0.3f;

    private float displayArrowCooldown;

    /// <summary>The row it watches.</summary>
    public required UILevelSelectionPanelCtrl panel { get; init; }

    /// <summary>Turned to point left or right; hidden while the waiting stone is in view.</summary>
    public SceneObject? arrow { get; init; }

    /// <summary>The scrolled row of buttons and its bar, when the hint is to point.</summary>
    public SceneObject? levelsContainer { get; init; }

    public UIScrollBar? levelsScroll { get; init; }

    public List<string> pendingBreakStoneBundlesId { get; } = [];

    public List<float> pendingStonesHorizontalPos { get; } = [];

    /// <summary>The number of bundles that are open, or wait only to be bought, and whose stone is whole.</summary>
    public int RefreshPendingCloudStats()
    {
        pendingBreakStoneBundlesId.Clear();
        pendingStonesHorizontalPos.Clear();
        foreach (var button in panel.GetButtons())
        {
            var data = button.GetInfoData();
            data.RecalculateUnlockedVariables();
            if (SaveStateManager.PlayerData.IsBundleCloudBroken(data.Id))
                continue;
            if (!data.IsUnlocked && !data.IsOnlyPurchaseRequirementPending)
                continue;
            pendingBreakStoneBundlesId.Add(data.Id);
            if (levelsContainer is not null)
                pendingStonesHorizontalPos.Add(
                    UIManager.GetHorizontalCoefPosInContainer(Width(levelsContainer), button.Object)
                );
        }
        return pendingBreakStoneBundlesId.Count;
    }

    public bool HasPendingStoneToBreak() => RefreshPendingCloudStats() > 0;

    public override void execute(float deltaTime)
    {
        if (arrow is null)
            return;
        displayArrowCooldown -= deltaTime;
        if (displayArrowCooldown > 0)
            return;
        displayArrowCooldown = DISPLAY_ARROW_MAX_CD;
        if (NearestSide() is not { } side)
        {
            arrow.SetActive(false);
            return;
        }
        arrow.SetActive(true);
        Object.LocalScale = new Vector3(side);
    }

    public override void disable()
    {
        base.disable();
        arrow?.SetActive(false);
    }

    private static float Width(SceneObject node) => node.Get<UIRect>().Size.X;

    /// <summary>1 when the nearest waiting stone lies to the right, beyond the view; -1 to the left; else none.</summary>
    private float? NearestSide()
    {
        if (levelsContainer is null || levelsScroll is null || RefreshPendingCloudStats() == 0)
            return null;
        var value = levelsScroll.Value;
        var nearest = pendingStonesHorizontalPos[0];
        for (var i = 1; i < pendingStonesHorizontalPos.Count; i++)
        {
            if (Math.Abs(pendingStonesHorizontalPos[i] - value) < Math.Abs(nearest - value))
                nearest = pendingStonesHorizontalPos[i];
        }
        // The scroll runs over what the content has beyond its view.
        var view = levelsContainer.Parent is { } parent ? Width(parent) : UICanvas.DesignSize.X;
        var offset = (Width(levelsContainer) - view) * (value - nearest);
        if (Math.Abs(offset) <= view / 2)
            return null;
        return offset > 0 ? -1 : 1;
    }
}
