/*
 * Gives each listed scancode the engine's key name through one table that is built when the type
 * is first used and then only read. Each run names a first scancode and the keys that follow it.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Gloamery.Desktop.Input;

/// <summary>The engine's name for each place on the keyboard.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<SDL_Scancode, string> Names = Build();

    /// <summary>
    /// A key outside the table gives null, so a caller must expect keys without a name.
    /// </summary>
    public static string? Of(SDL_Scancode scancode) => Names.GetValueOrDefault(scancode);

    private static Dictionary<SDL_Scancode, string> Build()
    {
        // Two scancodes may share a name, as both enter keys do, but a scancode listed twice would
        // throw from Add and leave the type unusable.
        Dictionary<SDL_Scancode, string> names = [];
        AddRun(SDL_SCANCODE_A, "a b c d e f g h i j k l m n o p q r s t u v w x y z");
        AddRun(SDL_SCANCODE_1, "1 2 3 4 5 6 7 8 9 0");
        AddRun(SDL_SCANCODE_RETURN, "enter escape backspace tab space minus equals leftBracket rightBracket backslash");
        AddRun(SDL_SCANCODE_SEMICOLON, "semicolon quote backquote comma period slash");
        AddRun(SDL_SCANCODE_F1, "f1 f2 f3 f4 f5 f6 f7 f8 f9 f10 f11 f12");
        AddRun(SDL_SCANCODE_INSERT, "insert home pageUp delete end pageDown rightArrow leftArrow downArrow upArrow");
        AddRun(SDL_SCANCODE_KP_DIVIDE, "numpadDivide numpadMultiply numpadMinus numpadPlus enter");
        AddRun(SDL_SCANCODE_KP_1, "numpad1 numpad2 numpad3 numpad4 numpad5 numpad6 numpad7 numpad8 numpad9");
        AddRun(SDL_SCANCODE_KP_0, "numpad0 numpadPeriod");
        AddRun(SDL_SCANCODE_LCTRL, "leftCtrl leftShift leftAlt");
        AddRun(SDL_SCANCODE_RCTRL, "rightCtrl rightShift rightAlt");
        return names;

        // Scancodes are the USB usage numbers, in which these keys follow one another.
        void AddRun(SDL_Scancode first, string keys)
        {
            // The position in the string is the offset: "c" is at 2, so it names A + 2, the
            // scancode of C. A word left out would shift the names after it.
            foreach (var (offset, key) in keys.Split(' ').Index())
                names.Add(first + offset, key);
        }
    }
}
