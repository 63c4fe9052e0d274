/*
 * Reads the YAML files that declare bundles and turns each entry into a Declaration. ReadAll goes
 * through the files, ReadFamily joins each member of a family with the shared defaults, and Check
 * reports bad ids and unknown keys. Planners then read the merged fields through the indexer, Flag
 * and List, which treat an absent key as null, the fallback or an empty list.
 */
using System.Text.RegularExpressions;

namespace Gloamery.ContentBuild;

/// <summary>A bundle as a YAML file declares it, with its family's defaults filled in.</summary>
/// <param name="Previous">The id declared just before it in its family.</param>
internal sealed partial record Declaration(string Id, Node Fields, int Order, string? Previous)
{
    private const string DefaultsKey = "defaults";

    /// <summary>
    /// Check reports any key that is neither here nor under the bundle's kind in KeysByKind, so a
    /// new key has to be entered in one of them before a declaration can use it.
    /// </summary>
    private static readonly string[] CommonKeys =
    [
        "name",
        "description",
        "order",
        "price",
        "requires",
        "needs",
        "application",
        "sprites",
        "sounds",
        "music",
        "dialog",
        "templates",
    ];

    private static readonly Dictionary<BundleManifest.TypeOfBundle, string[]> KeysByKind = new()
    {
        [BundleManifest.TypeOfBundle.Level] =
        [
            "song",
            "preview",
            "tutorial",
            "cutscene",
            "challenges",
            "seek",
            "skins",
            "params",
            "memeSprites",
            "screenSprites",
        ],
        [BundleManifest.TypeOfBundle.Triggerable] = ["template", "skin", "hideouts", "patterns"],
        [BundleManifest.TypeOfBundle.GalleryItem] = ["template"],
    };

    public Place Place => Fields.Place;

    public BundleManifest.TypeOfBundle Kind => BundleManifest.KindOf(Id);

    public Node? this[string key] => Fields[key];

    /// <summary>Every declaration below the folders "bundles" and "levels", by id.</summary>
    public static OrderedDictionary<string, Declaration> ReadAll(SourceFolder sources, Mistakes mistakes)
    {
        OrderedDictionary<string, Declaration> all = [];
        foreach (var file in sources.Files("bundles", "*.yaml").Concat(sources.Files("levels", "*.yaml")))
        {
            mistakes.Try(() =>
            {
                // ReadFamily yields members one by one, so those before a thrown mistake have
                // already been added.
                foreach (var declaration in Node.Read(file).SelectMany(ReadFamily))
                {
                    // Only records mistakes, so a declaration with a bad id or key is still added.
                    declaration.Check(mistakes);
                    // The first declaration of an id stays; a later one is reported and left out.
                    if (!all.TryAdd(declaration.Id, declaration))
                        mistakes.Add(
                            declaration.Place,
                            $"{declaration.Id} is already declared at {all[declaration.Id].Place}."
                        );
                }
            });
        }
        return all;
    }

    public bool Flag(string key, bool fallback = false) => this[key]?.Flag ?? fallback;

    public IReadOnlyList<Node> List(string key) => this[key]?.List ?? [];

    private static IEnumerable<Declaration> ReadFamily(Node family)
    {
        var defaults = family[DefaultsKey];
        var firstOrder = defaults?["order"]?.Number<int>() ?? 0;
        string? previous = null;
        // The defaults entry is filtered out before the counting, so it takes up no number
        // wherever it stands.
        foreach (var (index, (id, own)) in family.Map.Where(entry => entry.Key != DefaultsKey).Index())
        {
            // Placeholders are replaced after the merge, so defaults can use them too. The first
            // member gets 1 for {n}, the second 2.
            var fields = own.Over(defaults).Replace("{id}", id).Replace("{n}", $"{index + 1}");
            // With a default order of 10, three members get 10, 11 and 12. The order is taken from
            // the member's own fields because the merged ones would give the default's 10 to all;
            // a member's own order does not shift those after it.
            yield return new Declaration(id, fields, own["order"]?.Number<int>() ?? firstOrder + index, previous);
            previous = id;
        }
    }

    /// <summary>
    /// Needs at least one word after the prefix: "lvl-old-mill2" matches, while "lvl" and
    /// "lvl-Mill" do not.
    /// </summary>
    [GeneratedRegex("^(lvl|trg|scn|res|gal)(-[a-z0-9]+)+$")]
    private static partial Regex IdForm();

    private void Check(Mistakes mistakes)
    {
        if (!IdForm().IsMatch(Id))
            mistakes.Add(
                Place,
                $"\"{Id}\" is no bundle id: lower-case words joined by \"-\", after lvl, trg, scn, res or gal."
            );
        // A kind without a row in KeysByKind may use the common keys only. The merged fields are
        // tested, so a wrong key in the defaults is reported for each member.
        string[] known = [.. CommonKeys, .. KeysByKind.GetValueOrDefault(Kind, [])];
        foreach (var (key, value) in Fields.Map.Where(entry => !known.Contains(entry.Key)))
            mistakes.Add(
                value.Place,
                $"\"{key}\" is no key of this kind of bundle. Known: {string.Join(", ", known)}."
            );
    }
}
