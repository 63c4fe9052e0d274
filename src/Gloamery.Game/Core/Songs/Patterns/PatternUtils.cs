namespace Gloamery.Game.Core;

/// <summary>Draws at random from the runs of notes that a triggerable's skin bundle provides.</summary>
public static class PatternUtils
{
    /// <summary>Without <paramref name="allowRepeatPrevious"/>, every pattern of a type comes once before any comes again.</summary>
    public static PatternData getRandomPatternForTriggerable(
        string triggerableId,
        string patternTypeName,
        bool allowRepeatPrevious
    )
    {
        var bags = PerRun<Dictionary<(string, string), Bag>>.Value;
        if (!bags.TryGetValue((triggerableId, patternTypeName), out var bag))
            bags[(triggerableId, patternTypeName)] = bag = new Bag(ReadPatterns(triggerableId, patternTypeName));
        return allowRepeatPrevious ? Chance.Pick(bag.Patterns) : bag.Draw();
    }

    public static PatternData GeneratePatternDataFromBundleNotesPattern(List<NoteSongEvent> events) => new(events);

    private static List<PatternData> ReadPatterns(string triggerableId, string type)
    {
        var content = Managers.resourceManager;
        var manifest = content.GetBundleManifestFromBundleData(
            content.GetLoadedTriggerableSkinBundleIdForTriggerable(triggerableId)
        );
        var patterns = manifest.GetPatternsForType(type).Select(GeneratePatternDataFromBundleNotesPattern).ToList();
        return patterns.Count > 0
            ? patterns
            : throw new NoPatternsForTypeException($"The \"{triggerableId}\" has no patterns for type \"{type}\".");
    }

    /// <summary>Notes whose quarter beats count from the start of the pattern. Callers copy them and never change them.</summary>
    public sealed class PatternData(List<NoteSongEvent> notes)
    {
        public List<NoteSongEvent> getNotes() => notes;

        public override string ToString() => $"({string.Join(", ", notes)})";
    }

    public sealed class NoPatternsForTypeException(string message) : Exception(message);

    private sealed class Bag(List<PatternData> patterns)
    {
        private readonly List<PatternData> left = [];

        public List<PatternData> Patterns => patterns;

        public PatternData Draw()
        {
            if (left.Count == 0)
                left.AddRange(patterns);
            var drawn = Chance.Pick(left);
            left.Remove(drawn);
            return drawn;
        }
    }
}
