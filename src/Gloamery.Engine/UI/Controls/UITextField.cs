using System.Text;

namespace Gloamery.Engine.UI;

/// <summary>One line of editable text. Typing starts on a click or submit and ends on confirm, cancel or leaving.</summary>
public sealed class UITextField : UIControl, IDeselectListener
{
    private readonly List<Rune> letters = [];
    private int caret;

    public event Action? Changed;

    /// <summary>The player ended typing with the confirm key.</summary>
    public event Action? Confirmed;

    /// <summary>Shows the text; it should neither wrap nor read tags.</summary>
    public required UIText Label { get; init; }

    /// <summary>0 or less for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsEditing
    {
        get;
        set
        {
            field = value;
            MoveCaret(letters.Count);
        }
    }

    public string Text
    {
        get => Label.Text;
        set
        {
            letters.Clear();
            caret = 0;
            Insert(value);
        }
    }

    public void OnDeselect(UIEvent uiEvent) => IsEditing = false;

    internal override void Submit() => IsEditing = true;

    /// <summary>Drops line breaks and other control characters, which pasted text may hold.</summary>
    internal void Insert(string text)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - letters.Count : int.MaxValue;
        var added = text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(room).ToList();
        letters.InsertRange(caret, added);
        MoveCaret(caret + added.Count);
        Show();
    }

    internal void Edit(TextEdit edit)
    {
        switch (edit)
        {
            case TextEdit.Backspace when caret > 0:
                RemoveAt(caret - 1);
                break;
            case TextEdit.Delete when caret < letters.Count:
                RemoveAt(caret);
                break;
            case TextEdit.Left or TextEdit.Right:
                MoveCaret(caret + (edit == TextEdit.Left ? -1 : 1));
                break;
            case TextEdit.Home or TextEdit.End:
                MoveCaret(edit == TextEdit.Home ? 0 : letters.Count);
                break;
            case TextEdit.Confirm:
                IsEditing = false;
                Confirmed?.Invoke();
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEditing = false;
    }

    private void RemoveAt(int index)
    {
        letters.RemoveAt(index);
        MoveCaret(index);
        Show();
    }

    private void MoveCaret(int to)
    {
        caret = Math.Clamp(to, 0, letters.Count);
        Label.Caret = IsEditing ? caret : null;
    }

    private void Show()
    {
        var text = string.Concat(letters);
        if (text != Label.Text)
        {
            Label.Text = text;
            Changed?.Invoke();
        }
    }
}
