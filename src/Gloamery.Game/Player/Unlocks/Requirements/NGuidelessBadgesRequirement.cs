namespace Gloamery.Game.Player;

/// <summary>Finish a number of levels without hints.</summary>
public sealed class NGuidelessBadgesRequirement(uint requiredNumberOfBadges)
    : CountedRequirement("requirement.nGuidelessBadges", requiredNumberOfBadges, record => record.GuidelessBadgeAmount)
{
    public int GetNumberOfRemainingBadges() => Remaining;
}
