namespace Gloamery.Game.UI;

/// <summary>A picture with up to two buttons, each shown only when it has something to do.</summary>
public sealed class UIPictureModalCtrl : UIModalCtrl, IClickListener
{
    private Action? acceptCallback;
    private Action? cancelCallback;

    public required UISectionButtonCtrl acceptButton { get; init; }
    public required UISectionButtonCtrl cancelButton { get; init; }
    public required UIImage image { get; init; }

    public void open(Sprite? sprite, Sprite? accept, Sprite? cancel, Action? acceptCallback, Action? cancelCallback)
    {
        open();
        image.Sprite = sprite;
        (this.acceptCallback, this.cancelCallback) = (acceptCallback, cancelCallback);
        acceptButton.SetIcon(accept ?? acceptButton.iconSprite);
        cancelButton.SetIcon(cancel ?? cancelButton.iconSprite);
        acceptButton.Object.SetActive(acceptCallback is not null);
        cancelButton.Object.SetActive(cancelCallback is not null);
        CancelAction = CancelFromUI;
    }

    public void AcceptFromUI() => ActThenClose(true, acceptCallback);

    public void CancelFromUI() => ActThenClose(false, cancelCallback);

    /// <summary>A picture shown with no button is put away by a click anywhere, as by the cancel action.</summary>
    public void OnClick(UIEvent uiEvent)
    {
        if (modalCanvasGroup.Interactable && !acceptButton.isActive() && !cancelButton.isActive())
            CancelFromUI();
    }

    /// <summary>
    /// Unlike the message modals, a picture acts while it is still shown, so that its callback finds the screen it was
    /// opened over unchanged. The picture is never queued, so closing cannot open another message in its place.
    /// </summary>
    private void ActThenClose(bool output, Action? callback)
    {
        if (!isOpen())
            return;
        callback?.Invoke();
        close(output);
    }
}
