/*
 * Checks that every requirement keyword which no lock in the content uses is reported, and that
 * the reports stop once each is used.
 */
using Gloamery.Tools.Checking.Locks;
using static Gloamery.Game.Player.BundleRequirementUtils;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class KeywordRulesTests
{
    [Fact]
    public void Each_kind_of_requirement_that_locks_nothing_is_reported_until_something_uses_it()
    {
        var content = new SmallShipped();
        var faults = new KeywordRules().Find(content.Build()).Select(problem => problem.Reason).ToList();

        // The small game only has one level wait for another.
        Assert.Equal(Keywords.Count - 1, faults.Count);
        Assert.DoesNotContain(
            faults,
            reason => reason.Contains($"\"{SPECIFIC_LEVEL_COMPLETED}\"", StringComparison.Ordinal)
        );
        Assert.Contains(faults, reason => reason.Contains($"\"{ACCURACY_BADGES_AMOUNT}\"", StringComparison.Ordinal));

        // One skin takes a requirement for each keyword still unused. The content is then built
        // again, so that the rules see the additions.
        var skin = content.Add("trg-doll-gold");
        skin.requirements.AddRange(
            Keywords.Where(keyword => keyword != SPECIFIC_LEVEL_COMPLETED).Select(keyword => Requires(keyword, "1"))
        );
        Assert.Empty(new KeywordRules().Find(content.Build()));
    }
}
