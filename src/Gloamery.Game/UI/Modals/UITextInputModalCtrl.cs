/*
 * Runs the caller's validator on the empty field when opened, again through onChangeInput, and
 * once more on submit, and hands the text over only when the validator returns null or an empty
 * string. The warning text is itself the validity state: checkValidity reads it back to decide
 * whether submit can be pressed.
 */
namespace Gloamery.Game.UI;

/// <summary>Asks for a line of text, and accepts it only when it is valid.</summary>
public sealed class UITextInputModalCtrl : UIMessageModalCtrl
{
    private Action<string>? submitCallback;
    private Func<string, string?>? validationFunction;

    public required UISectionButtonCtrl cancelButton { get; init; }
    public required UITextField inputText { get; init; }
    public required UIText warningText { get; init; }

    public void open(
        string title,
        string body,
        Action<string> submitCallback,
        Func<string, string?>? validationFunction,
        int maxChars,
        string? acceptLabel,
        string? cancelLabel
    )
    {
        OpenWith(title, body, null);
        lastFocusCursor = inputText.Object;
        (this.submitCallback, this.validationFunction) = (submitCallback, validationFunction);
        cancelButton.SetLabel(LabelOr(cancelLabel, "modal.cancel"));
        submitButton.SetLabel(LabelOr(acceptLabel, "modal.accept"));
        (inputText.CharacterLimit, inputText.Text) = (maxChars, "");
        checkValidity();
    }

    public override void OpenCompleted()
    {
        base.OpenCompleted();
        // Editing begins only if the field holds the focus at this point.
        inputText.IsEditing = inputText.IsFocused;
    }

    public void onChangeInput() => checkValidity();

    public bool checkValidity()
    {
        warningText.Text = validationFunction?.Invoke(inputText.Text) ?? "";
        var isValid = warningText.Text == "";
        warningText.Enabled = !isValid;
        return submitButton.button.Interactable = isValid;
    }

    public void submit()
    {
        // Both are copied first, so the callback given to CloseThen does not depend on fields that
        // a later open overwrites.
        var (callback, text) = (submitCallback, inputText.Text);
        if (checkValidity())
            CloseThen(null, () => callback?.Invoke(text));
        else
            inputText.IsEditing = inputText.IsFocused;
    }
}
