using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;
using Gloamery.Robot;
using Gloamery.Scenes;
using Gloamery.Tools.Checking.Animators;
using Gloamery.Tools.Checking.Charts;
using Gloamery.Tools.Checking.Code;

namespace Gloamery.Tools.Checking;

/// <summary>
/// Reads the built content with the game's own readers: the catalogs and bundles from their files, and each level as
/// the game loads it, so that its score is expanded by the game's own elements. What cannot be read is a problem too.
/// </summary>
public sealed class ShippedReader(ContentSources sources)
{
    private readonly List<Problem> problems = [];
    private readonly List<CodeSound> codeSounds = CodeSoundsOf(
        typeof(TriggerableElement).Assembly,
        typeof(GameBuilders).Assembly
    );
    private readonly Dictionary<string, string> declarations = sources.Declarations();

    public IReadOnlyList<Problem> Problems => problems;

    public Shipped Read()
    {
        Dictionary<string, ShippedBundle> bundles;
        Dictionary<string, IReadOnlyDictionary<string, string>> languages;
        using (var run = new GameRun())
        {
            run.StartBackstage();
            bundles = ReadBundles();
            languages = ReadLanguages(bundles);
            Complain(run, "the start-up");
        }
        List<LevelChart> charts = [];
        List<StagedElement> elements = [];
        foreach (var level in bundles.Values.Where(IsLevel))
            ReadLevel(level, charts, elements);
        return new Shipped
        {
            Bundles = bundles,
            Languages = languages,
            TemplateBuilders = GameBuilders.Catalog.Templates.Select(template => template.Name).ToHashSet(Insensitive),
            SceneBuilders = GameBuilders.Catalog.SceneNames.ToHashSet(Insensitive),
            Charts = charts,
            Elements = elements,
            CodeTexts =
            [
                .. LiteralStrings
                    .In(typeof(TriggerableElement).Assembly, typeof(GameBuilders).Assembly)
                    .Select(literal => new CodeText(literal.Literal, literal.Where)),
            ],
            CodeSounds = codeSounds,
            Declarations = declarations,
        };
    }

    private static StringComparer Insensitive => StringComparer.OrdinalIgnoreCase;

    private static bool IsLevel(ShippedBundle bundle) =>
        bundle.Manifest.GetTypeOfBundle() == BundleManifest.TypeOfBundle.Level;

    /// <summary>Every bundle that either catalog lists, read from its file as the game opens it.</summary>
    private Dictionary<string, ShippedBundle> ReadBundles()
    {
        var encryptor = SecurityUtils.InitializeGameDataEncryptor();
        Dictionary<string, ShippedBundle> bundles = [];
        var content = ResourceManager.GetAppContentFolder();
        string[] folders =
        [
            ResourceManager.GetAppIncludedBundlesFolder(),
            Path.Combine(
                content,
                ResourceManager.ANDROID_INSTALL_TIME_ASSET_PACK_NAME,
                ResourceManager.ANDROID_INSTALL_TIME_PACK_BUNDLES_FOLDER
            ),
        ];
        foreach (var folder in folders)
        {
            var catalog = Path.Combine(folder, ResourceManager.BUNDLES_MANIFEST_TEXT_NAME);
            if (!File.Exists(catalog))
            {
                problems.Add(new(catalog, "The catalog is missing: build the content first (dotnet build)."));
                continue;
            }
            foreach (var entry in BundlesManifestData.Decode(File.ReadAllBytes(catalog)).bundles)
            {
                try
                {
                    var path = Path.Combine(folder, entry.id + BundlesManager.BUNDLE_EXTENSION);
                    var file = BundleFile.Read(encryptor.Decrypt(File.ReadAllBytes(path)));
                    var assets = file
                        .Assets.Select(asset => new ShippedAsset(
                            asset.Kind,
                            asset.Name,
                            asset.Kind is AssetKind.Audio or AssetKind.Sprite ? "" : asset.Text
                        ))
                        .ToList();
                    var manifest = Json.Read<BundleManifest>(file.FindText(entry.id) ?? "");
                    manifest.initialize();
                    bundles[entry.id] = new ShippedBundle(manifest, assets);
                }
                catch (Exception failure)
                    when (failure is IOException or InvalidDataException or CryptographicException or JsonException)
                {
                    problems.Add(
                        new(
                            PlaceOf(entry.id),
                            $"The bundle {entry.id} that the catalog lists cannot be read: {failure.Message}"
                        )
                    );
                }
            }
        }
        return bundles;
    }

    /// <summary>The texts of each language pack, key by key.</summary>
    private static Dictionary<string, IReadOnlyDictionary<string, string>> ReadLanguages(
        Dictionary<string, ShippedBundle> bundles
    ) =>
        bundles
            .Values.Where(bundle => bundle.Manifest.IsLocaleBundle())
            .ToDictionary(
                bundle => bundle.Id[(BundlesManager.BASIC_LOCALE_RESOURCES_BUNDLE_NAME_PREFIX.Length + 1)..],
                bundle =>
                    (IReadOnlyDictionary<string, string>)Table(bundle.Text(ResourceManager.BASIC_STRINGS_FILE_NAME))
            );

    /// <summary>Key, a tab, then the rest of the line.</summary>
    public static Dictionary<string, string> Table(string? text)
    {
        Dictionary<string, string> table = [];
        foreach (var line in (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            table.TryAdd(line.Split('\t')[0], line[(line.IndexOf('\t') + 1)..]);
        return table;
    }

    /// <summary>Loads the level as a game about to play it would, and reads what its elements make of its score.</summary>
    private void ReadLevel(ShippedBundle level, List<LevelChart> charts, List<StagedElement> elements)
    {
        var id = level.Id;
        using var run = new GameRun();
        try
        {
            run.StartBackstage();
            run.Await(Managers.resourceManager.LoadSpecificBundle(BundleIds.SCN_GAME, neverUnload: false));
            run.Await(Managers.resourceManager.LoadLevelAsync(id, challengeMode: false, loadInnerAssets: true));
            charts.Add(ChartOf(level));
            elements.AddRange(Staged(id));
        }
        catch (Exception failure)
        {
            problems.Add(new(PlaceOf(id), $"The level {id} cannot be loaded: {failure.Message}"));
        }
        Complain(run, $"loading {id}");
    }

    private LevelChart ChartOf(ShippedBundle level)
    {
        var score = level.Manifest.Score;
        var (songPlace, placeOf) = sources.SongOf(score);
        // Elements keep what earlier notes told them, such as open loops, so the notes are expanded again from an
        // empty song of the same tempo, in the game's own order.
        ResourceManager.BuildSongData(
            new QXSD
            {
                signatureNumerator = score.signatureNumerator,
                signatureDenominator = score.signatureDenominator,
                tempoEvents = score.tempoEvents,
            }
        );
        var signature = SongManager.songData.getSignatureNumerator();
        List<string> asked = [];
        var notes = score
            .getNoteSongEvents()
            .Select(note => Expand(note, signature, placeOf(note), asked))
            .OrderBy(note => note.At)
            .ToList();
        return new LevelChart
        {
            LevelId = level.Id,
            SongPlace = songPlace,
            Signature = signature,
            Tempos = [.. score.tempoEvents.Select(tempo => (tempo.t, (double)tempo.mxq))],
            Notes = notes,
            Stems = level
                .Manifest.GetTrackAliases()
                .ToDictionary(alias => alias, alias => Managers.resourceManager.getTrackClip(alias).Length),
            ServedSounds = asked
                .Concat(codeSounds.Where(sound => !sound.Anywhere).Select(sound => sound.Name))
                .Where(Serves)
                .ToHashSet(),
            MiniGame = Managers.resourceManager.GetCurrentLevelBundleParams<LevelBundleParams>()?.GetType().Name,
            Parameters = Managers.resourceManager.GetCurrentLevelBundleParams<LevelBundleParams>(),
        };
    }

    /// <summary>What the note's element adds for it. The game's schedule of appearances decides what appears.</summary>
    private static ScoreNote Expand(NoteSongEvent written, int signature, string place, List<string> asked)
    {
        var note = new NoteSongEvent(written);
        var element = Managers.resourceManager.GetTriggerableComponentInstance(note.getTrgID());
        var related = element.generateRelatedEvents(note, signature);
        NoteRole RoleOf(NoteSongEvent each) =>
            related.appearEvents.Contains(each) ? NoteRole.Appear : ShippedReader.RoleOf(each.tId, each.n);
        List<ExpandedEvent> events = [];
        // Window edges are placed in seconds from their note, and follow it wherever it lies.
        foreach (var each in related.events.Where(each => each is not SecondsDependentNoteSongEvent))
        {
            if (each is SoundNoteSongEvent sound)
            {
                asked.Add(sound.GetSoundName());
                events.Add(new(each.t, $"the sound {sound.GetSoundName()}", Sound: sound.GetSoundName()));
            }
            else if (each is NoteSongEvent generated)
                events.Add(new(each.t, Describe(RoleOf(generated), generated.n), RoleOf(generated)));
            else
                events.Add(new(each.t, each.GetType().Name));
        }
        return new ScoreNote(written.tId, written.t, written.n, written.d, place, RoleOf(note), events);
    }

    private static string Describe(NoteRole role, int note) =>
        role switch
        {
            NoteRole.Appear => $"an appearance (note {note})",
            NoteRole.Disappear => $"a disappearance (note {note})",
            NoteRole.Attack => $"an attack (note {note})",
            _ => $"note {note}",
        };

    /// <summary>
    /// The sounds that code passes by name to the sound manager, which serves a level's, and those that it takes from
    /// whatever is loaded, as the menus do.
    /// </summary>
    public static List<CodeSound> CodeSoundsOf(params Assembly[] assemblies) =>
        [
            .. LiteralStrings
                .PassedTo(
                    callee =>
                        callee.DeclaringType == typeof(SoundManager)
                            && callee.Name.Contains("Sound", StringComparison.OrdinalIgnoreCase)
                        || callee.DeclaringType == typeof(Bundled)
                            && callee.Name.EndsWith("Clip", StringComparison.Ordinal),
                    assemblies
                )
                .Select(found => new CodeSound(found.Literal, found.Caller, found.Where, !IsLevelSound(found.Callee)))
                .Distinct(),
        ];

    /// <summary>The sound manager plays a level's sounds, but for those of the interface.</summary>
    private static bool IsLevelSound(MethodBase callee) =>
        callee.DeclaringType == typeof(SoundManager) && callee.Name != "PlayInterfaceSound";

    /// <summary>The first action that the element's note table gives the note decides.</summary>
    private static NoteRole RoleOf(string track, int note) =>
        Managers
            .resourceManager.GetTriggerableComponentInstance(track.ToLowerInvariant())
            .getMappings()
            .Where(mapping => mapping.getEventId() == note)
            .Select(mapping =>
                mapping.getEvent() switch
                {
                    AppearTriggerableAction => NoteRole.Appear,
                    DisappearTriggerableAction => NoteRole.Disappear,
                    AttackTriggerableAction => NoteRole.Attack,
                    _ => NoteRole.Other,
                }
            )
            .FirstOrDefault(role => role != NoteRole.Other);

    /// <summary>Whether the level's resources answer for the name, as they do when the sound is due.</summary>
    private static bool Serves(string sound)
    {
        // The resource manager says that it has no such sound with a plain exception.
        try
        {
            _ = Managers.resourceManager.getSoundClip(sound);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Builds each figure that the level would put on stage, to read its animators.</summary>
    private static IEnumerable<StagedElement> Staged(string level)
    {
        foreach (var triggerable in Managers.resourceManager.GetLoadedTriggerableIds())
        foreach (var template in Managers.resourceManager.GetTriggerablePrefabs(triggerable).Values.OfType<Template>())
        {
            var figure = template.Instantiate();
            var states = figure
                .AllBelow<Animator>(includeInactive: true)
                .SelectMany(animator => animator.States.Select(state => state.Name))
                .ToHashSet(StringComparer.Ordinal);
            // The hero and the doll are played by classes that no track names, so the figure says what plays it.
            var element = figure.AllBelow<TriggerableElement>(includeInactive: true).FirstOrDefault()?.GetType();
            figure.Destroy();
            if (element is not null)
                yield return new StagedElement(level, triggerable, element, template.Name, states);
        }
    }

    private string PlaceOf(string id) => declarations.GetValueOrDefault(id) ?? id;

    /// <summary>An error that the game logged while reading is a fault of the content as well.</summary>
    private void Complain(GameRun run, string moment)
    {
        foreach (var error in run.Errors.Distinct())
            problems.Add(new(moment, error.Split('\n')[0]));
    }
}
