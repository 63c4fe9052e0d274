using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class BadVibeTests
{
    private const string Level = "lvl-encourage-evil";

    // Two bad vibes a little after it comes on, and the rumble a bar and a half later.
    private const string TwoVibes = "monster:64:59 monster:96:60 monster:100:60 monster:192:61 core:320:5";

    private static BadVibeTriggerable Vibe =>
        (BadVibeTriggerable)Managers.triggerableManager.getTriggerableElement("monster");

    /// <summary>Presses left and right in turn, starting on the left, as the keyboard's arrows do.</summary>
    private static void Sway(LevelRig level, int presses)
    {
        for (var press = 0; press < presses; press++)
        {
            level.Hands.Dodge(press % 2 == 0 ? SwipeDirection.LEFT : SwipeDirection.RIGHT);
            level.Run(0.03);
        }
    }

    [Fact]
    public void TwoBadVibesTakeSixteenShakesAndThenTheRumbleScaresNobody()
    {
        using var level = new LevelRig(TwoVibes, Level);
        level.RunTo(110);
        Assert.Equal(2, Vibe.RemainingBadVibes);

        // The first press only chooses a side; each change of side after it is a shake.
        Sway(level, 16);
        Assert.Equal((1, 7), (Vibe.RemainingBadVibes, Vibe.ShakesTaken));
        level.Hands.Dodge(SwipeDirection.LEFT);
        level.Run(0.03);
        Assert.Equal((0, 0), (Vibe.RemainingBadVibes, Vibe.ShakesTaken));

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
    }

    [Fact]
    public void OneBadVibeLeftAtTheRumbleScaresAndCostsOneHealthOnly()
    {
        using var level = new LevelRig(TwoVibes, Level);
        level.RunTo(110);
        Sway(level, 9);
        Assert.Equal(1, Vibe.RemainingBadVibes);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.Equal(LevelRig.Player.maxHP - 1, LevelRig.Player.GetHP());
    }

    [Fact]
    public void PressingOneSideAgainAndAgainShakesNothing()
    {
        using var level = new LevelRig(TwoVibes, Level);
        level.RunTo(110);
        for (var press = 0; press < 12; press++)
        {
            level.Hands.Dodge(SwipeDirection.LEFT);
            level.Run(0.03);
        }
        Assert.Equal(0, Vibe.ShakesTaken);
        // An attack and a dodge to the same side, as one key gives both, count as one change of side.
        level.Hands.Attack(ScreenPosition.RIGHT);
        level.Run(0.03);
        Assert.Equal(1, Vibe.ShakesTaken);
    }

    // A round that repeats, for the bad dream's skin alone, until it is played without a scare.
    [Theory]
    [InlineData("trg-purrkin", LevelOutcome.Kind.Completed, 1)]
    [InlineData("trg-purrkin-evil", LevelOutcome.Kind.Lost, 3)]
    public void TheRoundComesBackOnlyForTheBadDreamsSkin(string skin, LevelOutcome.Kind ending, int scares)
    {
        const string round =
            "monster:64:59 core:128:60 core:128:64 core:128:80 monster:136:60 monster:200:61 core:240:65 core:255:61 core:400:5";
        using var level = new LevelRig(round, Level, prepare: () => SaveStateManager.PlayerData.ns = skin);

        Assert.Equal(ending, level.Play(idle: true).Ending);
        Assert.Equal(scares, LevelRig.Player.getNumberOfScares());
    }
}
