/*
 * Writes a minimal but valid set of game sources into a temporary folder, and lets tests alter
 * them, pack them and run the game on the result. The constructor writes languages, songs, sounds,
 * sprites, bundles and levels; Pack turns them into bundles and can be called again after each
 * change. Start packs, then opens a host on the output and loads the application bundles.
 * Everything lies under one TempFolder, which Dispose removes, so a host from Start should be
 * disposed before it.
 */
using Gloamery.ContentBuild;
using Gloamery.Scenes.Flow;

namespace Gloamery.Game.Tests.Content;

/// <summary>The sources of a very small game, to be changed, packed and loaded.</summary>
internal sealed class SmallContent : IDisposable
{
    /// <summary>
    /// PackerTests replaces the text 1:1 in this song to move its event, so it must stay in the
    /// Core line and occur nowhere else.
    /// </summary>
    public const string Song = "tempo 120\nvoice lead marimba\nsection only 1\n  lead c5 e5 g5 c6\n  Core 1:1 end:5\n";
    public const string Svg =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 30"><rect width="40" height="30"/></svg>""";

    /// <summary>
    /// Built from this test assembly because the template plainSkin, which the bundles below name,
    /// is defined at the end of this class.
    /// </summary>
    private static readonly BuilderCatalog Builders = BuilderCatalog.From(typeof(SmallContent).Assembly);

    private readonly TempFolder folder = new();

    public SmallContent()
    {
        Write("languages/languages.txt", "English,en_GB,English\nEspañol,es_ES,Spanish\n");
        // Both languages get the same keys, since a text given in only one of them is reported as
        // a mistake and would spoil each test that expects a clean pack.
        foreach (var code in new[] { "en_GB", "es_ES" })
        {
            Write($"languages/{code}/flag.svg", Svg);
            Write($"languages/{code}/words.txt", $"# A comment\nhello\tHello in {code}\n");
            Write($"languages/{code}/dialogs/lvl-one.txt", $"dialog1\tdoll\tWake up in {code}\n");
        }
        Write("songs/tune.song", Song);
        Write("sounds/res-shared/beeps.sound", "sound Beep\n  saw pitch=440 len=0.05\n");
        Write("sprites/shared/picture.svg", Svg);
        Write("sprites/lvl-one/poster.svg", Svg);
        // The text holds three YAML documents, parted by ---, and the first and third open with
        // their own defaults. res-loop-a and res-loop-b need each other, so packing and loading
        // have to cope with a circle, and res-basic-ui names res-base before it is declared.
        Write(
            "bundles/all.yaml",
            """
            defaults: { application: true }
            res-basic-ui: { needs: res-base }
            res-base:
            scn-save-file-selection:
            scn-app-version:
            ---
            scn-main-menu:
            res-shared:
            res-loop-a: { needs: [res-loop-b, res-shared] }
            res-loop-b: { needs: [res-shared, res-loop-a] }
            scn-cutscene-dawn: { name: Dawn, sprites: { large: shared/picture } }
            ---
            defaults: { template: plainSkin }
            trg-core:
            trg-melody:
            trg-gameover:
            trg-challenge:
            trg-doll:
            trg-purrkin:
            trg-purrkin-evil: { skin: true, name: Evil, price: 300 }
            trg-memesprites:
            trg-screensprite:
            """
        );
        // Both levels take their song, name pattern, order and large sprite from the defaults, so
        // a change to the song tune touches both. lvl-two also has a skin for Core with index 3,
        // which comes from another bundle.
        Write(
            "levels/family.yaml",
            """
            defaults:
              name: { en: "Level {n}", es: "Nivel {n}" }
              order: 10
              song: tune
              requires: previous
              sprites: { large: shared/picture }
            lvl-one: { needs: res-shared }
            lvl-two:
              preview: false
              skins: [{ index: 3, triggerable: Core, bundle: trg-melody }]
            """
        );
    }

    public string Packed => Path.Combine(folder.Path, "packed");

    public string AudioCache => Path.Combine(folder.Path, "audio");

    /// <summary>
    /// Finds only bundles in the extra folder. The packer also uses a bundles folder directly under
    /// Packed, where PackerTests looks for the catalog.
    /// </summary>
    public string BundlePath(string id) => Path.Combine(Packed, "extra", "bundles", id + ".uwu");

    /// <summary>
    /// The full path has uniform separators, so it can be compared with the file named in a
    /// mistake. An empty path gives the root of the sources.
    /// </summary>
    public string SourcePath(string path) => Path.GetFullPath(Path.Combine(folder.Path, "sources", path));

    public void Write(string path, string text) => AtomicFile.WriteText(SourcePath(path), text);

    public PackReport Pack(Settings? settings = null, BuildProgress? progress = null)
    {
        // The settings reach the packer through the host, not as an argument, so the host must
        // live until Pack returns.
        using var host = new TestHost(settings: settings);
        return new ContentPacker(SourcePath(""), Packed, AudioCache, progress).Pack();
    }

    /// <summary>Packs the content and starts a Spanish player on it, in a scene that can load a level.</summary>
    public TestHost Start()
    {
        // Pack has disposed its own host by the time the next line creates the one that runs the
        // game. The caller owns the returned host and must dispose it.
        Assert.Empty(Pack().Mistakes);
        var host = new TestHost(Builders, Settings.Empty.With("CONTENT_DIR", Packed));
        // The language is set before the player and the bundles are loaded, so that what follows
        // is loaded for Spanish.
        SaveStateManager.SetLanguageCode("es_ES");
        SaveStateManager.CreateNewPlayerData();
        World.Load("test", () => SceneManagers.Add().WithSong());
        host.RunFrames(2);
        host.Await(BundlesManager.LoadApplicationBundles());
        host.Await(Managers.resourceManager.LoadDownloadedBundlesUIData());
        return host;
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The name must match the template in the bundle defaults above.
    /// </summary>
    [Template("plainSkin")]
    private static void PlainSkin(SceneObject root) => root.Add<TriggerableElement>();
}
