namespace Gloamery.Engine.UI;

/// <summary>The keys that act on a text being typed without adding to it.</summary>
public enum TextEdit
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Confirm,
}
