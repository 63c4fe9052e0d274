/*
 * Works out the plans of all bundles in one pass over the sources. The constructor reads the
 * declarations, then Plan checks the media folders and fills one plan per declaration in parallel.
 * Each BundlePlanner calls back into Declared, MediaOf and, for levels, SongBundle, which creates
 * song bundles on demand in a shared dictionary. The song bundles and the cutscene pictures depend
 * on the results of that pass, so they are gathered only once it has ended.
 */
using System.Collections.Concurrent;
using Gloamery.Music;

namespace Gloamery.ContentBuild;

/// <summary>Works out every bundle from the sources: the declared ones, and those that follow from them.</summary>
internal sealed class ContentPlanner
{
    private const string SharedFolder = "shared";

    private readonly Mistakes mistakes;
    private readonly OrderedDictionary<string, Declaration> declarations;
    /// <summary>
    /// Keyed by bundle id and filled through SongBundle while planners run on several threads,
    /// hence the concurrent type.
    /// </summary>
    private readonly ConcurrentDictionary<string, BundlePlan> songBundles = [];

    public ContentPlanner(SourceFolder sources, Languages languages, AudioLibrary audio, Mistakes mistakes)
    {
        (Sources, Languages, Audio, this.mistakes) = (sources, languages, audio, mistakes);
        // The dictionary is complete from here on and is only read afterwards, which lets the
        // parallel planners look up bundles without a lock.
        declarations = Declaration.ReadAll(sources, mistakes);
    }

    public SourceFolder Sources { get; }

    public Languages Languages { get; }

    public AudioLibrary Audio { get; }

    public List<BundlePlan> Plan()
    {
        CheckFolders("sprites");
        CheckFolders("sounds");
        // The list is needed: a lazy query would make new, empty plans each time it was
        // enumerated, and the filled ones would be lost.
        var declared = declarations
            .Values.Select(declaration => new BundlePlan(declaration.Id, declaration.Place))
            .ToList();
        // Each plan is written by one planner only. The call returns when all of them have
        // finished, which the collection below relies on.
        Parallel.ForEach(declared, plan => mistakes.Try(new BundlePlanner(declarations[plan.Id], plan, this).Plan));
        // Song bundles are sorted by id because the order in which the threads created them
        // differs from run to run.
        return
        [
            .. declared,
            .. songBundles.Values.OrderBy(plan => plan.Id, StringComparer.Ordinal),
            CutscenePictures(declared),
            .. LanguagePacks(),
        ];
    }

    /// <summary>
    /// Some callers only want the check: they call this to make sure that an id exists, and the
    /// mistake then points at the place that mentions it.
    /// </summary>
    public Declaration Declared(string id, Place referrer) =>
        declarations.GetValueOrDefault(id) ?? throw referrer.Mistake($"No bundle {id} is declared.");

    /// <summary>The sprites and sounds in a bundle's own folders, and those that its declaration brings in.</summary>
    public IEnumerable<PlannedAsset> MediaOf(Declaration bundle)
    {
        // Held as a list because it is searched again for each shared sprite.
        var own = Sources
            .Files($"sprites/{bundle.Id}", "*.svg")
            .Select(file => PlannedAsset.Drawing(Path.GetFileNameWithoutExtension(file), file))
            .ToList();
        // A member of a family may have a picture of its own in place of the family's.
        var shared = (bundle["sprites"]?.Named ?? [])
            .Where(sprite => own.All(other => other.Name != sprite.Name))
            .Select(sprite =>
                PlannedAsset.Drawing(
                    sprite.Name,
                    Sources.Existing($"sprites/{sprite.Value.Text}.svg", sprite.Value.Place)
                )
            );
        // One sound file can yield several assets. Files that the declaration lists are joined to
        // those in the bundle's own folder.
        var sounds = Sources
            .Files($"sounds/{bundle.Id}", "*.sound")
            .Concat(bundle.List("sounds").Select(name => Sources.Existing($"sounds/{name.Text}.sound", name.Place)))
            .SelectMany(Audio.Sounds);
        // The key is the asset's name and the value names the song. No stem is passed, so this is
        // the whole mix.
        var music = (bundle["music"]?.Named ?? []).Select(song => Audio.Music(song.Name, Audio.Song(song.Value)));
        // The queries for shared sprites, sounds and music run here, so a mistake thrown in them
        // arises within this call.
        return [.. own, .. shared, .. sounds, .. music];
    }

    /// <summary>The id of the bundle that holds a song's stems, once for all the levels that share its music.</summary>
    public string SongBundle(Song song, Place referrer) =>
        songBundles
            .GetOrAdd(
                $"res-song-{song.MusicKey[..12].ToLowerInvariant()}",
                id =>
                {
                    // The id uses the first 12 characters of the music key, so songs with the same
                    // key share a plan. GetOrAdd may run this function more than once when threads
                    // race, but it keeps one result; each run therefore fills a new plan and
                    // touches no other.
                    var plan = new BundlePlan(id, referrer);
                    foreach (var stem in song.Stems)
                        plan.Add(Audio.Music(stem.Name, song, stem.Name));
                    return plan;
                }
            )
            .Id;

    /// <summary>Lets the menus show every memory without opening each cutscene.</summary>
    private static BundlePlan CutscenePictures(List<BundlePlan> declared)
    {
        var pictures = new BundlePlan(BundleIds.RES_CUTSCENE_PICTURES, default);
        foreach (
            var cutscene in declared.Where(plan =>
                plan.Manifest.GetTypeOfBundle() == BundleManifest.TypeOfBundle.Cutscene
            )
        )
        {
            // Every picture has the same name in its own bundle, and BundlePlan.Add refuses two
            // sprites of one name, so each is renamed to its cutscene's id. A cutscene without a
            // large picture is passed over.
            if (
                cutscene.Assets.FirstOrDefault(asset =>
                    asset is { Kind: AssetKind.Sprite, Name: ResourceManager.LargeSprite }
                ) is
                { } picture
            )
                pictures.Add(picture with { Name = cutscene.Id });
        }
        return pictures;
    }

    private IEnumerable<BundlePlan> LanguagePacks()
    {
        foreach (var (code, strings) in Languages.ReadStrings())
        {
            var pack = new BundlePlan(BundlesManager.GenerateLocaleBundleId(code), default);
            pack.Add(PlannedAsset.Text(ResourceManager.BASIC_STRINGS_FILE_NAME, strings));
            // The content is the name of the typeface, "Regular", and not the bytes of a font.
            pack.Add(
                PlannedAsset.Text(ResourceManager.FONT_ATLAS_FILE_NAME, nameof(Typeface.Regular), AssetKind.Typeface)
            );
            yield return pack;
        }
    }

    /// <summary>A misspelt folder would otherwise be left out in silence.</summary>
    private void CheckFolders(string kind)
    {
        foreach (var file in Sources.Files(kind, "*"))
        {
            // The first part of the relative path is the bundle's folder: "lvl-a/tree.svg" gives
            // "lvl-a". A file lying directly in the kind's folder yields its own name and is
            // reported too, unless that starts with a dot.
            var folder = Path.GetRelativePath(Sources[kind], file).Split(Path.DirectorySeparatorChar)[0];
            if (folder != SharedFolder && !declarations.ContainsKey(folder) && !Path.GetFileName(file).StartsWith('.'))
                mistakes.Add(
                    new Place(file),
                    $"\"{folder}\" is neither the folder of a declared bundle nor \"{SharedFolder}\"."
                );
        }
    }
}
