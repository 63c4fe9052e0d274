using SDL;

namespace Gloamery.Desktop.Input;

/// <summary>Feeds the keyboard device: presses by the key's place, and editing keys and pasted text while typing.</summary>
internal sealed unsafe class SdlKeyboard(SDL_Window* window)
{
    private readonly Keyboard keyboard = InputHub.Current.Keyboard;

    /// <summary>Text entry is on only while a field takes text: an input method would swallow the keys of play.</summary>
    public bool IsTyping
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL3.SDL_StartTextInput(window) : SDL3.SDL_StopTextInput(window);
            field = value;
        }
    }

    public void Handle(in SDL_KeyboardEvent e)
    {
        var name = KeyNames.Of(e.scancode);
        if (name is not null && !e.repeat)
            keyboard.Send(name, e.down ? 1 : 0);
        if (!IsTyping || !e.down)
            return;
        if (IsPaste(e))
            keyboard.Type(SDL3.SDL_GetClipboardText() ?? "");
        else if (EditOf(name) is { } edit)
            keyboard.Edit(edit);
    }

    private static bool IsPaste(in SDL_KeyboardEvent e) =>
        e.key == SDL_Keycode.SDLK_V
            ? (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            : e.key == SDL_Keycode.SDLK_INSERT && (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

    private static TextEdit? EditOf(string? key) =>
        key switch
        {
            "backspace" => TextEdit.Backspace,
            "delete" => TextEdit.Delete,
            "leftArrow" => TextEdit.Left,
            "rightArrow" => TextEdit.Right,
            "home" => TextEdit.Home,
            "end" => TextEdit.End,
            _ => null,
        };
}
