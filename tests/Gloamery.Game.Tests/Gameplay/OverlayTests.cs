/*
 * Checks the pictures a level's manifest can lay over the game: meme sprites worn by an element
 * and screen sprites shown in fixed slots. Requests builds a callback that registers a test
 * picture and hands a small manifest to both sprite utilities. LevelRig runs it once the level is
 * loaded but before its scene is set up, so the elements find the requests when they start. The
 * score's notes then show or hide the pictures by index, and the tests read the elements or, for
 * bad requests, the error screen.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class OverlayTests
{
    // A picture of the level's own, as a custom level brings it.
    private const string Picture = "picture";

    private static MemeSpritesTriggerableElement Memes =>
        Managers.triggerableManager.GetTriggerableElement<MemeSpritesTriggerableElement>("memesprites");

    private static ScreenSpriteTriggerableElement Screen =>
        Managers.triggerableManager.GetTriggerableElement<ScreenSpriteTriggerableElement>("screensprite");

    /// <summary>
    /// Single throws when no slot or more than one has the name, so a misspelt name fails here and
    /// not in a later check.
    /// </summary>
    private static ScreenSpriteCtrl Slot(string name) => Screen.screenSprites.Single(slot => slot.Object.Name == name);

    // What a level's manifest carries, as the editor writes it.
    private static BundleManifest Manifest(string memes, string screens) =>
        Json.Read<BundleManifest>(
            $$"""{ "id": "lvl-car", "memeSprites": [{{memes}}], "screenSprites": [{{screens}}] }"""
        );

    /// <summary>
    /// Only builds the callback; nothing happens until it is called, and by then a level must be
    /// loaded, since the picture goes into the current level's assets. An empty argument leaves
    /// that list of the manifest empty.
    /// </summary>
    private static Action Requests(string memes = "", string screens = "") =>
        () =>
        {
            LoadedLevel.Current.Assets.sprites[Picture] = Sprite.FromSvg(
                Picture,
                """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ffb84d"/></svg>"""
            );
            var manifest = Manifest(memes, screens);
            MemeSpriteUtils.AddMemeSpriteRequestsFromBundleManifest(manifest);
            ScreenSpriteUtils.AddScreenSpriteRequestsFromBundleManifest(manifest);
        };

    [Fact]
    public void AManifestsRequestsReplaceTheLastLevelsInOrderWithTheirTargetsInLowerCase()
    {
        using var level = new LevelRig("core:64:5");
        // The extra parentheses run the callback at once. This request for index 9 stands for the
        // last level's and must be gone after the second call.
        Requests("""{ "index": 9, "target": "Nurse", "spriteAlias": "old" }""")();

        Requests(
            """{ "index": 3, "target": "Car", "spriteAlias": "a" }, { "index": 1, "target": "clown", "spriteAlias": "b" }""",
            """{ "index": 2, "target": "LEFT", "spriteAlias": "c" }"""
        )();

        // The order is the manifest's, 3 before 1, and not that of the indices.
        Assert.Equal([new(3, "car", "a"), new(1, "clown", "b")], MemeSpriteUtils.GetRequests());
        Assert.Equal([new(2, "left", "c")], ScreenSpriteUtils.GetRequests());
    }

    // Each of its notes shows a picture or hides it again, and note 0 hides every one.
    [Fact]
    public void AMemeSpriteOnTheCarsFaceTogglesAndNoteNoughtHidesIt()
    {
        using var level = new LevelRig(
            "car:16:100 memesprites:64:1 memesprites:96:1 memesprites:128:1 memesprites:160:0 memesprites:192:1 car:250:58 core:300:5",
            loaded: Requests($$"""{ "index": 1, "target": "car", "spriteAlias": "{{Picture}}" }""")
        );
        var seen = new List<bool>();
        // Each stop lies between two of the notes, so it reads the state the note before it has
        // left: shown after 64, hidden after 96, shown after 128, hidden by the 0 at 160, shown
        // again after 192.
        foreach (var at in new long[] { 70, 100, 130, 170, 200 })
        {
            level.RunTo(at);
            seen.Add(Memes.IsShowing(1));
        }

        Assert.Equal([true, false, true, false, true], seen);
        var car = Managers.triggerableManager.GetTriggerableElement<CarTriggerableElement>("car");
        // The picture has to hang under the car's face, so that it moves along with it; IsShowing
        // alone would not tell where it is.
        Assert.Contains(car.faceMemeSpritePosition!.Children, child => child.Find<MemeSpriteCtrl>() is not null);
    }

    // A note one beat long at 120 beats a minute shows its picture for half a second between short fades, as opaque as
    // the note is loud; a note shorter than a beat fades in and straight out; and note 0 clears the screen at once.
    [Fact]
    public void AScreenSpriteStaysForItsNotesLengthAsOpaqueAsTheNoteIsLoud()
    {
        using var level = new LevelRig(
            "screensprite:64:2 screensprite:160:3 screensprite:192:2 screensprite:200:0 core:300:5",
            loaded: () =>
            {
                Requests(
                    screens: $$"""{ "index": 2, "target": "fullscreen_stretch", "spriteAlias": "{{Picture}}" }, { "index": 3, "target": "left", "spriteAlias": "{{Picture}}" }"""
                )();
                // A score's text gives no length or loudness, so they are set on the loaded notes.
                // A length of 96 is one beat, and the note at 160 gets an eighth of that.
                foreach (var note in SongManager.GetSongData().GetAllEvents().OfType<NoteSongEvent>())
                    (note.d, note.v) = note.t == 160 ? (12, 127) : (96, 64);
            }
        );
        level.RunTo(72);
        var stretch = Slot("fullscreen_stretch");
        Assert.True(stretch.Object.IsActive);
        // The loudness of 64 out of 127 makes about 0.5, and by 72 the fade in is over.
        Assert.InRange(stretch.image.Color.A, 0.45f, 0.55f);
        level.RunTo(78);
        Assert.True(stretch.Object.IsActive);
        level.RunTo(88);
        Assert.False(stretch.Object.IsActive);

        level.RunTo(170);
        // The note at 160 is the short one, so its picture has come and gone within ten quarters.
        Assert.False(Slot("left").Object.IsActive);

        level.RunTo(196);
        Assert.True(stretch.Object.IsActive);
        // Only 9 quarters after its note the picture is gone, while the first one still stood 14
        // quarters after its own: the 0 at 200 cleared it, not its length.
        level.RunTo(201);
        Assert.False(stretch.Object.IsActive);
    }

    // A picture that cannot be shown stops the level in the error screen with its reason, and the game goes on.
    [Theory]
    [InlineData("", "screensprite:64:7", "No screen sprite is shown by the note 7")]
    [InlineData("""{ "index": 7, "target": "middle", "spriteAlias": "picture" }""", "screensprite:64:7", "middle")]
    [InlineData(
        """{ "index": 7, "target": "left", "spriteAlias": "picture" }, { "index": 7, "target": "up", "spriteAlias": "picture" }""",
        "screensprite:64:0",
        "Two screen sprites are shown by the note 7"
    )]
    [InlineData("""{ "index": 7, "target": "left", "spriteAlias": "nowhere" }""", "screensprite:64:0", "nowhere")]
    public void AScreenSpriteThatCannotBeShownEndsInTheErrorScreen(string screens, string note, string reason)
    {
        // The doubled index and the unknown picture are reported although the score plays only
        // note 0, so requests are checked as such and not just when their note comes.
        using var level = new LevelRig($"{note} core:300:5", loaded: Requests(screens: screens))
        {
            ExpectsErrors = true,
        };

        Assert.Equal(LevelOutcome.Kind.Failed, level.Play().Ending);
        // The level has already failed here; the extra time lets the error screen come up before
        // its texts are read.
        level.Run(2);

        Assert.Equal("Error", Managers.uIManager.informationModal.titleText.Text);
        Assert.Contains(reason, Managers.uIManager.informationModal.bodyText.Text);
    }

    /// <summary>
    /// Neither score plays note 1: a target that no element answers to, or an index given twice, is
    /// enough to stop the level.
    /// </summary>
    [Theory]
    [InlineData("""{ "index": 1, "target": "pigeon", "spriteAlias": "picture" }""", "pigeon")]
    [InlineData(
        """{ "index": 1, "target": "car", "spriteAlias": "picture" }, { "index": 1, "target": "car", "spriteAlias": "picture" }""",
        "Two meme sprites are toggled by the note 1"
    )]
    public void AMemeSpriteThatCannotBeWornEndsInTheErrorScreen(string memes, string reason)
    {
        // Without ExpectsErrors, Dispose would fail the test for the very error it provokes.
        using var level = new LevelRig("memesprites:64:0 core:300:5", loaded: Requests(memes)) { ExpectsErrors = true };

        Assert.Equal(LevelOutcome.Kind.Failed, level.Play().Ending);
        level.Run(2);

        Assert.Equal("Error", Managers.uIManager.informationModal.titleText.Text);
        Assert.Contains(reason, Managers.uIManager.informationModal.bodyText.Text);
    }
}
