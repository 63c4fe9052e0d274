namespace Gloamery.Game.UI;

/// <summary>A modal with a title and a body that may be long enough to scroll.</summary>
public abstract class UIMessageModalCtrl : UIModalCtrl
{
    public required UIText bodyText { get; init; }

    public UIScrollBar? bodyScrollbar { get; init; }

    public required UISectionButtonCtrl submitButton { get; init; }

    private InputManager? input;

    // Writes the body anew, for a body that names the keys or buttons of the device in use.
    private Func<string>? reword;

    protected static string LabelOr(string? label, string key) =>
        string.IsNullOrEmpty(label) ? LocalizationManager.getString(key) : label;

    /// <param name="reword">Gives the body again once the player takes up another device; none keeps it as it is.</param>
    protected void OpenWith(string title, string body, Func<string>? reword)
    {
        open();
        lastFocusCursor = submitButton.Object;
        (titleText.Text, bodyText.Text, this.reword) = (title, reword?.Invoke() ?? body, reword);
        titleText.Object.SetActive(title != "");
        bodyScrollbar?.Value = 1;
        if (input is null && (input = Managers.Find<InputManager>()) is not null)
            input.OnUsingNewController += OnUsingNewController;
    }

    protected override void OnDestroy() => input?.OnUsingNewController -= OnUsingNewController;

    private void OnUsingNewController(InputCtrl controller)
    {
        if (isOpen() && reword is not null)
            bodyText.Text = reword();
    }
}
