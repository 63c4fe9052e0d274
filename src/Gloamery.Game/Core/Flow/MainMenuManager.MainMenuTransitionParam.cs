namespace Gloamery.Game.Core;

public sealed partial class MainMenuManager
{
    /// <summary>The place at which the menu opens: a section, what it shows, and a level to offer next.</summary>
    public sealed class MainMenuTransitionParam(string sectionName, string? bundleOrChallengeId, string? nextLevelId)
        : TransitionParam(null)
    {
        public string sectionName { get; } = sectionName;

        public string? bundleOrChallengeId { get; } = bundleOrChallengeId;

        public string? nextLevelId { get; set; } = nextLevelId;

        public bool IsNextLevelToPlaySet() => nextLevelId is not null;

        public override string ToString() => $"[MainMenuTransitionParam: {sectionName}, {bundleOrChallengeId}]";
    }
}
