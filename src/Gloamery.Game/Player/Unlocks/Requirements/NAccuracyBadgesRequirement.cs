/*
 * Feeds the player record's AccuracyBadgeAmount to CountedRequirement, which does the comparing,
 * the counting down and the texts.
 */
namespace Gloamery.Game.Player;

/// <summary>Obtain a number of accuracy badges.</summary>
public sealed class NAccuracyBadgesRequirement(uint requiredNumberOfBadges)
    : CountedRequirement("requirement.nAccuracyBadges", requiredNumberOfBadges, record => record.AccuracyBadgeAmount)
{
    public int GetNumberOfRemainingBadges() => Remaining;
}
