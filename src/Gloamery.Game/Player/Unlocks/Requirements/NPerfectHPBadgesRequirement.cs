namespace Gloamery.Game.Player;

/// <summary>Finish a number of levels without a scare.</summary>
public sealed class NPerfectHPBadgesRequirement(uint requiredNumberOfBadges)
    : CountedRequirement("requirement.nPerfectHPBadges", requiredNumberOfBadges, record => record.PerfectHPBadgeAmount)
{
    public int GetNumberOfRemainingBadges() => Remaining;
}
