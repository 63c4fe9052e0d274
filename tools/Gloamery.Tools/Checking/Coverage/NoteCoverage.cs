using System.Reflection;
using Gloamery.Tools.Checking.Charts;

namespace Gloamery.Tools.Checking.Coverage;

/// <summary>
/// Between them, the game's own levels use every note that a score can give each story monster: a note that no level
/// holds is a part of a monster that no player ever meets.
/// </summary>
public sealed class NoteCoverage : IRuleFamily
{
    private const int MidiHighestNote = 127;

    /// <summary>Notes that only the patterns of a mini-game's visits hold.</summary>
    private const string PatternOnly = "BLOCKS_GAME_";

    /// <summary>Notes in a score's range that no score should hold, by monster.</summary>
    private static readonly Dictionary<string, string[]> NotScoreNotes = new(StringComparer.OrdinalIgnoreCase)
    {
        // The balloons come out by themselves, two quarter beats before the first blow of each of their cycles.
        ["Clown"] = ["PLACE_FIRST_BALLOON"],
        // Mapped so that a score may mark them, but nothing happens on them: no player could tell they were there.
        ["Whispers"] = ["WHISPER", "VOICE", "SILENCE"],
        ["EvilMother"] = ["FURNITURE_LOOP_0_1_SEQUENCE", "FURNITURE_LOOP_2_4_SEQUENCE"],
    };

    public IEnumerable<Problem> Find(Shipped content)
    {
        var used = content
            .Charts.SelectMany(chart => chart.Notes)
            .GroupBy(note => note.Track, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                track => track.Key,
                track => track.Select(note => note.Number).ToHashSet(),
                StringComparer.OrdinalIgnoreCase
            );
        foreach (var (id, notes) in ScoreNotesByMonster())
        {
            var missing = notes.Where(note => !used.GetValueOrDefault(id, []).Contains(note.Value)).ToList();
            if (missing.Count > 0)
                yield return new(
                    id,
                    $"No level of the game's own holds {id} {(missing.Count == 1 ? "note" : "notes")} {string.Join(", ", missing.Select(note => $"{note.Value} ({note.Name})"))}."
                );
        }
    }

    /// <summary>
    /// The notes that each monster's table names and a score may hold: expansion alone makes the negative ones and those
    /// beyond a score's range, and a few in range are set aside above.
    /// </summary>
    private static IEnumerable<(string Id, List<(string Name, int Value)> Notes)> ScoreNotesByMonster() =>
        from type in typeof(StoryMonster).Assembly.GetTypes()
        where type.Namespace == typeof(StoryMonster).Namespace && typeof(TriggerableElement).IsAssignableFrom(type)
        let id = type.GetField("ID", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() as string
        let table = type.GetNestedType("Action")
        where id is not null && table is not null
        select (
            id,
            table
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(int))
                .Select(field => (field.Name, Value: (int)field.GetRawConstantValue()!))
                .Where(note =>
                    note.Value is >= 0 and <= MidiHighestNote
                    && !note.Name.StartsWith(PatternOnly, StringComparison.Ordinal)
                    && !NotScoreNotes.GetValueOrDefault(id, []).Contains(note.Name)
                )
                .ToList()
        );
}
