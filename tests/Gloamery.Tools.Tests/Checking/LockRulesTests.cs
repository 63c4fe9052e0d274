/*
 * Tests whether the lock rules can tell locks that no order of play opens from those that some
 * order does. Each case in Broken is an action that spoils a fresh SmallShipped, whose two levels
 * can both be completed, before it is built and searched. The last test adds demanding but
 * reachable locks and expects silence.
 */
using Gloamery.Tools.Checking.Locks;
using static Gloamery.Game.Player.BundleRequirementUtils;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class LockRulesTests
{
    /// <summary>
    /// The actions change the content they are given and keep nothing themselves, so this shared
    /// table stays the same from test to test.
    /// </summary>
    private static readonly Dictionary<string, (Action<SmallShipped> Break, string Reason)> Broken = new()
    {
        ["a level that does not exist"] = (
            content => content.Add("lvl-three").requirements.Add(Requires(SPECIFIC_LEVEL_COMPLETED, "lvl-thre")),
            "lvl-three can never open: it needs lvl-thre completed, and there is no such level"
        ),
        ["levels that wait on each other"] = (
            content =>
            {
                // The lock holds just the name, so lvl-b may be added after it; the rules run once
                // both exist.
                content.Add("lvl-a").requirements.Add(Requires(SPECIFIC_LEVEL_COMPLETED, "lvl-b"));
                content.Add("lvl-b").requirements.Add(Requires(SPECIFIC_LEVEL_COMPLETED, "lvl-a"));
            },
            "they wait on each other: lvl-a needs lvl-b needs lvl-a"
        ),
        ["more levels than there are"] = (
            content => content.Add("gal-song-one").requirements.Add(Requires(NUMBER_OF_COMPLETED_LEVELS, "3")),
            "only 2 levels can ever be completed"
        ),
        ["the story, with no last level"] = (
            content => content.Add("lvl-credits").requirements.Add(Requires(STORY_MODE_COMPLETED)),
            "lvl-evil-mother is never completed"
        ),
        ["notes, when only tutorials give none"] = (
            content =>
            {
                // Both levels must become tutorials, since either one left as it was would still
                // give notes to buy with.
                content[Level].tutorial = content["lvl-two"].tutorial = true;
                content.Add("trg-purrkin-evil").requirements.Add(Requires(PURCHASED));
            },
            "no level that can be completed gives any"
        ),
        ["challenges, when no level offers one"] = (
            content => content.Add("trg-doll-gold").requirements.Add(Requires(CHALLENGE_BADGES_AMOUNT, "1")),
            "no level that can be completed offers one"
        ),
    };

    public static TheoryData<string> Faults => [.. Broken.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_lock_that_can_never_open_is_reported(string fault)
    {
        var content = new SmallShipped();
        Broken[fault].Break(content);

        var problems = new LockRules().Find(content.Build()).ToList();

        Assert.NotEmpty(problems);
        // Other problems may come along with the expected one, so a match among them is enough.
        Assert.Contains(problems, problem => problem.Reason.Contains(Broken[fault].Reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Locks_that_some_order_of_play_opens_pass()
    {
        var content = new SmallShipped();
        // Without this no level offers a challenge, and the badge lock below could never open.
        content[Level].challenge.fast = true;
        // The two levels of the small game already make up the 2 asked for, so lvl-three need not
        // count towards its own lock.
        content
            .Add("lvl-three")
            .requirements.AddRange([
                Requires(SPECIFIC_LEVEL_COMPLETED, "lvl-two"),
                Requires(NUMBER_OF_COMPLETED_LEVELS, "2"),
            ]);
        content
            .Add("trg-purrkin-evil")
            .requirements.AddRange([Requires(PURCHASED), Requires(TOTAL_NUMBER_OF_NOTES, "5000")]);
        content.Add("trg-doll-gold").requirements.Add(Requires(CHALLENGE_BADGES_AMOUNT, "20"));

        Assert.Empty(new LockRules().Find(content.Build()));
    }
}
