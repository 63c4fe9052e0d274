/*
 * Checks the pigeon's walk from three sides: the chair sounds placed in the song, the judging of
 * the hero's steps, and the tilt of the chair. Most tests share one walk, with steps at 100, 116
 * and 124, and differ in how far the robot answers before it is left idle or the hands step for
 * it.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class PigeonTests
{
    private const string Walk = "pigeon:96:59 pigeon:100:60 pigeon:116:60 pigeon:124:60 pigeon:160:58 core:256:5";

    [Fact]
    public void TheChairSqueaksHalfAGapBeforeEachStepAndOnceMoreBeforeTheFirstOfAWalk()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");

        // The creak lies midway between two steps: 108 for the gap from 100 to 116, and 120 for
        // the one from 116 to 124. The first step has none before it, and its creak comes 8 ahead,
        // at 92, before the pigeon appears.
        Assert.Equal(
            [
                "92 ChairSqueak1",
                "96 PigeonAppear",
                "100 ChairSqueak2",
                "108 ChairSqueak1",
                "116 ChairSqueak2",
                "120 ChairSqueak1",
                "124 ChairSqueak2",
            ],
            ChartSounds.Heard()
        );
    }

    [Fact]
    public void ALevelDoesNotInheritTheWalkThatTheLastOneLeftUnfinished()
    {
        using (new LevelRig("pigeon:96:59 pigeon:100:60 core:256:5", "lvl-pigeon")) { }
        using var level = new LevelRig("pigeon:300:60 core:400:5", "lvl-pigeon");

        // A step remembered from 100 would add a creak halfway, at 200.
        Assert.Equal(["300 ChairSqueak2"], ChartSounds.Heard());
    }

    /// <summary>
    /// Each step is worth two notes. The one at 100 is won and the one at 116 missed, which makes 2
    /// of 4; a window at 124 would make it 6.
    /// </summary>
    [Fact]
    public void AMissedStepScaresOnceAndTheWalkOpensNoMoreWindows()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");
        level.RunTo(112, answer: true);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.Equal((2, 4), LevelRig.Notes);
    }

    [Fact]
    public void AStepAfterTheWindowIsWonIsAStumble()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");
        level.RunTo(100);
        level.Hands.Step();
        level.RunTo(102);
        level.Hands.Step();
        level.RunTo(106);

        Assert.True(((MonsterTriggerableElement)Managers.triggerableManager.getTriggerableElement("pigeon")).stumbled);
    }

    // With the sound off, the chair alone tells when to step: it leans back at the creak and lands on the knock.
    [Fact]
    public void TheChairLeansBackOnTheCreakAndForwardOnTheKnock()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");
        float Tilt()
        {
            var pigeon = (PigeonTriggerableElement)Managers.triggerableManager.getTriggerableElement("pigeon");
            // Brings the angle into -180 to 180, so that a backward lean reads as negative: 345
            // becomes 885, then 165, then -15.
            return (pigeon.pigeonSitSpot.Parent!.LocalEulerAngles.X + 540) % 360 - 180;
        }

        level.RunTo(92, answer: true);
        Assert.InRange(Tilt(), -20, -10);
        level.RunTo(100, answer: true);
        Assert.InRange(Tilt(), 0, 8);
        level.RunTo(108, answer: true);
        Assert.InRange(Tilt(), -20, -10);
    }
}
