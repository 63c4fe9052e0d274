/*
 * Feeds the player record's LevelCompletedBadgeAmount to CountedRequirement, which works out what
 * is left and words the texts from it.
 */
namespace Gloamery.Game.Player;

/// <summary>Complete a number of official levels.</summary>
public sealed class NCompletedLevelsRequirement(uint requiredNumberOfCompletedLevels)
    : CountedRequirement(
        "requirement.nCompletedLevels",
        requiredNumberOfCompletedLevels,
        record => record.LevelCompletedBadgeAmount
    )
{
    public int GetNumberOfRemainingLevels() => Remaining;
}
