/*
 * Reads the boss's visit patterns from her bundle and checks them mode by mode. Modes pairs a
 * prefix of pattern ids with the note that must open such a visit. One test holds that list equal
 * to the puzzle's own, so a mode added there cannot escape the other test.
 */
using Gloamery.Tools.Checking;
using Mother = Gloamery.Game.Monsters.EvilMotherTriggerableElement;

namespace Gloamery.Tools.Tests.Levels;

/// <summary>The boss's bundle ships a visit for every mode the blocks puzzle calls her in, and each is whole.</summary>
public sealed class BossVisitPatternTests
{
    private static readonly Shipped Content = new ShippedReader(new ContentSources(ContentSources.FindRoot())).Read();

    public static TheoryData<string, int> Modes() =>
        new()
        {
            { "run-", Mother.Action.RUN_APPEAR },
            { "foreground-", Mother.Action.FOREGROUND_APPEAR },
            { "hide-", Mother.Action.HIDEANDSEEK_APPEAR },
        };

    [Fact]
    public void EveryPrefixThePuzzleAsksForIsListed() =>
        Assert.Equal(BlocksPuzzle.evilMotherPatternNames.Order(), Modes().Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Modes))]
    public void EachVisitOpensInItsModeClosesItsObstaclesAndLeavesLast(string prefix, int appear)
    {
        var patterns = Content
            .Bundles[BundlesManager.TRIGGERABLE_BUNDLE_PREFIX + Mother.ID.ToLowerInvariant()]
            .Manifest.patterns.Where(pattern => pattern.id.StartsWith(prefix, StringComparison.Ordinal))
            .ToList();

        Assert.NotEmpty(patterns);
        foreach (var pattern in patterns)
        {
            // The sort is stable, so among notes at the same time their order in the pattern
            // decides which is first or last.
            var notes = pattern.events.OrderBy(note => note.t).ToList();
            Assert.Equal((0L, appear), (notes[0].t, notes[0].n));
            Assert.Equal(Mother.Action.DISAPPEAR, notes[^1].n);
            Assert.Single(notes, note => note.n == appear);
            Assert.Single(notes, note => note.n == Mother.Action.DISAPPEAR);
            // The same note opens and closes an obstacle, so the count must be even: 4 notes make
            // two whole obstacles, 3 leave one open.
            Assert.Equal(0, notes.Count(note => note.n == Mother.Action.RUN_OBSTACLE_START_END_SEQUENCE) % 2);
        }
    }
}
