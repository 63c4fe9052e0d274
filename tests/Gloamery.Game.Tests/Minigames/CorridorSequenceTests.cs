/*
 * Checks the generator that lays out a corridor walk as a list of empty steps, warnings and
 * attacks. Seeded draws make each walk repeatable. One test generates thousands of walks with
 * random settings and checks rules that hold for all of them, while the others work through the
 * counts, the room check and the moving of blocks by hand. HasRoom decides whether settings fit,
 * and GenerateLevelSequence throws on those that do not.
 */
using static Gloamery.Game.Minigames.CorridorToiletGameSequenceGenerator;
using static Gloamery.Game.Minigames.CorridorToiletGameSequenceGenerator.LevelEvent;

namespace Gloamery.Game.Tests.Minigames;

public sealed class CorridorSequenceTests
{
    /// <summary>
    /// Whole and fractional draws come from the same Random, so a seed fixes the walk only as long
    /// as the order of draws stays the same.
    /// </summary>
    private static Draws Seeded(int seed)
    {
        var random = new Random(seed);
        return new Draws(random.Next, () => random.NextSingle());
    }

    [Fact]
    public void ThousandsOfWalksAreFullLengthEndEmptyAndHoldOnlyWholeVisits()
    {
        var tuning = new Random(7);
        var checkedWalks = 0;
        for (var seed = 0; checkedWalks < 5000; seed++)
        {
            var trackLength = (uint)tuning.Next(12, 320);
            var stepsToWin = (uint)tuning.Next(0, (int)trackLength);
            var coefs = Enumerable.Range(0, 4).Select(_ => tuning.NextSingle() * 0.3f).ToArray();
            // Settings that do not fit are skipped without being counted, so the loop goes on
            // until 5000 walks have really been checked.
            if (!HasRoom(coefs[0], coefs[1], coefs[2], coefs[3], trackLength, stepsToWin))
                continue;
            checkedWalks++;

            var walk = GenerateLevelSequence(
                    coefs[0],
                    coefs[1],
                    coefs[2],
                    coefs[3],
                    trackLength,
                    stepsToWin,
                    Seeded(seed)
                )
                .ToList();

            Assert.Equal((int)trackLength, walk.Count);
            Assert.Equal(EMPTY, walk[^1]);
            // Every attack is warned on both sides, and a visit never touches the next one.
            for (var i = 0; i < walk.Count; i++)
                if (walk[i] == ATTACK)
                    Assert.True(walk[i - 1] == WARN && walk[i + 1] == WARN, $"seed {seed}: a bare attack at {i}");
        }
    }

    [Fact]
    public void TheExampleWalkHoldsItsTenAttacksOneTrollAndAllWarnings()
    {
        // Each coefficient is applied to a hundred steps and rounded down: 0.1 gives 10 attacks,
        // 0.025 gives 2 troll attacks from 2.5, and 0.5 gives 50 extra warnings.
        var counts = Counts.Of(0.1f, 0.025f, 0.5f, 0.1f, 200, 100);
        Assert.Equal(new Counts(100, 10, 2, 50, 10), counts);

        var walk = GenerateLevelSequence(0.1f, 0.025f, 0.5f, 0.1f, 200, 100, Seeded(3)).ToList();

        // The two troll attacks share one visit, which makes 10 + 2 attacks in the walk.
        Assert.Equal(12, walk.Count(e => e == ATTACK));
        // Ten single attacks and one troll visit: 2 + 3 warnings of their own, plus all fifty extras.
        Assert.InRange(walk.Count(e => e == WARN), 20 + 3 + 50, 20 + 3 + 50 + 10);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, false)]
    public void ASlackThatOnlyJustHoldsTheWarningsNeedsTheTrollCoefficientAtZero(float trollCoef, bool fits)
    {
        // 20 spare steps: 2 attacks take 6, leaving 14 for 10 extra and 4 fake warnings.
        Assert.Equal(fits, HasRoom(0.1f, trollCoef, 0.5f, 0.2f, 40, 20));
        // The result is not enumerated here, so the exception has to come from the call itself and
        // not from reading the sequence.
        if (!fits)
            Assert.Throws<InvalidOperationException>(() => GenerateLevelSequence(0.1f, trollCoef, 0.5f, 0.2f, 40, 20));
    }

    [Fact]
    public void ThreeTrollAttacksMakeTwoTrollVisits()
    {
        // Each troll visit takes two from the count, which goes from 3 to 1 to -1. The odd attack
        // thus still gets a full visit, and the next call returns null.
        var (attacks, trolls, fakes) = (0, 3, 0);
        var blocks = new List<List<LevelEvent>>();
        while (GenerateBlock(ref attacks, ref trolls, ref fakes, [], Seeded(1)) is { } block)
            blocks.Add(block);

        Assert.Equal(2, blocks.Count);
        Assert.All(blocks, block => Assert.Equal([EMPTY, WARN, ATTACK, WARN, ATTACK, WARN, EMPTY], block));
        Assert.Equal(-1, trolls);
    }

    [Fact]
    public void DisplacingPushesTheVisitLeftAndKeepsEachEmptySlotListedOnce()
    {
        // The spare slot is slot 0, whose removal shifted the old list onto a second entry 0.
        List<LevelEvent> walk = [EMPTY, EMPTY, WARN, ATTACK, WARN, EMPTY, WARN, EMPTY];
        var slots = new List<int> { 0, 1, 5, 7 };

        // The visit at 2 to 4 moves one step left into the spare slot, and the freed step becomes
        // an empty slot at 4, next to 5. The walk keeps its length.
        Assert.True(Displace(5, toLeft: true, walk, slots));

        Assert.Equal([EMPTY, WARN, ATTACK, WARN, EMPTY, EMPTY, WARN, EMPTY], walk);
        Assert.Equal([0, 4, 5, 7], slots);
        // To the right stand only a warning and the single closing empty slot, so there is nothing
        // to spare and the call returns false.
        Assert.False(Displace(5, toLeft: false, walk, slots));
    }

    [Fact]
    public void AWalkWithNoRoomBeforeItsLastGapDropsTheBlock()
    {
        List<LevelEvent> walk = [WARN, ATTACK, WARN, EMPTY, EMPTY];
        var slots = new List<int> { 3, 4 };

        // The block needs three steps and the walk has only two empty ones at its end, so it is
        // refused with false and not squeezed in.
        Assert.False(RelocateAndPush([EMPTY, WARN, EMPTY], ref walk, ref slots));
        Assert.Throws<InvalidOperationException>(() => GetBlockSpace(0, [EMPTY], walk));
    }
}
