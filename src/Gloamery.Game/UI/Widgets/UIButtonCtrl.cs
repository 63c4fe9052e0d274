/*
 * Passes label and interactable changes straight to the wrapped text and button, keeping no state
 * of its own, so the button's Interactable is the only record.
 */
namespace Gloamery.Game.UI;

/// <summary>A button and its label.</summary>
public sealed class UIButtonCtrl : UIElementCtrl
{
    public required UIText text { get; init; }

    public required UIButton button { get; init; }

    public void SetLabel(string label) => text.Text = label;

    public void Enable() => SetInteractable(true);

    public void Disable() => SetInteractable(false);

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    public UIButton GetButton() => button;
}
