/*
 * Checks how controls are rebound: the question put to the player, the answer, what is stored and
 * which icons are shown. Each test builds an InputScene, answers open questions through Answer,
 * and otherwise taps a device and reads from Heard what the game made of it. Heard returns what
 * came in since it was last read. A question concerns the device in use, so tests press a key or
 * button first to choose between keyboard and pad.
 */
using static Gloamery.Game.Input.InputManager;

namespace Gloamery.Game.Tests.Input;

public sealed class RebindingTests
{
    [Fact]
    public void EachDeviceKeepsItsOwnBindingAcrossARestartUntilAllAreReset()
    {
        using var folder = new TempFolder();
        // Both scenes use this folder, and the first is disposed before the second is built, which
        // makes the second a restart that reads what the first stored.
        var settings = Settings.Empty.With("DATA_DIR", folder.Path);
        using (var first = new InputScene(ActionMapping.UI, settings))
        {
            // This question is the keyboard's: the pad's select leaves it open and p answers it.
            // The pad's buttonNorth then meets no question and only puts the pad in use, so the
            // next question is the pad's and buttonWest answers it.
            first.Input.RebindSingleAction("Pause", "Game", 0);
            first.Answer(first.Pad, "select");
            first.Answer(first.Keys, "p");
            first.Answer(first.Pad, "buttonNorth");
            first.Input.RebindSingleAction("Pause", "Game", 0);
            first.Answer(first.Pad, "buttonWest");
            Assert.Equal("", first.Heard());
        }

        using var scene = new InputScene(ActionMapping.UI, settings);
        scene.Keys.Tap("escape");
        scene.Keys.Tap("p");
        scene.Pad.Tap("buttonWest");
        scene.Pad.Tap("start");
        // Four taps give three words. Escape has lost pause to p and keeps only cancel, p and
        // buttonWest each pause, and start is silent because buttonWest replaced it.
        Assert.Equal("cancel pause pause", scene.Heard());
        Assert.Equal(["input_xbox_buttonWest"], scene.Input.GetBindingsSpriteNames2("Pause", false, 0, true));

        scene.Input.DeleteBindingOverridesFromSave();
        scene.Pad.Tap("start");
        scene.Keys.Tap("p");
        Assert.Equal("pause", scene.Heard());
    }

    [Fact]
    public void AStoredTextIsTakenUpWhenItsPadIsPairedAndADamagedOneIsIgnoredAtStart()
    {
        using var scene = new InputScene(ActionMapping.Game);
        SaveStateManager.PlayerData.SetJSONOverrideForDevice(
            "Pad",
            """{"bindings":[{"action":"Step","id":"42733232-c059-4f46-846c-cd5b2b3dec83","path":"<Gamepad>/buttonNorth","interactions":"","processors":""}]}"""
        );
        // Cut off in the middle, so it cannot be parsed; the keyboard has to keep its default
        // bindings.
        SaveStateManager.PlayerData.SetJSONOverrideForDevice("Keyboard", """{"bindings":[{"id":""");

        // The stored texts are written before this call, since it is the start that has to cope
        // with them.
        scene.Load();
        scene.Input.SetActionMapping(ActionMapping.Game);
        scene.Keys.Tap("space");
        // One tap of space is heard as three actions, which shows that the keyboard's defaults are
        // intact.
        Assert.Equal("step attack:MID skip", scene.Heard());
        scene.Input.StartListeningForPlayerTwo();
        scene.Pad.Tap("start");
        // Drops whatever the pairing press caused, so the last assertion covers the next two taps
        // alone.
        scene.Heard();
        scene.Pad.Tap("buttonNorth");
        scene.Pad.Tap("buttonSouth");

        // The step now comes from buttonNorth, as the stored text says, while buttonSouth still
        // attacks and skips.
        Assert.Equal("step attack:MID skip", scene.Heard());
    }

    [Fact]
    public void RemappingEverythingAsksOnceForEachDirectionAndAnAbortRestoresTheAction()
    {
        using var scene = new InputScene(ActionMapping.UI);
        var actions = scene.Input.GetInputActionsByPlayerIndex(0);
        List<string> asked = [];
        // A binding that is one direction of an action has a name of its own, so Move with up is
        // noted as Moveup; Cancel has none and stands alone.
        scene.Input.OnStartActionRebind += (action, index) => asked.Add(action.Name + action.Bindings[index].Name);

        scene.Input.RemapAllActions(0);
        foreach (var key in "bcefghijklmnopqrtuvxyz01".Select(letter => $"{letter}"))
            scene.Answer(scene.Keys, key);
        // The keys run out when Submit is being asked for, so the abort falls on that question.
        scene.Input.AbortCurrentInteractiveRebinding();

        Assert.Equal(["Cancel", "Moveup", "Movedown", "Moveleft", "Moveright", "Rotatenegative"], asked[..6]);
        Assert.Equal(["Step", "Navigateup", "Navigatedown", "Navigateleft", "Navigateright", "Submit"], asked[^6..]);
        // Submit must work again after the abort, while the Game map, which is not in use on the
        // menus, must stay off.
        Assert.True(actions.UI.Submit.IsEnabled);
        Assert.False(actions.Game.enabled);
    }

    [Theory]
    [InlineData("keys", "UI", "Submit", "leftArrow", "left", "input_keyboard_k")]
    [InlineData("keys", "Game", "Pause", "enter", "accept", "input_keyboard_k")]
    [InlineData("pad", "Gallery", "Cancel", "buttonSouth", "accept", "input_xbox_buttonNorth")]
    [InlineData("pad", "UI", "Navigate", "start", "pause", "input_xbox_buttonNorth")]
    public void AControlThatTheMenusNeedForSomethingElseIsRefusedAndTheQuestionStands(
        string device,
        string map,
        string action,
        string taken,
        string need,
        string icon
    )
    {
        using var scene = new InputScene(ActionMapping.UI);
        InputDevice hands = device == "keys" ? scene.Keys : scene.Pad;
        var free = device == "keys" ? "k" : "buttonNorth";
        // Pressed with no question open, so that this device is in use when the question is put.
        scene.Answer(hands, device == "keys" ? "f" : "select");
        List<string> refused = [];
        var rebound = 0;
        scene.Input.OnRebindRefused += (control, why) => refused.Add($"{control.Name} {why}");
        scene.Input.OnActionRebinded += _ => rebound++;

        scene.Input.RebindSingleAction(action, map, 0);
        scene.Answer(hands, taken);
        // The refusal names the control and what the menus need it for, as in "leftArrow left",
        // and nothing has been rebound. The question is not put again: the free control below
        // answers the one still standing.
        Assert.Equal(($"{taken} {need}", 0), (string.Join(", ", refused), rebound));
        scene.Answer(hands, free);

        Assert.Equal(1, rebound);
        Assert.Contains(icon, scene.Input.GetBindingsSpriteNames2(action, false, 0, true));
    }

    [Theory]
    [InlineData("keys", "escape", "k", "pause cancel")]
    [InlineData("pad", "buttonEast", "buttonNorth", "cancel")]
    public void TheBackControlOfEachDeviceGivesUpEveryQuestionAndStillGoesBack(
        string device,
        string back,
        string free,
        string backMeans
    )
    {
        using var scene = new InputScene(ActionMapping.UI);
        InputDevice hands = device == "keys" ? scene.Keys : scene.Pad;
        scene.Answer(hands, device == "keys" ? "f" : "select");
        List<string> heard = [];
        scene.Input.OnStartActionRebind += (action, _) => heard.Add(action.Name);
        scene.Input.OnRebindAborted += () => heard.Add("given up");
        var rebound = 0;
        scene.Input.OnActionRebinded += _ => rebound++;

        scene.Input.RemapAllActions(0);
        scene.Answer(hands, back);
        // The press that gives up the question must not be heard as going back too.
        Assert.Equal("", scene.Heard());
        scene.Answer(hands, free);
        // Even when Cancel itself is being rebound, the back control gives up the question and is
        // not taken as the answer.
        scene.Input.RebindSingleAction("Cancel", "UI", 0);
        scene.Answer(hands, back);
        hands.Tap(back);

        // The first entry, whichever action the remapping asks for first, is cut off. That a
        // single "given up" follows it shows that the abort ended the whole round and that the
        // free control started no further question.
        Assert.Equal(["given up", "Cancel", "given up"], heard[1..]);
        // Only the last tap of the back control met no question, so its meaning is all that is
        // heard.
        Assert.Equal((0, backMeans), (rebound, scene.Heard()));
    }

    [Theory]
    [InlineData(GamepadFamily.Unknown, "Step", "input_ps_buttonSouth")]
    [InlineData(GamepadFamily.Letters, "Step", "input_xbox_buttonSouth")]
    [InlineData(GamepadFamily.Unknown, "DodgeTop", "input_gamepad_dpad_up input_gamepad_leftStick_up")]
    [InlineData(GamepadFamily.Unknown, "Fly", "")]
    public void IconsFollowThePadOrElseThePreferredBrand(GamepadFamily family, string action, string icons)
    {
        using var scene = new InputScene(ActionMapping.UI);
        // The stored preference decides for a pad of unknown family, while a pad whose family is
        // known shows its own icons. Directions use icons that belong to no brand, and an action
        // that does not exist gives none.
        SaveStateManager.PlayerData.fgdb = DEVICE_GAMEPAD_PLAYSTATION;
        scene.Answer(InputHub.Current.Add(new Gamepad("Other", family)), "select");

        Assert.Equal(icons, string.Join(' ', scene.Input.GetBindingsSpriteNames2(action, false, 0, true)));
    }
}
