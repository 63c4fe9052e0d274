/*
 * Reads the index of languages while an instance is being built, and every later call walks the
 * codes found there. ReadStrings and ReadDialog make one keyed table per language with ReadTable,
 * compare the tables in CheckAlike, and return each as joined lines. A bad line or an unmatched
 * key is only recorded in the shared Mistakes, so a returned text may be incomplete when mistakes
 * were found. A missing dialog or flag, or a bad translation, throws a ContentMistake instead,
 * which ends that call.
 */
using SkiaSharp;

namespace Gloamery.ContentBuild;

/// <summary>The languages: their index, flags, string tables and dialogs. Whatever exists in one must exist in all.</summary>
internal sealed class Languages(SourceFolder sources, Mistakes mistakes)
{
    private const string Folder = "languages";
    private const int FlagHeight = 128;

    /// <summary>
    /// Filled before any member can run. A bad index leaves the entries read before the mistake,
    /// each with exactly three fields.
    /// </summary>
    private readonly List<string[]> entries = ReadIndex(sources, mistakes);

    public IEnumerable<string> Codes => entries.Select(entry => entry[1]);

    public string Index => string.Join('\n', entries.Select(entry => string.Join(',', entry)));

    /// <summary>Each language's string files, joined into one.</summary>
    public Dictionary<string, string> ReadStrings()
    {
        // Only the top folder is searched, which keeps the three-column files under "dialogs" out
        // of these two-column tables. A language without a folder gets an empty table, so
        // CheckAlike reports the other languages' keys as missing in it.
        var tables = Codes.ToDictionary(
            code => code,
            code => ReadTable(sources.Files($"{Folder}/{code}", "*.txt", SearchOption.TopDirectoryOnly), "key", "text")
        );
        CheckAlike(tables);
        return tables.ToDictionary(table => table.Key, table => Join(table.Value));
    }

    /// <summary>
    /// One language is enough. ReadDialog then throws at the referrer for a language that lacks the
    /// file, rather than the dialog passing as absent.
    /// </summary>
    public bool HasDialog(string name) => Codes.Any(code => File.Exists(sources[DialogFile(code, name)]));

    /// <summary>The dialog file of that name in each language.</summary>
    public Dictionary<string, string> ReadDialog(string name, Place referrer)
    {
        var tables = Codes.ToDictionary(
            code => code,
            code => ReadTable([sources.Existing(DialogFile(code, name), referrer)], "key", "speaker", "text")
        );
        CheckAlike(tables);
        return tables.ToDictionary(table => table.Key, table => Join(table.Value));
    }

    /// <summary>A text given by full code ("en_GB") or by language alone ("en"); a single value serves every language.</summary>
    public List<LocalizedStringWrapper> Translations(Node texts)
    {
        // An unquoted comma inside a flow map ("{ en: Hush, Again }") makes a key of the words after it.
        if (!texts.IsSingle)
            foreach (var (key, value) in texts.Map)
                if (!Codes.Any(code => code == key || code.Split('_')[0] == key))
                    throw value.Place.Mistake($"\"{key}\" is not a language; quote a text that holds a comma.");
        // The full code wins over the language alone: with "en" and "en_GB" given, en_GB takes its
        // own text and en_US falls back to "en". With neither, Required throws.
        return
        [
            .. Codes.Select(code => new LocalizedStringWrapper(
                texts.IsSingle ? texts.Text : (texts[code] ?? texts.Required(code.Split('_')[0])).Text,
                code
            )),
        ];
    }

    public byte[] FlagPng(string code)
    {
        var file = sources.Existing($"{Folder}/{code}/flag.svg", new Place(IndexFile(sources)));
        var flag = Sprite.FromSvg(code, PlannedAsset.Drawing(code, file).Read().Text);
        // The width follows the drawing's proportions: a 60 by 30 flag becomes 256 by 128.
        using var image = flag.Rasterize((int)(FlagHeight * flag.Size.X / flag.Size.Y), FlagHeight);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static string IndexFile(SourceFolder sources) => sources[Folder, ResourceManager.LANGUAGES_TEXT_FILE_NAME];

    private static string DialogFile(string code, string name) => $"{Folder}/{code}/dialogs/{name}.txt";

    /// <summary>
    /// Whole lines are joined, keys and tabs included; only blank lines and "#" lines are gone.
    /// </summary>
    private static string Join(OrderedDictionary<string, Line> table) =>
        string.Join('\n', table.Values.Select(line => line.Text));

    /// <summary>
    /// Lines are numbered before any are dropped, so that a Place matches the file as an editor
    /// shows it.
    /// </summary>
    private static IEnumerable<Line> Lines(string file) =>
        File.ReadLines(file)
            .Select((text, index) => new Line(text, new Place(file, index + 1)))
            .Where(line => line.Text.Length > 0 && line.Text[0] != '#');

    private static List<string[]> ReadIndex(SourceFolder sources, Mistakes mistakes)
    {
        List<string[]> entries = [];
        mistakes.Try(() =>
        {
            foreach (
                var line in Lines(
                    sources.Existing(
                        $"{Folder}/{ResourceManager.LANGUAGES_TEXT_FILE_NAME}",
                        new Place(IndexFile(sources))
                    )
                )
            )
                entries.Add(
                    line.Text.Split(',') is [_, _, _] entry
                        ? entry
                        : throw line.Place.Mistake("Expected: name,code,system language.")
                );
        });
        return entries;
    }

    /// <summary>
    /// The columns serve only for their count and the message. A line with the wrong number of
    /// tabs, or a repeated key, is recorded and left out; the first use of a key stays.
    /// </summary>
    private OrderedDictionary<string, Line> ReadTable(string[] files, params string[] columns)
    {
        OrderedDictionary<string, Line> table = [];
        foreach (var line in files.SelectMany(Lines))
        {
            var fields = line.Text.Split('\t');
            if (fields.Length != columns.Length)
                mistakes.Add(line.Place, $"Expected {string.Join(", a tab, ", columns)}.");
            else if (!table.TryAdd(fields[0], line))
                mistakes.Add(line.Place, $"\"{fields[0]}\" is already given at {table[fields[0]].Place}.");
        }
        return table;
    }

    private void CheckAlike(Dictionary<string, OrderedDictionary<string, Line>> tables)
    {
        // The place given is a line that has the key. A key in two of three languages is therefore
        // reported twice, once from each.
        foreach (var (key, line) in tables.Values.SelectMany(table => table))
        {
            foreach (var (code, _) in tables.Where(other => !other.Value.ContainsKey(key)))
                mistakes.Add(line.Place, $"\"{key}\" is missing in {code}.");
        }
    }

    private readonly record struct Line(string Text, Place Place);
}
