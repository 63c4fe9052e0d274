/*
 * Feeds the player record's ChallengeBadgeAmount to CountedRequirement, which works out what is
 * left and words the texts from it.
 */
namespace Gloamery.Game.Player;

/// <summary>Complete a number of challenges.</summary>
public sealed class NCompletedChallengesRequirement(uint requiredNumberOfChallenges)
    : CountedRequirement(
        "requirement.nCompletedChallenges",
        requiredNumberOfChallenges,
        record => record.ChallengeBadgeAmount
    )
{
    public int GetNumberOfRemainingChallenges() => Remaining;
}
