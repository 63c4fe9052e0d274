/*
 * Checks how attacks, dodges and caught notes turn into accuracy, health and pay. Most tests play
 * a short score in a LevelRig: they run the song to a chosen quarter beat, act or stall there, let
 * the rest play and read the counts from the player. The timing windows are measured by
 * WindowProbe instead, and the pay is worked out on a GameResults with no level running.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class JudgingTests
{
    /// <summary>
    /// Each entry is an element, a quarter beat and a note number. The attack starts at 128, and
    /// the core note at 192 ends the level.
    /// </summary>
    private const string OneCar = "car:128:60 car:144:58 core:192:5";

    [Theory]
    [InlineData(15, 0, 0)]
    [InlineData(30, 200, 0)]
    [InlineData(60, 0, 70)]
    [InlineData(144, 37, 21)]
    public void WindowEdgesLieWithinThreeMillisecondsAtAnyFrameRateAndLatency(
        int framesPerSecond,
        int soundLatency,
        int inputLatency
    ) => Assert.InRange(WindowProbe.WorstError(framesPerSecond, soundLatency, inputLatency), 0, 3);

    /// <summary>
    /// A left dodge at 127 gets both points and one at 125 only one. The wrong side, or a dodge as
    /// early as 110, gets none, raises the possible points from 2 to 4 and costs one of three
    /// health.
    /// </summary>
    [Theory]
    [InlineData(127, SwipeDirection.LEFT, 2, 2, 3)]
    [InlineData(125, SwipeDirection.LEFT, 1, 2, 3)]
    [InlineData(128, SwipeDirection.RIGHT, 0, 4, 2)]
    [InlineData(110, SwipeDirection.LEFT, 0, 4, 2)]
    public void ADodgeIsPerfectInaccurateOrAStumbleThatStillEndsInAScare(
        int quarterBeat,
        SwipeDirection dodge,
        int got,
        int possible,
        int health
    )
    {
        using var level = new LevelRig(OneCar);
        level.RunTo(quarterBeat);
        level.Hands.Dodge(dodge);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal((got, possible), LevelRig.Notes);
        Assert.Equal(health, LevelRig.Player.GetHP());
    }

    /// <summary>
    /// Every stall begins shortly before the attack at 128, so that its window passes partly or
    /// wholly within one long frame.
    /// </summary>
    [Theory]
    [InlineData(122, 0.33)]
    [InlineData(123, 0.33)]
    [InlineData(126, 0.33)]
    [InlineData(121, 0.25)]
    [InlineData(122, 0.25)]
    [InlineData(127, 0.25)]
    public void AStallAcrossAnAttackLeavesNoWindowOpen(int stallAt, double seconds)
    {
        using var level = new LevelRig("car:128:60 car:140:58 car:256:61 car:272:58 core:320:5");
        level.RunTo(stallAt);
        level.Stall(seconds);
        level.RunTo(160);

        Assert.False(Managers.triggerableManager.getTriggerableElement("car").IsAttackSeqInProgress());
        // The second attack, at 256, is still ahead and is answered, which leaves an accuracy of
        // 50 rather than 0.
        Assert.Equal(new LevelOutcome("lvl-car", LevelOutcome.Kind.Completed, 50, 1), level.Play());
    }

    [Fact]
    public void AGuardShieldAbsorbsOneScareAndIsUsedUp()
    {
        using var level = new LevelRig(
            OneCar + " car:180:62",
            prepare: () => SaveStateManager.PlayerData.rgs = new SInt(1)
        );
        // Has to come before the attack at 128; the prepare step above only put one shield in the
        // save.
        GameBundleTransitionParam.Current!.EnableGuardShield();

        level.RunTo(150);
        Assert.Equal((3, false), (LevelRig.Player.GetHP(), SaveStateManager.PlayerData.HasGuardShields));

        level.Play(idle: true);
        // The absorbed scare still counts as a scare: two are counted, but only the second, from
        // the note at 180, took health.
        Assert.Equal((2, 2), (LevelRig.Player.GetHP(), (int)LevelRig.Player.getNumberOfScares()));
    }

    [Fact]
    public void NotesAreCaughtOnlyInTheirRowAndAMissedHighFiveCostsNoHealth()
    {
        using var level = new LevelRig(
            "notes:4:59 notes:20:60 notes:64:60 notes:80:62 notes:96:60 notes:192:63 notes:220:58 core:256:5"
        );

        level.Play(idle: true);

        Assert.Equal((1, 4), LevelRig.Notes);
        Assert.Equal(3, LevelRig.Player.GetHP());
    }

    /// <summary>
    /// 8 of 15 is 53.3 and pays 53. Doubling comes before the replay bonus of 50, so 20 of 20 pays
    /// 100 × 2 + 50 = 250. With 0 of 0 the percentage counts as 0 and only the 50 is left.
    /// </summary>
    [Theory]
    [InlineData(53, 100, false, false, 53)]
    [InlineData(8, 15, false, false, 53)]
    [InlineData(13, 22, true, false, 118)]
    [InlineData(20, 20, true, true, 250)]
    [InlineData(0, 0, false, true, 50)]
    public void ALevelPaysItsExactPercentageWithItsBonuses(
        ushort got,
        ushort possible,
        bool doubled,
        bool replayed,
        int notes
    )
    {
        var results = new GameManager.GameResults("lvl-car", true, got, possible, 0, 3, false, 0, replayed);
        if (doubled)
            results.MultiplyNotesBonification();
        if (replayed)
            results.ApplyReplayBonification();

        Assert.Equal(notes, results.GetNotes());
    }
}
