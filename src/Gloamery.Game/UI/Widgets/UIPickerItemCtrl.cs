/*
 * Holds one entry's label and value and displays its check mark, but leaves the choice to others:
 * Selected only raises OnSelect, and a subscriber must call Check to change the mark.
 */
namespace Gloamery.Game.UI;

/// <summary>A row with a check mark.</summary>
public sealed class UIPickerItemCtrl : UIElementCtrl
{
    public event Action<UIPickerItemCtrl>? OnSelect;

    public required UIText text { get; init; }

    public required UIImage checkboxCheckSprite { get; init; }

    public string Label { get; private set; } = "";

    public object? Value { get; private set; }

    public void Initialize(string label, object? value)
    {
        (Label, Value, text.Text) = (label, value, label);
        Check(false);
    }

    public void Check(bool check) => checkboxCheckSprite.Object.SetActive(check);

    public void Selected() => OnSelect?.Invoke(this);
}
