using static Gloamery.Game.Input.InputManager;

namespace Gloamery.Game.Tests.Input;

public sealed class RebindingTests
{
    [Fact]
    public void EachDeviceKeepsItsOwnBindingAcrossARestartUntilAllAreReset()
    {
        using var folder = new TempFolder();
        var settings = Settings.Empty.With("DATA_DIR", folder.Path);
        using (var first = new InputScene(ActionMapping.UI, settings))
        {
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
        Assert.Equal("cancel pause pause", scene.Heard());
        Assert.Equal(["input_xbox_buttonWest"], scene.Input.GetBindingsSpriteNames2("Pause", false, 0, true));

        scene.Input.DeleteBindingOverridesFromSave();
        scene.Pad.Tap("start");
        scene.Keys.Tap("p");
        Assert.Equal("pause", scene.Heard());
    }

    [Fact]
    public void RemappingEverythingAsksOnceForEachDirectionAndAnAbortRestoresTheAction()
    {
        using var scene = new InputScene(ActionMapping.UI);
        var actions = scene.Input.GetInputActionsByPlayerIndex(0);
        List<string> asked = [];
        scene.Input.OnStartActionRebind += (action, index) => asked.Add(action.Name + action.Bindings[index].Name);

        scene.Input.RemapAllActions(0);
        for (var i = 0; i < 24; i++)
            scene.Answer(scene.Keys, "k");
        scene.Input.AbortCurrentInteractiveRebinding();

        Assert.Equal(["Cancel", "Moveup", "Movedown", "Moveleft", "Moveright", "Rotatenegative"], asked[..6]);
        Assert.Equal(["Step", "Navigateup", "Navigatedown", "Navigateleft", "Navigateright", "Submit"], asked[^6..]);
        Assert.True(actions.UI.Submit.IsEnabled);
        Assert.False(actions.Game.enabled);
    }

    [Theory]
    [InlineData(GamepadFamily.Unknown, "Step", "input_ps_buttonSouth")]
    [InlineData(GamepadFamily.Letters, "Step", "input_xbox_buttonSouth")]
    [InlineData(GamepadFamily.Unknown, "DodgeTop", "input_gamepad_dpad_up input_gamepad_leftStick_up")]
    [InlineData(GamepadFamily.Unknown, "Fly", "")]
    public void IconsFollowThePadOrElseThePreferredBrand(GamepadFamily family, string action, string icons)
    {
        using var scene = new InputScene(ActionMapping.UI);
        SaveStateManager.PlayerData.fgdb = DEVICE_GAMEPAD_PLAYSTATION;
        scene.Answer(InputHub.Current.Add(new Gamepad("Other", family)), "select");

        Assert.Equal(icons, string.Join(' ', scene.Input.GetBindingsSpriteNames2(action, false, 0, true)));
    }
}
