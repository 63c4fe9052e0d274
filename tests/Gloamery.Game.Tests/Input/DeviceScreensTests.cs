namespace Gloamery.Game.Tests.Input;

public sealed class DeviceScreensTests
{
    [Theory]
    [InlineData("keys", "en_GB", "j", "input_keyboard_j")]
    [InlineData("pad", "es_ES", "buttonNorth", "input_xbox_buttonNorth")]
    public void ARowIsReboundAndAnUnansweredPromptGivesTheScreenBack(string device, string language, string control, string icon)
    {
        using var screens = new ScreensScene(device, language);
        Managers.uIManager.ShowInputDevicesModal();
        screens.Choose("input.modal.playerOne");

        screens.Choose("input.action.gallery.cancel");
        Assert.True(ScreensScene.Shows(LocalizationManager.getString("common.waitToCancelPlural", "5")));
        screens.AssertReadable();
        screens.Scene.Answer(device == "keys" ? screens.Scene.Keys : screens.Scene.Pad, control);
        Assert.True(ScreensScene.Shows(LocalizationManager.GenerateIconTagsString(icon)));

        screens.Choose("input.modal.remapAll");
        screens.Host.Run(4.5);
        Assert.True(ScreensScene.Shows(LocalizationManager.getString("common.waitToCancelSingular", "1")));
        screens.Choose("input.modal.reset");
        Assert.False(ScreensScene.Shows(LocalizationManager.GenerateIconTagsString(icon)));
    }

    [Fact]
    public void TheInputTestNamesEachActionAndEndsFiveSecondsAfterTheLast()
    {
        using var screens = new ScreensScene("mouse");
        Managers.uIManager.ShowInputDevicesModal();
        screens.Choose("input.modal.test");

        screens.Host.Run(4);
        screens.Scene.Keys.Tap("leftArrow");
        screens.Host.Run(0.2);
        screens.AssertReadable();
        Assert.True(ScreensScene.Shows("Light left") && ScreensScene.Shows("Dodge left"));
        screens.Host.Run(4.5);
        Assert.True(screens.Scene.Input.GetInputActionsByPlayerIndex(0).Game.enabled);

        screens.Choose("input.modal.back");
        Assert.False(Managers.uIManager.inputDevicesModal!.isOpen());
    }

    [Fact]
    public void AModeIsSetOnlyByASecondDeviceWhichThenWorksTheMenuToo()
    {
        using var screens = new ScreensScene("keys", "es_ES");
        Managers.uIManager.goTo(screens.TwoPlayers);
        screens.Choose("twoplayers.mode.coopTurn.name");
        screens.AssertReadable();
        screens.Scene.Keys.Tap("space");
        screens.Host.Run(5);
        Assert.Equal(PlayerManager.TwoPlayerMode.None, PlayerManager.CurrentTwoPlayerMode);

        screens.Choose("twoplayers.mode.coopTurn.name");
        screens.Scene.Answer(screens.Scene.Pad, "buttonSouth");
        Assert.Equal(PlayerManager.TwoPlayerMode.CooperativeTurn, PlayerManager.CurrentTwoPlayerMode);
        screens.AssertReadable();

        screens.Scene.Answer(screens.Scene.Pad, "dpad/left");
        screens.Scene.Answer(screens.Scene.Pad, "buttonSouth");
        Assert.Equal(PlayerManager.TwoPlayerMode.None, PlayerManager.CurrentTwoPlayerMode);
    }

    [Fact]
    public void ThePadsCursorStaysOnTheScreenAndClicksWhatItIsOver()
    {
        using var screens = new ScreensScene("pad");
        var pad = screens.Scene.Pad;
        var cursor = Managers.uIManager.cursor!.cursorTransform;
        Managers.uIManager.ShowInputDevicesModal();
        screens.Host.Run(0.5);
        var back = TextAudit.VisibleTexts().Single(text => text.Text == "Back").Rect.ScreenCenter;

        pad.MoveStick("rightStick", new Vector2(-1, -1));
        screens.Host.Run(3);
        Assert.InRange(cursor.ScreenCenter.Length(), 0, 1);
        pad.MoveStick("rightStick", Vector2.Normalize(back));
        screens.Host.RunUntil(() => Vector2.Distance(cursor.ScreenCenter, back) < 15, 3);
        pad.MoveStick("rightStick", Vector2.Zero);
        pad.Press("rightStickPress");
        screens.Host.Run(0.1);
        pad.Release("rightStickPress");
        screens.Host.Run(0.1);

        Assert.False(Managers.uIManager.inputDevicesModal!.isOpen());
    }
}
