namespace Gloamery.Game.Localization;

/// <summary>Shows the text of a string key, anew when a language is loaded or the player takes up another device.</summary>
public class UITextLocaleCtrl : UIElementCtrl
{
    private LocalizationManager? localization;
    private InputManager? input;

    public string? stringKey { get; set; }

    protected UIText? textComponent { get; private set; }

    /// <summary>Shows a text as it is, without a lookup.</summary>
    public void setText(string text)
    {
        setTextComponent();
        textComponent?.Text = text;
    }

    public void setStringKey(string key)
    {
        stringKey = key;
        RefreshLabel();
    }

    public void RefreshLabel()
    {
        if (!string.IsNullOrEmpty(stringKey))
            setText(LocalizationManager.getString(stringKey));
    }

    public void setTextComponent()
    {
        textComponent ??= Object.FindBelow<UIText>(includeInactive: true);
        if (textComponent is null)
            Log.Error($"{Object} has no text to show a string in.");
    }

    public override void end()
    {
        base.end();
        localization?.OnStringsLoaded -= RefreshLabel;
        input?.OnUsingNewController -= OnUsingNewController;
    }

    protected override void OnStart()
    {
        base.OnStart();
        setTextComponent();
        (localization, input) = (Managers.Find<LocalizationManager>(), Managers.Find<InputManager>());
        localization?.OnStringsLoaded += RefreshLabel;
        input?.OnUsingNewController += OnUsingNewController;
        RefreshLabel();
    }

    protected override void OnDestroy() => end();

    /// <summary>Only a text with markup can name a control.</summary>
    private void OnUsingNewController(InputCtrl controller)
    {
        if (LocalizationManager.GetUnprocessedString(stringKey ?? "")?.Contains('{') == true)
            RefreshLabel();
    }
}
