/*
 * Checks how a monster in the cake minigame waits, walks to the cake and scares, by feeding it
 * beats directly. Each test sets a slice, which gives the direction of approach, and calls reset
 * before the first beat. Bars sends whole bars with the candle and the permission to walk held
 * fixed. The monster becomes ready on a bar's first beat, walks while unopposed, and keeps its
 * distance when a candle stops it.
 */
using Status = Gloamery.Game.Minigames.CakeMonster.Status;

namespace Gloamery.Game.Tests.Minigames;

public sealed class CakeMonsterTests
{
    // Ready at the first bar start, and sure to walk once asked.
    private static CakeMonster Eager() => new("car", 0, 0, 5, 5, walkProbabilityCoef: 1.1f);

    /// <summary>
    /// Beats are numbered 0 to 3 within each bar, and the monster depends on this because it acts
    /// on beat 0.
    /// </summary>
    private static void Bars(CakeMonster monster, int bars, bool candle, bool canWalk = true)
    {
        for (var beat = 0; beat < 4 * bars; beat++)
            monster.Beat(beat % 4, canWalk, candle);
    }

    [Fact]
    public void AnUnopposedWalkReachesTheCakeInAHundredBeatsAndThenScares()
    {
        using var host = new HeadlessHost();
        var monster = Eager();
        // Only the direction along the ground counts: the height of 2.3 and the length are
        // dropped, so the monster stands on the x axis at height 0.
        monster.SetSlice(new Vector3(5, 2.3f, 0));
        var scares = 0;
        monster.OnTimeToScare += _ => scares++;
        monster.reset();
        // A distance of 10 lies at 57.5 and a distance of 0 at 7.5, so each unit of distance is 5
        // units of space.
        Assert.Equal(new Vector3(57.5f, 0, 0), monster.CalculatePosition());

        Bars(monster, 1, candle: false);
        Assert.Equal(Status.READY_TO_MOVE, monster.currentStatus);
        // The walk covers the distance of 10 in 100 beats. After 99 it is still going, and the
        // last beat, number 3 of its bar, brings it to 0.
        for (var beat = 0; beat < 99; beat++)
            monster.Beat(beat % 4, true, false);
        Assert.Equal(Status.TRYING_TO_MOVE, monster.currentStatus);
        monster.Beat(3, true, false);
        Assert.Equal((Status.READY_TO_SCARE, 0f), (monster.currentStatus, monster.currentDistanceToCenter));
        Assert.Equal(new Vector3(7.5f, 0, 0), monster.CalculatePosition());

        Bars(monster, 4, candle: false);
        Assert.True(scares > 0);
    }

    /// <summary>
    /// Eager is sure to walk when allowed, so 32 beats without leaving the distance of 10 show that
    /// the candle, or the missing permission, is what holds it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ALitCandleOrAFullCountKeepsAMonsterFromSettingOff(bool candle, bool canWalk)
    {
        using var host = new HeadlessHost();
        var monster = Eager();
        monster.SetSlice(Vector3.UnitX);
        monster.reset();

        Bars(monster, 8, candle, canWalk);

        Assert.Equal((Status.READY_TO_MOVE, 10f), (monster.currentStatus, monster.currentDistanceToCenter));
    }

    // The cooldown that runs out on a bar's first beat makes the monster ready on that beat; one that runs out
    // later in the bar waits for the next bar's first beat.
    [Theory]
    [InlineData(new[] { 0 }, Status.READY_TO_MOVE)]
    [InlineData(new[] { 2 }, Status.WAITING_COOLDOWN)]
    [InlineData(new[] { 2, 3, 0 }, Status.READY_TO_MOVE)]
    public void AMonsterIsReadyOnTheFirstBeatOfABarOnceItsCooldownIsSpent(int[] beats, Status expected)
    {
        using var host = new HeadlessHost();
        // A cooldown of one beat is spent by the first beat given, and a walk coefficient of 0
        // keeps the monster in READY_TO_MOVE once it gets there.
        var monster = new CakeMonster("car", 1, 1, 5, 5, walkProbabilityCoef: 0);
        monster.SetSlice(Vector3.UnitX);
        monster.reset();

        foreach (var beat in beats)
            monster.Beat(beat, true, false);

        Assert.Equal(expected, monster.currentStatus);
    }

    [Fact]
    public void ALitCandleEndsAWalkWhereItStoodAndTheNextWalkGoesOnFromThere()
    {
        using var host = new HeadlessHost();
        var monster = Eager();
        var stops = 0;
        monster.OnStopMoving += _ => stops++;
        monster.SetSlice(Vector3.UnitX);
        monster.reset();
        Bars(monster, 5, candle: false);
        var reached = monster.currentDistanceToCenter;

        // The candle burns for as long as the longest walk may last, so a walk under way must have
        // ended by then.
        Bars(monster, (int)CakeMonster.MOVE_DURATION_MAX_IN_BEATS / 4, candle: true);

        Assert.Equal(1, stops);
        Assert.NotEqual(Status.TRYING_TO_MOVE, monster.currentStatus);
        // Stopping neither sends the monster back to 10 nor lets it gain ground while the candle
        // burns.
        Assert.Equal(reached, monster.currentDistanceToCenter);
        Assert.True(reached < 10);
    }
}
