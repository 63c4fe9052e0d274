namespace Gloamery.Game.CustomLevels;

/// <summary>One removable entry of the editor: a name in one language, or a dialog file.</summary>
public sealed class UICustomLevelLanguageEntryCtrl : UIElementCtrl
{
    public delegate void Click();

    public event Click? OnClick;

    public required UIImage iconImage { get; init; }
    public required UIText text { get; init; }

    public void Init(Sprite? icon, string name)
    {
        iconImage.Sprite = icon;
        iconImage.Object.SetActive(icon is not null);
        text.Text = name;
    }

    public void ClickFromUI() => OnClick?.Invoke();
}
