/*
 * Drives the device, two-player and text entry screens with simulated keyboards, pads, mice and
 * touch, and checks what the player sees and which state results. A test makes a ScreensScene for
 * one device, opens a screen through Managers.uIManager, picks controls by their text key and lets
 * the host run so that prompts and timers can move on. Results are read from the visible texts,
 * the cursor, the enabled action maps or PlayerManager. Because prompts end on timers, the lengths
 * of the runs are part of what is tested.
 */
namespace Gloamery.Game.Tests.Input;

public sealed class DeviceScreensTests
{
    [Theory]
    [InlineData("keys", "en_GB", "j", "input_keyboard_j")]
    [InlineData("pad", "es_ES", "buttonNorth", "input_xbox_buttonNorth")]
    public void ARowIsReboundAndAnUnansweredPromptGivesTheScreenBack(
        string device,
        string language,
        string control,
        string icon
    )
    {
        using var screens = new ScreensScene(device, language);
        Managers.uIManager.ShowInputDevicesModal();
        screens.Choose("input.modal.playerOne");

        screens.Choose("input.action.gallery.cancel");
        Assert.True(ScreensScene.Shows(LocalizationManager.getString("common.waitToCancelPlural", "5")));
        // The icons depend on the device in hand: the prompt names escape or buttonEast as the way
        // out, and the refusal below names enter or buttonSouth.
        var back = device == "keys" ? "input_keyboard_escape" : "input_xbox_buttonEast";
        var giveUp = LocalizationManager.getString(
            "input.modal.rebind.giveUp",
            LocalizationManager.GenerateIconTagsString(back)
        );
        Assert.True(ScreensScene.Shows(giveUp));
        screens.AssertReadable();
        InputDevice hands = device == "keys" ? screens.Scene.Keys : screens.Scene.Pad;
        // Offers the accept control first, which must be refused because it is already taken.
        screens.Scene.Answer(hands, device == "keys" ? "enter" : "buttonSouth");
        var accept = device == "keys" ? "input_keyboard_enter" : "input_xbox_buttonSouth";
        var taken = LocalizationManager.GenerateIconTagsString(accept);
        var refusal = LocalizationManager.getString("input.modal.taken.accept", taken);
        Assert.Contains(TextAudit.VisibleTexts(), text => text.Text.StartsWith(refusal, StringComparison.Ordinal));
        screens.AssertReadable();
        // The row is not chosen again, so this press is taken only if the refusal left the same
        // prompt listening.
        screens.Scene.Answer(hands, control);
        // The row is one text: the action's name in gold, then the icons of its controls.
        var row =
            UIActionInputAssignEntryCtrl.LabelColourTag
            + LocalizationManager.getString("input.action.gallery.cancel")
            + "</color> ";
        // Matching the start of the row as well as the icon keeps the same icon in another
        // action's row from counting.
        bool RowShows(string tag) =>
            TextAudit
                .VisibleTexts()
                .Any(text => text.Text.StartsWith(row, StringComparison.Ordinal) && text.Text.Contains(tag));
        Assert.True(RowShows(LocalizationManager.GenerateIconTagsString(icon)));

        screens.Choose("input.modal.remapAll");
        // Of the 5 seconds, 4.5 have passed and the remaining 0.5 is shown rounded up to 1, which
        // also selects the singular text. Nothing is pressed, so the prompt has to lapse before
        // reset can be used.
        screens.Host.Run(4.5);
        Assert.True(ScreensScene.Shows(LocalizationManager.getString("common.waitToCancelSingular", "1")));
        screens.Choose("input.modal.reset");
        Assert.False(RowShows(LocalizationManager.GenerateIconTagsString(icon)));
    }

    /// <summary>
    /// The key comes 4 seconds in, and the check of the Game map about 4.7 seconds after it. That
    /// is some 8.7 seconds from the start, so the map can only still be enabled if the key
    /// restarted the five seconds.
    /// </summary>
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

    /// <summary>
    /// Only 0.2 seconds pass after escape, far less than the five second limit, so it is the key
    /// that ends the test. The missing Pause text shows that the same key did not also act as the
    /// game's pause.
    /// </summary>
    [Fact]
    public void EscapeEndsTheInputTestAtOnceWithoutPausing()
    {
        using var screens = new ScreensScene("keys");
        Managers.uIManager.ShowInputDevicesModal();
        screens.Choose("input.modal.test");
        var escape = screens.Scene.Input.GetBindingsStringForAction2(InputManager.ACTION_BACK, true, true);
        Assert.True(ScreensScene.Shows(LocalizationManager.getString("input.modal.test.leave", escape)));

        screens.Scene.Keys.Tap("escape");
        screens.Host.Run(0.2);

        Assert.False(ScreensScene.Shows("Pause"));
        Assert.True(screens.Scene.Input.GetInputActionsByPlayerIndex(0).UI.enabled);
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
        // The first player's own keyboard must not count as the second device, so the prompt runs
        // out with the mode still None.
        screens.Scene.Keys.Tap("space");
        screens.Host.Run(5);
        Assert.Equal(PlayerManager.TwoPlayerMode.None, PlayerManager.CurrentTwoPlayerMode);

        screens.Choose("twoplayers.mode.coopTurn.name");
        screens.Scene.Answer(screens.Scene.Pad, "buttonSouth");
        Assert.Equal(PlayerManager.TwoPlayerMode.CooperativeTurn, PlayerManager.CurrentTwoPlayerMode);
        screens.AssertReadable();

        // These presses come from the pad that has just joined. Ending at None shows that it can
        // move through the menu and switch the mode off again.
        screens.Scene.Answer(screens.Scene.Pad, "dpad/left");
        screens.Scene.Answer(screens.Scene.Pad, "buttonSouth");
        Assert.Equal(PlayerManager.TwoPlayerMode.None, PlayerManager.CurrentTwoPlayerMode);
    }

    [Theory]
    [InlineData("keys", true)]
    [InlineData("pad", true)]
    [InlineData("touch", false)]
    public void TheCursorComesToTheFocusedControlInEverySchemeButTouch(string scheme, bool shows)
    {
        using var screens = new ScreensScene(scheme);
        var cursor = Managers.uIManager.cursor!;
        Managers.uIManager.ShowInputDevicesModal();
        screens.Choose("input.modal.playerOne");
        // Gives the cursor time to reach the control before its position is compared. Under touch
        // only its being hidden is checked, not where it is.
        screens.Host.Run(0.5);

        Assert.Equal(shows, cursor.cursorImage.Enabled);
        var focused = UIEvents.Current.Selected!.Get<UIRect>().ScreenCenter;
        if (shows)
            Assert.InRange(Vector2.Distance(cursor.cursorTransform.ScreenCenter, focused), 0, 1);
    }

    [Fact]
    public void AfterAPauseTheCursorShowsWhereItIsForTwoSecondsAsTheStickWouldKeepIt()
    {
        using var screens = new ScreensScene("pad");
        var cursor = Managers.uIManager.cursor!;
        Managers.uIManager.ShowInputDevicesModal();
        screens.Host.Run(0.5);
        Managers.timeManager.PauseGame();
        // Hidden by hand, so that its being visible later can only come from the resume. It is
        // seen at 0.2 seconds and gone by 2.2, either side of the two second limit.
        cursor.Hide();
        Managers.timeManager.resume();

        screens.Host.Run(0.2);
        Assert.True(cursor.cursorImage.Enabled);
        Assert.True(Managers.uIManager.isCursorMoving);
        screens.Host.Run(2);
        Assert.False(cursor.cursorImage.Enabled);
        Assert.False(Managers.uIManager.isCursorMoving);
    }

    [Fact]
    public void ThePadsCursorStaysOnTheScreenAndClicksWhatItIsOver()
    {
        using var screens = new ScreensScene("pad");
        var pad = screens.Scene.Pad;
        var cursor = Managers.uIManager.cursor!.cursorTransform;
        Managers.uIManager.ShowInputDevicesModal();
        screens.Host.Run(0.5);
        // Single throws unless exactly one visible text reads Back, so the target cannot be
        // ambiguous.
        var back = TextAudit.VisibleTexts().Single(text => text.Text == "Back").Rect.ScreenCenter;

        // Pushing into the corner for 3 seconds shows that the cursor stops at the edge, and
        // leaves it at the origin.
        pad.MoveStick("rightStick", new Vector2(-1, -1));
        screens.Host.Run(3);
        Assert.InRange(cursor.ScreenCenter.Length(), 0, 1);
        // From the origin, the button's own position is also the direction to it, so normalising
        // it gives the stick value.
        pad.MoveStick("rightStick", Vector2.Normalize(back));
        screens.Host.RunUntil(() => Vector2.Distance(cursor.ScreenCenter, back) < 15, 3);
        // The stick is let go before the click, otherwise the cursor could drift off the button.
        pad.MoveStick("rightStick", Vector2.Zero);
        pad.Press("rightStickPress");
        screens.Host.Run(0.1);
        pad.Release("rightStickPress");
        screens.Host.Run(0.1);

        Assert.False(Managers.uIManager.inputDevicesModal!.isOpen());
    }

    [Fact]
    public void WhileTypingKeysAreTextAndEnterAccepts()
    {
        using var screens = new ScreensScene("keys");
        var keys = screens.Scene.Keys;
        string? accepted = null;
        Managers.uIManager.ShowInputTextModal("Name", "", text => accepted = text, null, 20, null, null);
        screens.Host.Run(0.5);

        // Bare key presses must neither add text nor trigger actions. Only the typed characters
        // count: "s ño" less one backspace leaves "s ñ", and Heard must stay empty.
        keys.Tap("s");
        keys.Tap("space");
        keys.Type("s ño");
        keys.Edit(TextEdit.Backspace);
        Assert.Equal("", screens.Scene.Heard());
        screens.Scene.Answer(keys, "enter");

        Assert.Equal("s ñ", accepted);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("touch")]
    public void EveryControlThatCanBeBoundHasAnIcon(string device)
    {
        using var screens = new ScreensScene(device);
        var input = screens.Scene.Input;
        screens.Step();
        screens.Host.Step();
        var used = input.GetFirstPlayerDevice(0)!;
        var step = input
            .GetInputActionsByPlayerIndex(0)
            .Game.Step.Bindings.First(binding => binding.Group == input.GetCurrentSchemeId());
        // ToList fixes these names now, before the loop starts changing the Step binding they are
        // partly read from.
        var names = input
            .GetAllInputActionReferences(0)
            .SelectMany(action => input.GetBindingsSpriteNames2($"{action}", false, 0, true))
            .ToList();

        // Borrows the Step binding to ask for the icon of each control in turn. Names are
        // collected inside the loop because the next pass overwrites the path. A touchscreen is
        // skipped, leaving just the names of its existing bindings.
        foreach (var control in used is Touchscreen ? [] : used.Controls)
        {
            step.OverridePath = control.Path;
            names.AddRange(input.GetBindingsSpriteNames2("Step", false, 0, true));
        }

        Assert.All(names, name => Assert.NotNull(Managers.uIManager.inputActionSpritesAtlas(name)));
    }
}
