/*
 * Asks a question and keeps an action for each answer; submit and cancel close with true or false
 * and pass on the matching one. Each opening replaces both actions, so the modal holds one
 * question at a time.
 */
namespace Gloamery.Game.UI;

/// <summary>A question with two answers.</summary>
public sealed class UIConfirmationModalCtrl : UIMessageModalCtrl
{
    /// <summary>
    /// Not cleared on closing, which is why IsAsking also checks that the modal is open.
    /// </summary>
    private Action? acceptCallback;
    private Action? cancelCallback;

    public required UISectionButtonCtrl cancelButton { get; init; }

    public void open(
        string title,
        string body,
        Action? acceptCallback,
        Action? cancelCallback,
        string? acceptLabel,
        string? cancelLabel,
        Func<string>? reword = null
    )
    {
        OpenWith(title, body, reword);
        // A null or empty label falls back to the standard localized one.
        submitButton.SetLabel(LabelOr(acceptLabel, "modal.accept"));
        cancelButton.SetLabel(LabelOr(cancelLabel, "modal.cancel"));
        (this.acceptCallback, this.cancelCallback) = (acceptCallback, cancelCallback);
    }

    /// <summary>Whether this modal is open on the question whose accepting runs <paramref name="accept"/>.</summary>
    public bool IsAsking(Action accept) => isOpen() && acceptCallback == accept;

    public void submit() => CloseThen(true, acceptCallback);

    public void cancel() => CloseThen(false, cancelCallback);
}
