/*
 * Drives a running level through keyboard, mouse, touch and pad, and checks what the game hears:
 * pause and resume, and who may act when two players share a level. The constructor starts a fresh
 * run backstage, and StartSong launches the level and waits until its song plays. Handlers are
 * subscribed only after the launch, so the lists hold what the test itself caused. The two-player
 * tests seat the pad and set the mode before they launch.
 */
using Gloamery.Robot;
using Mode = Gloamery.Game.Gameplay.PlayerManager.TwoPlayerMode;

namespace Gloamery.Game.Tests.Input;

public sealed class LevelInputTests : IDisposable
{
    private readonly GameRun run = new();

    public LevelInputTests() => run.StartBackstage();

    public void Dispose()
    {
        // Errors are read only after the run is disposed, so one recorded during shutdown fails
        // the test as well.
        run.Dispose();
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void EachEscapeEitherPausesOrResumes()
    {
        StartSong(Hands.For(Device.Keyboard));
        List<string> changes = [];
        Managers.timeManager.OnPause += () => changes.Add("pause");
        Managers.timeManager.OnResume += () => changes.Add("resume");

        for (var i = 0; i < 4; i++)
        {
            InputHub.Current.Keyboard.Press("escape");
            // The key is held for 0.7 seconds, so a pause that repeated while escape is down would
            // add entries beyond the four expected.
            run.Run(0.7);
            InputHub.Current.Keyboard.Release("escape");
            run.Run(0.1);
        }

        Assert.Equal(["pause", "resume", "pause", "resume"], changes);
    }

    [Theory]
    [InlineData(Device.Mouse)]
    [InlineData(Device.Touch)]
    public void ThePauseButtonPausesWithoutAnAttack(Device device)
    {
        var hands = Hands.For(device);
        StartSong(hands);
        var actions = 0;
        Managers.inputManager.OnAttack += _ => actions++;
        Managers.inputManager.OnStep += () => actions++;

        hands.Pause();
        run.Run(0.1);

        // A press on the button is also a press on the screen, where attacks are aimed; the zero
        // shows that it is not heard twice.
        Assert.Equal((true, 0), (Managers.timeManager.isGamePaused(), actions));
    }

    [Theory]
    [InlineData(Device.Mouse)]
    [InlineData(Device.Touch)]
    public void ThePauseButtonPausesAgainAfterEveryResume(Device device)
    {
        var hands = (PointerHands)Hands.For(device);
        StartSong(hands);
        List<string> changes = [];
        Managers.timeManager.OnPause += () => changes.Add("pause");
        Managers.timeManager.OnResume += () => changes.Add("resume");
        // Taken as the first control below the pause panel, so the test relies on resume standing
        // first in that panel's order.
        var resumeButton = Managers.uIManager.pausePanelCtrl!.Object.AllBelow<UIControl>().First();

        for (var round = 0; round < 2; round++)
        {
            hands.Pause();
            run.Run(0.7);
            // The first round resumes by the panel's button and the second by escape, so the pause
            // button is tried after both ways back.
            if (round == 0)
                hands.Tap(resumeButton.Rect.ScreenCenter);
            else
                InputHub.Current.Keyboard.Tap("escape");
            run.Run(0.7);
        }
        hands.Pause();
        run.Run(0.1);

        Assert.Equal(["pause", "resume", "pause", "resume", "pause"], changes);
    }

    [Theory]
    [InlineData(Mode.CooperativeTurn, "LEFT | RIGHT | LEFT")]
    [InlineData(Mode.CooperativeSimultaneous, "LEFT RIGHT | LEFT RIGHT | LEFT")]
    public void TheModeSaysWhoMayActAndAPlayerLeftAloneAlwaysMay(Mode mode, string expected)
    {
        var (keys, pad) = (InputHub.Current.Keyboard, SeatSecondPlayer(mode));
        StartSong(new ButtonHands(pad));
        List<string> heard = [];
        Managers.inputManager.OnDodge += direction => heard.Add($"{direction}");

        BothDodge();
        // Hands the turn to the second player. In turns this changes the answer from LEFT to
        // RIGHT; once the pad is removed, the keyboard is heard again although nothing here hands
        // the turn back.
        Managers.playerManager.SwitchCurrentPlayer(1);
        heard.Add("|");
        BothDodge();
        InputHub.Current.Remove(pad);
        heard.Add("|");
        BothDodge();

        Assert.Equal(expected, string.Join(' ', heard));

        void BothDodge()
        {
            // The keyboard only taps left and the pad only right, so the direction heard tells
            // which device got through.
            keys.Tap("leftArrow");
            pad.Tap("dpad/right");
            run.Step();
        }
    }

    [Theory]
    [InlineData(Mode.CooperativeTurn)]
    [InlineData(Mode.CooperativeSimultaneous)]
    public void AKeyboardAndAPadFinishALevelBetweenThem(Mode mode)
    {
        var pad = SeatSecondPlayer(mode);
        run.Launch("lvl-car");
        List<int> turns = [];
        Managers.playerManager.OnCurrentPlayerChanged += (index, _, _) => turns.Add(index);

        var outcome = new LevelPlayer(
            run,
            new TwoPairs(new ButtonHands(InputHub.Current.Keyboard), new ButtonHands(pad)),
            new PlayOptions()
        ).Play();

        Assert.Equal("lvl-car completed accuracy=100 scares=0", outcome.ToString());
        Assert.Contains(1, turns);
    }

    private Gamepad SeatSecondPlayer(Mode mode)
    {
        var pad = InputHub.Current.Add(new Gamepad());
        // The pad joins by a press made while the manager listens, so it is added first, and the
        // step lets the press be handled before the mode is set.
        Managers.inputManager.StartListeningForPlayerTwo();
        pad.Tap("buttonSouth");
        run.Step();
        PlayerManager.SetTwoPlayerModeInMainMenu(mode);
        return pad;
    }

    private void StartSong(Hands hands)
    {
        run.Launch("lvl-car");
        run.RunUntil(() => Backstage.IsPrompting, 10);
        hands.Skip();
        // Both have to hold: a track may already run behind the overlay, and the overlay may be
        // gone before the track starts.
        run.RunUntil(() => Managers.uIManager.IsTransitionOverlapHidden() && !Managers.trackManager.IsStopped(), 10);
        run.Run(0.5);
    }
}
