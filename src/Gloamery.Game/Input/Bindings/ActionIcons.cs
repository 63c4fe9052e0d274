/*
 * Turns the bindings of an action into icon names. NamesOf walks the bindings of the player's
 * scheme and PadNameOf takes the first gamepad binding. Both send the path through ExtractWords,
 * which cuts it up with Split and swaps the device for the word that icons use.
 * LocalizationManager then builds the name from the device word and the button. Nothing is cached,
 * so a change of pad shows at the next call.
 */
namespace Gloamery.Game.Input;

/// <summary>Names the icons of the controls that perform an action.</summary>
internal static class ActionIcons
{
    /// <summary>Controls that look alike on every pad, so their icons have no brand.</summary>
    private static readonly string[] COMMON_PARENT_BUTTONS = ["leftStick", "rightStick", "dpad"];

    private static string PreferredBrand =>
        SaveStateManager.IsPlayerDataLoaded() ? SaveStateManager.PlayerData.fgdb : InputManager.DEVICE_GAMEPAD_XBOX;

    /// <summary>One name for each binding in the player's scheme. A binding that names no device has no icon.</summary>
    public static List<string> NamesOf(SeatedPlayer player, string actionName, bool replaceUnknown)
    {
        List<string> names = [];
        foreach (var binding in player.Actions.FindAction(actionName)?.Bindings ?? [])
        {
            // A composite has no control of its own, so only its parts give names. An unknown
            // action gives an empty list.
            if (
                !binding.IsComposite
                && binding.Group == player.Scheme
                && NameOf(binding.EffectivePath, replaceUnknown) is { } name
            )
                names.Add(name);
        }
        return names;
    }

    /// <summary>The icon of one control path; null for a path that names no device.</summary>
    public static string? NameOf(string path, bool replaceUnknown)
    {
        var known = false;
        // The first pass only finds out whether the device is known. Replacing at once would put
        // the pad brand in place of "Keyboard" too, so replacement waits for a second pass over
        // unknown devices.
        ExtractWords(path, out var device, out var button, ref known, replace: false);
        if (!known)
            ExtractWords(path, out device, out button, ref known, replaceUnknown);
        return device is null ? null : LocalizationManager.GetInputActionIconName(device, button ?? "");
    }

    public static string? PadNameOf(SeatedPlayer player, string actionName)
    {
        var bindings = player.Actions.FindAction(actionName)?.Bindings ?? [];
        if (bindings.FirstOrDefault(b => !b.IsComposite && b.Group == InputManager.SCHEME_GAMEPAD) is not { } binding)
            return null;
        var known = false;
        ExtractWords(binding.EffectivePath, out var device, out var button, ref known, replace: false);
        // Sticks and dpad keep the raw "Gamepad" as device, while other known pad buttons have it
        // swapped for a brand.
        var isBrandless = known && device == "Gamepad";
        return LocalizationManager.GetInputActionIconName(
            isBrandless ? "gamepad" : InputManager.DEVICE_GAMEPAD_XBOX,
            button ?? ""
        );
    }

    public static void ExtractWords(string path, out string? device, out string? button, ref bool known, bool replace)
    {
        Split(path, out device, out var parent, out button);
        if (device is null)
            return;
        if (COMMON_PARENT_BUTTONS.Contains(parent))
        {
            known = true;
        }
        else
        {
            var word = WordOf(device);
            known |= word is not null;
            device = replace ? PreferredBrand : word ?? device;
        }
        // "<Gamepad>/dpad/up" gives "dpad_up"; in "<Keyboard>/escape" parent and button are the
        // same segment, so it stays "escape".
        if (parent is not null && button != parent)
            button = $"{parent}_{button}";
    }

    public static void Split(string path, out string? device, out string? parent, out string? button)
    {
        (device, parent, button) = (null, null, null);
        var segments = path.Split('/');
        if (path.StartsWith('<') && segments[0].Length >= 2)
        {
            (device, parent) = (segments[0][1..^1], segments.ElementAtOrDefault(1));
        }
        else if (!path.StartsWith('*'))
        {
            // A path without angle brackets starts with a slash, so "/Keyboard/escape" splits into
            // "", "Keyboard" and "escape", and the device is the second segment.
            if (segments.Length < 3)
            {
                LogUtils.LogError($"InputManager.ExtactButtonFromPath: '{path}' has too few segments");
                return;
            }
            (device, parent) = (segments[1], segments[2]);
        }
        button = segments[^1];
    }

    private static string? WordOf(string device) =>
        device switch
        {
            "Keyboard" or "Mouse" => device,
            "TouchCustomDevice" => "touch",
            "Gamepad" => InputHub.Current.CurrentGamepad?.Family switch
            {
                GamepadFamily.Letters => InputManager.DEVICE_GAMEPAD_XBOX,
                GamepadFamily.Shapes => InputManager.DEVICE_GAMEPAD_PLAYSTATION,
                _ => null,
            },
            _ => null,
        };
}
