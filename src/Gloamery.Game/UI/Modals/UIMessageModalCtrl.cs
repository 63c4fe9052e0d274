namespace Gloamery.Game.UI;

/// <summary>A modal with a title and a body that may be long enough to scroll.</summary>
public abstract class UIMessageModalCtrl : UIModalCtrl
{
    public required UIText bodyText { get; init; }

    public UIScrollBar? bodyScrollbar { get; init; }

    public required UISectionButtonCtrl submitButton { get; init; }

    protected static string LabelOr(string? label, string key) =>
        string.IsNullOrEmpty(label) ? LocalizationManager.getString(key) : label;

    protected void OpenWith(string title, string body)
    {
        open();
        lastFocusCursor = submitButton.Object;
        (titleText.Text, bodyText.Text) = (title, body);
        titleText.Object.SetActive(title != "");
        bodyScrollbar?.Value = 1;
    }
}
