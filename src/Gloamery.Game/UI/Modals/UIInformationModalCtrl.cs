namespace Gloamery.Game.UI;

/// <summary>A message with one button. It works before any language is loaded, to report a failed start.</summary>
public sealed class UIInformationModalCtrl : UIMessageModalCtrl
{
    private Action? callback;

    /// <summary>Shows the body without reading tags, until the language resources are loaded.</summary>
    public required UIText simpleBodyText { get; init; }

    /// <param name="reword">Gives the body again for another device, when it names keys or buttons.</param>
    public void open(string title, string body, Action? callback, Func<string>? reword = null)
    {
        OpenWith(title, body, reword);
        var hasLanguage = LocalizationManager.AreLocalizationResourcesLoaded();
        simpleBodyText.Text = body;
        simpleBodyText.Object.SetActive(!hasLanguage);
        bodyText.Object.SetActive(hasLanguage);
        submitButton.SetLabel(hasLanguage ? LocalizationManager.getString("modal.ok") : "OK");
        this.callback = callback;
    }

    public void cancel() => CloseThen(false, callback);
}
