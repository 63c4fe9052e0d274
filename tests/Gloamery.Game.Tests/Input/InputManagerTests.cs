/*
 * Checks how raw device input becomes game events, and how schemes, action maps, pairing, pauses
 * and waits affect that. Tests act on the devices of an InputScene, which writes the manager's
 * events into a list. Heard lets one poll pass, returns the list as text and empties it, so each
 * call covers only what happened since the last one. Calling it without using the result discards
 * earlier events. Expected strings therefore fix both which events arrive and their order.
 */
using static Gloamery.Game.Input.InputManager;

namespace Gloamery.Game.Tests.Input;

public sealed class InputManagerTests
{
    [Fact]
    public void ThePressThatSwitchesTheSchemeCountsAndMereMovementSwitchesNothing()
    {
        using var scene = new InputScene(ActionMapping.Game);
        scene.Pad.MoveStick("leftStick", new Vector2(0.3f, 0));
        // Tuple items are evaluated from left to right, so Heard lets the poll pass before the
        // scheme is read.
        Assert.Equal(("", "KeyboardMouse"), (scene.Heard(), scene.Input.GetCurrentSchemeId()));

        scene.Pad.Tap("dpad/up");
        scene.Mouse.MoveTo(new Vector2(50, 50));
        InputHub.Current.Add(new VirtualMouse("cursor")).Tap("rightButton");
        Assert.Equal(("attack:TOP dodge:UP", "Gamepad"), (scene.Heard(), scene.Input.GetCurrentSchemeId()));

        // Builds a new manager, so the pad's name must have outlived the old one. The scene also
        // subscribes to the new manager's events here.
        scene.Load();
        Assert.Equal("Pad", scene.Input.GetPlayer1DevicesName());
        scene.Keys.Tap("space");
        Assert.Equal(("step attack:MID skip", "KeyboardMouse"), (scene.Heard(), scene.Input.GetCurrentSchemeId()));
    }

    /// <summary>
    /// The attack side comes from where the press begins: 640 is RIGHT even though the drag ends at
    /// 610. A start at 481 is TOP, while 479 still goes by left or right. A drag of (3, 4) is too
    /// short for a dodge, and the even diagonal (20, -20) counts as vertical, giving DOWN.
    /// </summary>
    [Theory]
    [InlineData(100, 481, 0, 0, "attack:TOP")]
    [InlineData(639, 479, 3, 4, "attack:LEFT")]
    [InlineData(640, 100, -30, 10, "attack:RIGHT dodge:LEFT")]
    [InlineData(100, 100, 20, -20, "attack:LEFT dodge:DOWN")]
    public void AFingerAndTheMouseMakeTheSameGestures(float x, float y, float dx, float dy, string gestures)
    {
        using var scene = new InputScene(ActionMapping.Game);
        var (from, to) = (new Vector2(x, y), new Vector2(x + dx, y + dy));
        // Puts the touchscreen in use beforehand, and the next line discards what this tap
        // reports.
        scene.Screen.Tap(new Vector2(1200, 700));
        scene.Heard();

        scene.Screen.Begin(from);
        scene.Screen.Move(to);
        scene.Screen.End();
        Assert.Equal($"step skip {gestures}", scene.Heard());

        scene.Mouse.MoveTo(from);
        scene.Mouse.Press("leftButton");
        scene.Mouse.MoveTo(to);
        scene.Mouse.Release("leftButton");
        Assert.Equal($"skip step {gestures}", scene.Heard());
    }

    [Fact]
    public void ACancelledTouchLetsGoWithoutADodge()
    {
        using var scene = new InputScene(ActionMapping.Game);
        scene.Screen.Begin(new Vector2(100, 100));
        // A drag of 200 would be long enough for a dodge, so its absence from the final string is
        // due to the cancel.
        scene.Screen.Move(new Vector2(300, 100));
        scene.Host.RunFrames(2);
        Assert.True(scene.Input.IsTouchInteracting());

        scene.Screen.Cancel();
        scene.Host.RunFrames(2);
        Assert.False(scene.Input.IsTouchInteracting());
        scene.Screen.Tap(new Vector2(100, 100));
        Assert.Equal("step skip attack:LEFT step skip attack:LEFT", scene.Heard());
    }

    [Fact]
    public void TheGalleryIsToldEveryFrameWhatIsHeldAndAPinchStartsWithoutAJump()
    {
        using var scene = new InputScene(ActionMapping.Gallery);
        List<float> zooms = [];
        scene.Input.OnGalleryZoom += zooms.Add;

        // Placing the second finger 300 away must report nothing. Only closing the gap to 200
        // gives the -0.5, and the held key then gives 1 for each of two frames. Switching to the
        // UI map stops the reports although the key is still down.
        scene.Screen.Begin(new Vector2(100, 100));
        scene.Screen.Begin(new Vector2(400, 100), finger: 1);
        scene.Host.RunFrames(3);
        scene.Screen.Move(new Vector2(300, 100), finger: 1);
        scene.Host.RunFrames(3);
        scene.Keys.Press("upArrow");
        scene.Host.RunFrames(2);
        scene.Input.SetActionMapping(ActionMapping.UI);
        scene.Host.RunFrames(2);

        Assert.Equal([-0.5f, 1, 1], zooms);
    }

    [Fact]
    public void AHeldKeyDoesNotAttackOnResumeAndAStepWaitsAMoment()
    {
        using var scene = new InputScene(ActionMapping.UI);
        Managers.timeManager.PauseGame();
        scene.Keys.Press("leftArrow");
        scene.Keys.Tap("space");
        Assert.Equal("", scene.Heard());

        // The left arrow is still held here, yet no attack:LEFT may follow. The space pressed
        // straight after the resume gives its attack and skip but no step, which it normally gives
        // too.
        scene.Input.SetActionMapping(ActionMapping.Game);
        Managers.timeManager.resume();
        scene.Keys.Tap("space");
        Assert.Equal("attack:MID skip", scene.Heard());
    }

    [Fact]
    public void TheSecondPlayerIsPairedByAPressAndLostWithThePad()
    {
        using var scene = new InputScene(ActionMapping.Game);
        var stranger = InputHub.Current.Add(new Gamepad("Stranger"));
        List<(int, InputDevice)> assigned = [];
        scene.Input.OnPlayerDeviceAssigned += (player, device) => assigned.Add((player, device));
        scene.Input.StartListeningForPlayerTwo();

        // The mouse must not be taken as the second player, so the pad's press is the only
        // assignment. Heard also has to run before the list is checked, since it lets the poll
        // pass.
        scene.Mouse.Tap("rightButton");
        scene.Pad.Tap("buttonSouth");
        Assert.Equal("", scene.Heard());
        Assert.Equal([(1, scene.Pad)], assigned);
        PlayerManager.SetTwoPlayerModeInMainMenu(PlayerManager.TwoPlayerMode.CooperativeSimultaneous);

        scene.Load();
        scene.Keys.Tap("s");
        scene.Pad.Tap("dpad/down");
        // A pad that belongs to neither player is ignored while two are playing. Once the paired
        // pad is removed, the same stranger is heard again and the two-player mode is gone.
        stranger.Tap("dpad/up");
        Assert.Equal("dodge:DOWN dodge:DOWN", scene.Heard());
        Assert.Equal(
            ("Keyboard, Mouse", "Pad"),
            (scene.Input.GetPlayer1DevicesName(), scene.Input.GetPlayer2DevicesName())
        );

        InputHub.Current.Remove(scene.Pad);
        stranger.Tap("dpad/down");
        Assert.Equal("dodge:DOWN", scene.Heard());
        Assert.False(PlayerManager.IsTwoPlayerSetInMainMenu());
    }

    [Fact]
    public void ARestoreGoesBackToTheMapBeforeTheLastChangeEvenWhenThatChangeRepeatedIt()
    {
        using var scene = new InputScene(ActionMapping.Game);
        var actions = scene.Input.GetInputActionsByPlayerIndex(0);
        scene.Input.SetActionMapping(ActionMapping.UI);
        scene.Input.RestoreLastActionMapping();
        Assert.Equal((true, false), (actions.Game.enabled, actions.UI.enabled));

        // The second call repeats the map, so the map before the last change is Gallery itself,
        // and the restore stays there instead of going back to Game.
        scene.Input.SetActionMapping(ActionMapping.Gallery);
        scene.Input.SetActionMapping(ActionMapping.Gallery);
        scene.Input.RestoreLastActionMapping();
        Assert.Equal((false, false, true), (actions.Game.enabled, actions.UI.enabled, actions.Gallery.enabled));
    }

    [Fact]
    public void AMouseAtRestIsHiddenAfterASecondAndAHalfAndShownByItsFirstMovement()
    {
        using var scene = new InputScene(ActionMapping.UI);
        scene.Mouse.MoveTo(new Vector2(200, 200));
        // The checks fall at 1.3 and 1.7 seconds, either side of the limit of one and a half. A
        // movement of a single unit is then enough to show the pointer again.
        scene.Host.Run(1.3);
        Assert.True(InputHub.Current.PointerVisible);
        scene.Host.Run(0.4);
        Assert.False(InputHub.Current.PointerVisible);

        scene.Mouse.MoveTo(new Vector2(201, 200));
        scene.Host.RunFrames(2);
        Assert.True(InputHub.Current.PointerVisible);
    }

    [Fact]
    public void ASkipMadeBeforeTheWaitEndsItAtOnceAndOneMadeInAPauseCountsForNothing()
    {
        using var scene = new InputScene(ActionMapping.Game);
        // Space is tapped before the wait exists, so the wait can only finish by picking up a skip
        // already made.
        scene.Keys.Tap("space");
        var early = scene.Input.WaitForSkipDialog();
        scene.Host.RunFrames(2);
        Assert.True(early.IsCompleted);
        scene.Heard();

        // The pause leaves the Game map in place, so step and attack are still reported. Only the
        // skip is held back, and the wait stays open.
        Managers.timeManager.PauseGame();
        var late = scene.Input.WaitForSkipDialog();
        scene.Keys.Tap("space");
        scene.Host.Run(0.2);
        Assert.Equal((false, "step attack:MID"), (late.IsCompleted, scene.Heard()));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    [InlineData("pad")]
    [InlineData("finger")]
    public void ThePromptToContinueAnswersAPressOfEveryKindOfDeviceAndThatPressDoesNothingElse(string device)
    {
        using var scene = new InputScene(ActionMapping.Game);
        var wait = scene.Input.WaitForAnyButton();
        // A slight stick deflection and a mouse movement are not presses. The stick is centred and
        // the list emptied afterwards, so that neither can affect the final check.
        scene.Pad.MoveStick("leftStick", new Vector2(0.3f, 0));
        scene.Mouse.MoveTo(new Vector2(300, 300));
        scene.Host.Run(0.1);
        Assert.False(wait.IsCompleted);
        scene.Pad.MoveStick("leftStick", Vector2.Zero);
        scene.Heard();

        Action press = device switch
        {
            "key" => () => scene.Keys.Tap("space"),
            "mouse" => () => scene.Mouse.Tap("leftButton"),
            "pad" => () => scene.Pad.Tap("buttonSouth"),
            _ => () => scene.Screen.Tap(new Vector2(100, 100)),
        };
        press();
        scene.Host.Run(0.1);
        // The empty string shows that the press was used up by the prompt: no step, attack or skip
        // comes from it. IsCompletedSuccessfully also rules out a wait that ended by cancellation
        // or an exception.
        Assert.Equal((true, ""), (wait.IsCompletedSuccessfully, scene.Heard()));
    }
}
