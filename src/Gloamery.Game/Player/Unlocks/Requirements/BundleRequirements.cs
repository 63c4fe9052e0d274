namespace Gloamery.Game.Player;

/// <summary>One condition for unlocking a bundle. It reads the player record afresh at every test.</summary>
public abstract class BundleRequirements
{
    public abstract string GetShortText(string currentBundleId);

    public abstract string GetFullText(string currentBundleId);

    public virtual bool IsEmphasis() => false;

    public abstract bool CheckIfAccomplished();

    /// <summary>What is still to be done; null when the requirement is met.</summary>
    public RequirementTextWrapper? GetRequirementResultText(string currentBundleId) =>
        CheckIfAccomplished() ? null : new(GetShortText(currentBundleId), GetFullText(currentBundleId), IsEmphasis());

    /// <summary>The texts of an unmet requirement.</summary>
    public sealed record RequirementTextWrapper(string shortText, string fullText, bool doEmphasis)
    {
        public override string ToString() => $"RequirementTextWrapper {shortText}, {fullText}";
    }
}
