namespace Gloamery.Game.UI;

public sealed partial class UIManager : Manager
{
    public bool IsPauseUIButtonInScreenPosition(float x, float y) => false;

    public Sprite? GetInputActionSpriteByName(string name) => null;

    public void ShowConfirmationModal(
        string title,
        string body,
        Action accept,
        string? acceptLabel,
        string? cancelLabel
    ) { }

    public void ShowInformationModal(string title, string body, object? notification, Action? callback) { }

    public void ShowPicklistModal(
        string title,
        bool showCancelButton,
        List<UIPicklistModalCtrl.SelectOption> options,
        Action<UIPicklistModalCtrl.SelectOption?> onSelect
    ) { }

    public void ShowLoadingSpinner() { }

    public void HideLoadingSpinner() { }
}
