using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class WhispersTests
{
    private const string Level = "lvl-whispers-1";

    // A count of four, given before the door opens at 400: it runs out at 464.
    private const string FourBeats = "whispers:32:59 whispers:380:4 whispers:400:63 whispers:480:64";

    private static WhispersTriggerableElement Whispers =>
        (WhispersTriggerableElement)Managers.triggerableManager.getTriggerableElement("whispers");

    // Each try has a scene, and screens, of its own.
    private static UIManager UI => Managers.uIManager;

    private static List<long> Attacks =>
        [
            .. SongManager
                .GetSongData()
                .GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note =>
                    note.GetType() == typeof(NoteSongEvent)
                    && note.getTrgID() == "whispers"
                    && note.n == WhispersTriggerableElement.Action.ATTACK
                )
                .Select(note => note.t)
                .Order(),
        ];

    [Theory]
    // The count runs out while the door is open.
    [InlineData("whispers:380:4 whispers:400:63 whispers:480:64", 464)]
    // The door shuts with one beat to go, which the next opening counts.
    [InlineData("whispers:380:4 whispers:400:63 whispers:448:64 whispers:600:63 whispers:700:64", 616)]
    // Two beats left when it shuts, and three more whispered before it opens again.
    [InlineData("whispers:380:4 whispers:400:63 whispers:432:64 whispers:500:3 whispers:600:63 whispers:720:64", 680)]
    // Nothing to count: the moment is the opening itself.
    [InlineData("whispers:400:63 whispers:480:64", 400)]
    public void TheStrikeFallsWhereTheCountRunsOutBehindAnOpenDoor(string doors, long attack)
    {
        using var level = new LevelRig($"whispers:32:59 {doors} whispers:800:58 core:900:5", Level);

        Assert.Equal([attack], Attacks);
    }

    [Theory]
    [InlineData(
        "whispers:400:63 whispers:420:4 whispers:480:64",
        "Cannot set the 4beats when the door is already opened. 420"
    )]
    [InlineData("whispers:400:63 whispers:420:63", "The door is opened already: 420")]
    [InlineData("whispers:420:64", "The door must be opened before closing it: 420")]
    [InlineData("whispers:380:4 whispers:390:65", "The must be 2 n4beats events before the random one.")]
    public void ADoorOrCountOutOfPlaceStopsTheSongData(string notes, string message)
    {
        using var level = new LevelRig($"{FourBeats} whispers:800:58 core:900:5", Level);

        var failure = Assert.Throws<InvalidDataException>(() =>
            ResourceManager.BuildSongData(Scores.Of($"whispers:32:59 {notes} core:900:5"))
        );

        Assert.StartsWith(message, failure.Message);
    }

    // The two counts before a random one only give its range, the larger left out, and what is drawn is all there is.
    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(3, 3, new[] { 3 })]
    public void ARandomCountIsDrawnBetweenTheLastTwo(int first, int second, int[] possible)
    {
        using var level = new LevelRig($"{FourBeats} whispers:800:58 core:900:5", Level);
        var drawn = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            ResourceManager.BuildSongData(
                Scores.Of(
                    $"whispers:32:59 whispers:300:{first} whispers:310:{second} whispers:320:65 whispers:400:63 whispers:800:64 core:900:5"
                )
            );
            var count = (int)((Attacks.Single() - 400) / SongManager.QUARTER_BEAT_X_4_BEATS);
            drawn.Add(count);
        }

        Assert.Equal(possible, drawn.Order());
    }

    // A strike before the window tells how many counts were really left, rounded up; none at all is too late.
    [Theory]
    [InlineData(420L, "Too soon! 3 counts to go")]
    [InlineData(452L, "Too soon! 1 count to go")]
    [InlineData(null, "Too late!")]
    public void TheAdviceSaysWhetherTheStrikeCameTooSoonOrTooLate(long? strikeAt, string advice)
    {
        using var level = new LevelRig($"{FourBeats} whispers:800:58 core:900:5", Level);
        if (strikeAt is { } at)
        {
            level.RunTo(at);
            level.Hands.Attack(ScreenPosition.MID);
        }
        level.RunTo(600);

        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.Equal(advice, Whispers.display.tooLateEarlyText.Text);
    }

    [Fact]
    public void AStrikeOnTheLastCountWinsTheNoteAndShowsHowClose()
    {
        using var level = new LevelRig($"{FourBeats} whispers:800:58 core:900:5", Level);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal((2, 2), LevelRig.Notes);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
    }

    // A new count is shown for its first three beats, a count of one only down to nought; without the guide, a count
    // carried on shows only what was added to it, and one with nothing added shows nothing.
    [Theory]
    [InlineData("whispers:380:1 whispers:400:63 whispers:480:64", 398, 470, new[] { "1", "0" })]
    [InlineData("whispers:380:5 whispers:400:63 whispers:480:64", 398, 470, new[] { "5", "4", "3" })]
    [InlineData(
        "whispers:380:5 whispers:400:63 whispers:432:64 whispers:500:2 whispers:600:63 whispers:720:64",
        590,
        700,
        new[] { "+2" }
    )]
    [InlineData(
        "whispers:380:5 whispers:400:63 whispers:432:64 whispers:600:63 whispers:720:64",
        590,
        700,
        new string[0]
    )]
    public void TheCountdownShowsWhatTheGuidelessMayBeShown(string doors, long from, long to, string[] expected)
    {
        using var level = new LevelRig($"whispers:32:59 {doors} whispers:800:58 core:900:5", Level);
        var shown = new List<string>();
        for (var at = from; at < to; at += 2)
        {
            level.RunTo(at, answer: true);
            var text = Whispers.display.countText;
            if (text.Color.A > 0.05f && text.Text.Length > 0 && (shown.Count == 0 || shown[^1] != text.Text))
                shown.Add(text.Text);
        }

        Assert.Equal(expected, shown);
    }

    // A door left open with a count to go, when a level stops, is not carried into the next one.
    [Fact]
    public void ANewLevelCountsFromNothing()
    {
        using var level = new LevelRig("whispers:32:59 whispers:380:6 whispers:400:63 core:900:5", Level);
        level.RunTo(420);

        level.LaunchNext("whispers:32:59 whispers:400:63 whispers:480:64 core:900:5", Level);

        Assert.Equal([400], Attacks);
    }

    // Lost twice without the guide, the player is offered it, and the next try counts down with it.
    [Fact]
    public void TwoLossesWithoutTheGuideOfferItAndTheRetryHasIt()
    {
        const string Three =
            "whispers:32:59 whispers:60:1 whispers:64:63 whispers:112:64 whispers:124:1 whispers:128:63 whispers:176:64"
            + " whispers:188:1 whispers:192:63 whispers:240:64 core:400:5";
        using var level = new LevelRig(Three, Level);
        // Two losses must leave a life for the third try.
        SaveStateManager.PlayerData.AddLife();
        level.RunTo(40);
        Assert.False(Whispers.IsWhispersHelpEnabled);

        Assert.Equal(LevelOutcome.Kind.Lost, level.Play(idle: true).Ending);
        level.RunUntil(() => UI.gameOverScreenCtrl!.tryAgainButton.button.IsUsable, 10);
        Assert.False(UI.gameOverScreenCtrl!.whispersHelpButton.Object.IsActive);
        RetryAfter(level, () => UI.gameOverScreenCtrl.TryAgain(false));

        // Once the buttons are there the robot must let go, or its skipping would try again.
        new LevelPlayer(level, level.Hands, new PlayOptions { Idle = true }).PlayUntil(() =>
            UI.gameOverScreenCtrl!.whispersHelpButton.Object.IsActive
        );
        level.RunUntil(() => UI.gameOverScreenCtrl!.whispersHelpButton.button.IsUsable, 5);
        Assert.Equal(3, LevelRig.Player.getNumberOfScares());
        // By the keys, as a player would: down to the guide's button, press it, and agree.
        RetryAfter(
            level,
            () =>
            {
                for (var step = 0; step < 4 && !UI.gameOverScreenCtrl.whispersHelpButton.button.IsFocused; step++)
                    Press(level, "downArrow");
                Press(level, "enter");
                Press(level, "enter");
            }
        );

        Assert.True(Whispers.IsWhispersHelpEnabled);
        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.True(Whispers.display.countTextHelp.Object.IsActive);
    }

    private static void Press(LevelRig level, string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        level.Run(0.6);
    }

    /// <summary>Runs until the level has started again in a scene of its own.</summary>
    private static void RetryAfter(LevelRig level, Action retry)
    {
        var lost = Managers.gameManager;
        retry();
        level.RunUntil(() => Managers.gameManager != lost, 20);
        level.RunTo(40);
    }
}
