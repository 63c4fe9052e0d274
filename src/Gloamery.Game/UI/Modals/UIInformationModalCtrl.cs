namespace Gloamery.Game.UI;

/// <summary>A message with one button. It works before any language is loaded, to report a failed start.</summary>
public sealed class UIInformationModalCtrl : UIMessageModalCtrl
{
    private Action? callback;

    /// <summary>Shows the body without reading tags, until the language resources are loaded.</summary>
    public required UIText simpleBodyText { get; init; }

    public void open(string title, string body, Action? callback)
    {
        OpenWith(title, body);
        var hasLanguage = LocalizationManager.AreLocalizationResourcesLoaded();
        simpleBodyText.Text = body;
        simpleBodyText.Object.SetActive(!hasLanguage);
        bodyText.Object.SetActive(hasLanguage);
        submitButton.SetLabel(hasLanguage ? LocalizationManager.getString("modal.ok") : "OK");
        this.callback = callback;
    }

    public void cancel() => CloseThen(false, callback);
}
