/*
 * Builds in memory a game of two levels, one car and one song whose references all meet, for the
 * rule tests to run on. The constructor fills the bundles, a test then changes something through
 * the indexer or the collections, and Build hands everything over as a Shipped with the charts it
 * is given. Chart, Note, Added and Sound make those charts, and Chart sorts extra notes in by
 * time, behind its own at the same time. Names must agree between bundles, builders, elements and
 * chart, so change them together.
 */
using Gloamery.Tools.Checking;
using Gloamery.Tools.Checking.Animators;
using Gloamery.Tools.Checking.Charts;

namespace Gloamery.Tools.Tests.Checking;

/// <summary>The content of a very small game as the check sees it once packed, sound in every way, to be broken.</summary>
internal sealed class SmallShipped
{
    public const string Level = "lvl-one";

    public Dictionary<string, (BundleManifest Manifest, List<ShippedAsset> Assets)> Bundles { get; } = [];

    public Dictionary<string, Dictionary<string, string>> Languages { get; } =
        new()
        {
            ["en_GB"] = new() { ["modal.ok"] = "OK" },
            ["es_ES"] = new() { ["modal.ok"] = "Vale" },
        };

    /// <summary>
    /// Names the template that trg-car holds and the staged car uses; clearing the set is how a
    /// test takes the builder away.
    /// </summary>
    public HashSet<string> Templates { get; } = ["carTriggerable"];

    public HashSet<string> Scenes { get; } = ["game"];

    public List<CodeText> CodeTexts { get; } = [new("modal.ok", "Modals.Open")];

    /// <summary>
    /// Click is the audio asset of res-base, so removing that asset would break this sound.
    /// </summary>
    public List<CodeSound> CodeSounds { get; } =
    [new("Click", typeof(SoundManager), "SoundManager.PlayTapSound", true)];

    public List<StagedElement> Elements { get; } =
    [new(Level, "car", typeof(CarTriggerableElement), "carTriggerable", new HashSet<string>())];

    public SmallShipped()
    {
        Add("res-base", [new(AssetKind.Audio, "Click")]).ab = true;
        Add("res-song", [new(AssetKind.Audio, "base")]);
        Add("scn-game", [new(AssetKind.Scene, "game", "game")]);
        Add("trg-car", [new(AssetKind.Template, "carTriggerable", "carTriggerable")]);
        // The order of these assets matters: TextRulesTests replaces the English dialog at index 1
        // and the Spanish one at index 2.
        var level = Add(
            Level,
            [
                new(AssetKind.Sprite, "large"),
                new(AssetKind.Text, "dialog-lvl-one-en_GB", "dialog0\tdoll\tHello"),
                new(AssetKind.Text, "dialog-lvl-one-es_ES", "dialog0\tdoll\tHola"),
            ]
        );
        level.bd.Add("res-song");
        level.resources.AddRange([
            new("base", BundleRequiredResource.RESOURCE_TYPE_TRACK, "res-song/base"),
            new("large", BundleRequiredResource.RESOURCE_TYPE_SPRITE, "large"),
            new("dialog", BundleRequiredResource.RESOURCE_TYPE_STRINGS, "dialog-lvl-one"),
        ]);
        // Chart holds the same car note, number 60 at 64, so the score and the chart agree.
        level.score.ne.Add(new NoteSongEvent(64, 60, "Car"));
        Add("lvl-two").requirements.Add(Requires(BundleRequirementUtils.SPECIFIC_LEVEL_COMPLETED, Level));
    }

    /// <summary>
    /// Throws for an unknown id. It returns the stored manifest itself, so edits to it reach Build.
    /// </summary>
    public BundleManifest this[string id] => Bundles[id].Manifest;

    /// <summary>
    /// An id that is already present is replaced, assets included. The stored manifest is returned
    /// so that the caller can go on filling it.
    /// </summary>
    public BundleManifest Add(string id, List<ShippedAsset>? assets = null)
    {
        var manifest = new BundleManifest { id = id };
        Bundles[id] = (manifest, assets ?? []);
        return manifest;
    }

    public static BundleRequirement Requires(string field, string value = "") => new() { field = field, value = value };

    /// <summary>A chart that keeps every rule: a car that warns, attacks and leaves, then the end a bar later.</summary>
    public static LevelChart Chart(params ScoreNote[] more) =>
        new()
        {
            LevelId = Level,
            SongPlace = "content/songs/one.song",
            Tempos = [(0, 500_000)],
            Notes =
            [
                .. new[]
                {
                    Note(
                        "Car",
                        64,
                        60,
                        NoteRole.Attack,
                        Added(16, "an appearance", NoteRole.Appear),
                        Sound(24, "CarHorn")
                    ),
                    Note("Car", 72, 58, NoteRole.Disappear),
                    Note("Core", 160, 5),
                }
                    .Concat(more)
                    .OrderBy(note => note.At),
            ],
            Stems = new Dictionary<string, double> { ["base"] = 10, ["late"] = 10 },
            ServedSounds = new HashSet<string> { "CarHorn" },
        };

    /// <summary>
    /// The place ends in the note's own time, so a problem with the note at 64 is found at
    /// content/songs/one.song:64.
    /// </summary>
    public static ScoreNote Note(
        string track,
        long at,
        int number,
        NoteRole role = NoteRole.Other,
        params ExpandedEvent[] added
    ) => new(track, at, number, ScoreNote.TicksPerQuarterBeat, $"content/songs/one.song:{at}", role, added);

    /// <summary>
    /// An added event has a time of its own, which may lie before its note: in Chart the attack at
    /// 64 adds an appearance at 16.
    /// </summary>
    public static ExpandedEvent Added(long at, string what, NoteRole role = NoteRole.Other) => new(at, what, role);

    public static ExpandedEvent Sound(long at, string name) => new(at, $"the sound {name}", Sound: name);

    /// <summary>
    /// Bundles and Languages go into new dictionaries here, so a bundle or language added later is
    /// not in the result; make changes before this call.
    /// </summary>
    public Shipped Build(params LevelChart[] charts) =>
        new()
        {
            Bundles = Bundles.ToDictionary(
                entry => entry.Key,
                entry => new ShippedBundle(entry.Value.Manifest, entry.Value.Assets)
            ),
            Languages = Languages.ToDictionary(
                entry => entry.Key,
                entry => (IReadOnlyDictionary<string, string>)entry.Value
            ),
            TemplateBuilders = Templates,
            SceneBuilders = Scenes,
            Charts = charts,
            CodeTexts = CodeTexts,
            CodeSounds = CodeSounds,
            Elements = Elements,
        };
}
