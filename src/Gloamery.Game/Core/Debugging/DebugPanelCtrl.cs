namespace Gloamery.Game.Core;

/// <summary>The labels of the developer's overlay. It keeps the name of the element on stage up to date itself.</summary>
public sealed class DebugPanelCtrl : Component
{
    public required UIText text { get; init; }

    public required UIText currentQuarterText { get; init; }

    public required UIText appearancesText { get; init; }

    public required UIText loopText { get; init; }

    public required UIImage vulnerabilityStatusImage { get; init; }

    protected override void OnFrame() => text.Text = Managers.triggerableManager.currentTriggerable?.Object.Name ?? "";
}
