namespace Gloamery.Game.UI;

/// <summary>A picture with up to two buttons, each shown only when it has something to do.</summary>
public sealed class UIPictureModalCtrl : UIModalCtrl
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
        // With no callback at all, one button has to stay as the way out.
        cancelButton.Object.SetActive(cancelCallback is not null || acceptCallback is null);
        CancelAction = cancelButton.isActive() ? CancelFromUI : null;
    }

    public void AcceptFromUI() => CloseThen(true, acceptCallback);

    public void CancelFromUI() => CloseThen(false, cancelCallback);
}
