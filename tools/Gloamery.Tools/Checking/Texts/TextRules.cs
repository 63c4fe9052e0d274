using System.Text.RegularExpressions;

namespace Gloamery.Tools.Checking.Texts;

/// <summary>Every text and dialog line exists in every language, and every key that code or chart asks for exists.</summary>
public sealed partial class TextRules : IRuleFamily
{
    private const string DialogTrack = "Dialog";
    private const string DialogPrefix = "dialog-";

    /// <summary>Dialog notes below this show a line; those above set how lines close.</summary>
    private const int DialogLines = 100;

    /// <summary>The speakers for which the game has a box; a line of any other is never shown.</summary>
    private static readonly string[] Speakers =
    [
        "introduction",
        UIDialogCtrl.DOLL_SPEAKER,
        UIDialogCtrl.MONSTER_SPEAKER,
        UIDialogCtrl.EVIL_MOTHER_SPEAKER,
        "warn",
        UIDialogCtrl.FULL,
    ];

    public IEnumerable<Problem> Find(Shipped content) =>
        Alike("the language pack", "content/languages", content.Languages)
            .Concat(content.Bundles.Values.SelectMany(bundle => Dialogs(content, bundle)))
            .Concat(AskedByCode(content))
            .Concat(AskedByCharts(content));

    /// <summary>Each language has the keys of the others.</summary>
    private static IEnumerable<Problem> Alike(
        string what,
        string place,
        IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> tables
    ) =>
        from code in tables.Keys
        from other in tables.Keys
        where code != other
        from key in tables[code].Keys
        where !tables[other].ContainsKey(key)
        select new Problem($"{place}/{other}", $"\"{key}\" is in {what} of {code} but not in that of {other}.");

    private static IEnumerable<Problem> Dialogs(Shipped content, ShippedBundle bundle)
    {
        var dialogs = DialogTables(content, bundle);
        foreach (var (name, tables) in dialogs)
        {
            foreach (var code in content.Languages.Keys.Where(code => !tables.ContainsKey(code)))
                yield return new(content.PlaceOf(bundle.Id), $"{bundle.Id} has the dialog {name} in no {code}.");
            foreach (var problem in Alike($"the dialog {name}", $"content/languages", tables))
                yield return problem with
                {
                    Place = $"{problem.Place}/dialogs/{name[DialogPrefix.Length..]}.txt",
                };
            foreach (var (code, table) in tables)
            foreach (var (key, line) in table)
                if (line.Split('\t')[0] is var speaker && !Speakers.Contains(speaker))
                    yield return new(
                        $"content/languages/{code}/dialogs/{name[DialogPrefix.Length..]}.txt",
                        $"The line {key} is said by \"{speaker}\", for whom there is no dialog box: say it by {string.Join(", ", Speakers)}."
                    );
        }
    }

    /// <summary>Dialog name, then language code, then the table of that language.</summary>
    private static Dictionary<string, Dictionary<string, IReadOnlyDictionary<string, string>>> DialogTables(
        Shipped content,
        ShippedBundle bundle
    )
    {
        Dictionary<string, Dictionary<string, IReadOnlyDictionary<string, string>>> dialogs = [];
        foreach (
            var asset in bundle.Assets.Where(asset =>
                asset.Kind == AssetKind.Text && asset.Name.StartsWith(DialogPrefix, StringComparison.Ordinal)
            )
        )
        foreach (var code in content.Languages.Keys)
        {
            var suffix = ResourceManager.LANGUAGE_CODE_IN_FILE_SEPARATOR + code;
            if (!asset.Name.EndsWith(suffix, StringComparison.Ordinal))
                continue;
            var name = asset.Name[..^suffix.Length];
            dialogs.TryAdd(name, []);
            dialogs[name][code] = ShippedReader.Table(asset.Text);
        }
        return dialogs;
    }

    /// <summary>
    /// A literal that looks like a key of a known area, such as <c>modal.ok</c>, must be a key, or the start of keys that
    /// the code completes.
    /// </summary>
    private static IEnumerable<Problem> AskedByCode(Shipped content)
    {
        var keys = content.Languages.Values.SelectMany(table => table.Keys).ToHashSet(StringComparer.Ordinal);
        var areas = keys.Select(key => key.Split('.')[0])
            .Where(area => area.Length > 0)
            .ToHashSet(StringComparer.Ordinal);
        return content
            .CodeTexts.Where(text => KeyLike().IsMatch(text.Key) && areas.Contains(text.Key.Split('.')[0]))
            .Where(text => !FileName().IsMatch(text.Key))
            .Where(text => !keys.Any(key => IsKeyOrStem(text.Key, key)))
            .DistinctBy(text => text.Key)
            .Select(text => new Problem(
                text.Where,
                $"The code asks for the text \"{text.Key}\", which no language has."
            ));
    }

    /// <summary>The code may add a part or a number to a literal, as in <c>"game.advice.countdown" + n</c>.</summary>
    private static bool IsKeyOrStem(string literal, string key) =>
        key.StartsWith(literal, StringComparison.Ordinal)
        && (key.Length == literal.Length || key[literal.Length] == '.' || char.IsDigit(key[literal.Length]));

    /// <summary>A dialog note shows the line dialog&lt;number&gt; of its level's dialog.</summary>
    private static IEnumerable<Problem> AskedByCharts(Shipped content)
    {
        foreach (var chart in content.Charts)
        {
            if (!content.Bundles.TryGetValue(chart.LevelId, out var level))
                continue;
            var dialogs = DialogTables(content, level);
            foreach (var note in chart.On(DialogTrack).Where(note => note.Number < DialogLines))
            {
                var key = $"dialog{note.Number}";
                var missing = content
                    .Languages.Keys.Where(code =>
                        !dialogs.Values.Any(dialog => dialog.GetValueOrDefault(code)?.ContainsKey(key) == true)
                    )
                    .ToList();
                if (missing.Count > 0)
                    yield return new(
                        note.Place,
                        $"{note} shows the line {key}, which the dialog of {chart.LevelId} lacks in {string.Join(" and ", missing)}."
                    );
            }
        }
    }

    [GeneratedRegex(@"^[a-z][A-Za-z0-9]*(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex KeyLike();

    [GeneratedRegex(@"\.(json|txt|png|svg|ogg|wav|tmp|uwu|yaml|settings|song|sound)$")]
    private static partial Regex FileName();
}
