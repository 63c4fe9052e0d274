/*
 * Takes requests for modals, the spinner and the transition overlap and returns at once, without
 * invoking the callbacks; its sprite lookups answer null.
 */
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

    /// <summary>
    /// The option passed to onSelect is nullable, so a handler must accept null.
    /// </summary>
    public void ShowPicklistModal(
        string title,
        bool showCancelButton,
        List<UIPicklistModalCtrl.SelectOption> options,
        Action<UIPicklistModalCtrl.SelectOption?> onSelect
    ) { }

    public void ShowLoadingSpinner() { }

    public void HideLoadingSpinner() { }

    /// <summary>
    /// The task is already complete, so an await goes on without yielding.
    /// </summary>
    public Task ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType h) => Task.CompletedTask;

    public void HideTransitionOverlap() { }

    /// <summary>
    /// Takes six arguments, with a second, optional action before the labels; the other overload
    /// takes five, so the argument count tells them apart.
    /// </summary>
    public void ShowConfirmationModal(string t, string b, Action a, Action? c, string? al, string? cl) { }

    public Sprite? GetLevelOrBadgeSpriteByName(string n) => null;

    public void ShowUnlockedModal(NotificationManager.NotificationUIData n) { }

    public void ShowNewLevelModal(string s, NotificationManager.NotificationUIData n) { }
}
