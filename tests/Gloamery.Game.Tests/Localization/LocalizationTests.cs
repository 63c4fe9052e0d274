/*
 * Checks which text the player gets: by key, by override file, by device in use and by language,
 * and which links are opened. Tests feed short tab-separated texts to LocalizationManager's static
 * loaders and read them back, on an InputScene that each test gets anew. Where a fault is
 * provoked, the test takes the logged errors from the scene's host and checks them. The tests of
 * languages go further and run the index reader or the real managers.
 */
using System.Text;
using Gloamery.Game.Tests.Input;
using Gloamery.Scenes.Screens;
using SkiaSharp;

namespace Gloamery.Game.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly InputScene scene = new(InputManager.ActionMapping.UI);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheOverrideFileWinsOverStringsDialogsAndTranslationMaps()
    {
        // Written before the manager is loaded, so that it is there to be read. The line without a
        // tab is passed over, and a dialog line is addressed by its level and key.
        File.WriteAllText(
            Path.Combine(SaveStateManager.SAVES_FOLDER, "customlanguage.txt"),
            "no tab\nb\tmine\nlvl.dialog1\tmy line\n"
        );
        scene.Load(managers => managers.Add<LocalizationManager>());

        // Comments and empty lines are skipped and both kinds of line ending are taken. The second
        // line for a replaces the first, so "5" gives "y 5"; b is z here but stays "mine" from the
        // file.
        LocalizationManager.loadStrings("# comment\r\n\r\na\tx\r\na\ty {0}\r\nb\tz", false);
        LocalizationManager.LoadDialogStrings("lvl", "dialog1\tdoll\ttheir line");

        Assert.Equal("y 5", LocalizationManager.getString("a", "5"));
        Assert.Equal("mine", LocalizationManager.getString("b"));
        Assert.Equal("undefined-string", LocalizationManager.getString("c"));
        Assert.Equal("my line", LocalizationManager.getDialogData(1).SourceMessage);
        Assert.Equal(
            "mine",
            LocalizationManager.GetTranslatedStringFromTranslationsMapOrCustomLang(
                new Dictionary<string, string>(),
                "b"
            )
        );
    }

    [Fact]
    public void TextsAndDialogLinesFollowTheDeviceInUse()
    {
        // The device's name stands between the two parts of a text's key but after the key of a
        // dialog line, and the dialog key without one serves the other devices.
        LocalizationManager.loadStrings("go.keyboardmouse.now\tPress {actionicon Step}\ngo.touch.now\tTap", false);
        LocalizationManager.loadStrings("dialog1\tdoll\tpress\ndialog1.touch\tmonster\ttap", true);
        // Fetched once and kept: its message changes with the device afterwards, while its speaker
        // stays doll although the touch line names monster.
        var line = LocalizationManager.getDialogData(1);
        Assert.Equal(
            ("Press <sprite name=\"input_keyboard_space\">", "press"),
            (LocalizationManager.GetStringInputMode("go", "now"), line.SourceMessage)
        );

        scene.Screen.Tap(Vector2.One);
        scene.Host.Step();

        Assert.Equal(
            ("Tap", "tap", "doll"),
            (LocalizationManager.GetStringInputMode("go", "now"), line.SourceMessage, line.Speaker!.originalName)
        );
        LocalizationManager.CutsceneEnd();
        // After the cutscene a line is still returned for the number, but with no speaker.
        Assert.Null(LocalizationManager.getDialogData(1).Speaker);
    }

    [Fact]
    public void ALineWithTooFewFieldsFailsTheLoadThere()
    {
        Assert.Throws<FormatException>(() => LocalizationManager.loadStrings("a\tx\nbroken\nb\ty", false));

        // Loading stops at the faulty line: a, before it, is kept, and b, after it, is missing.
        // The unprocessed lookup gives null for a missing key, not the undefined text.
        Assert.Equal(
            ("x", null),
            (LocalizationManager.GetUnprocessedString("a"), LocalizationManager.GetUnprocessedString("b"))
        );
        Assert.Contains("ProcessStrings broken", Assert.Single(scene.Host.TakeErrors()));
    }

    [Theory]
    [InlineData("es_ES", "English", "es_ES")]
    [InlineData("fr_FR", "Spanish", "es_ES")]
    [InlineData(null, "Basque", "es_ES")]
    [InlineData(null, "German", "en_GB")]
    public void TheLanguageIsChosenAmongThoseBeforeAFaultyLineOfTheIndex(string? saved, string system, string chosen)
    {
        // Each line holds a name, a code and the system's name for the language. Reading ends at
        // the broken line, so German is not on the list and falls back to en_GB.
        var index = Encoding.UTF8.GetBytes(
            "English,en_GB,English\r\nEspañol,es_ES,Spanish\nbroken\nDeutsch,de_DE,German\n"
        );
        using var pixel = new SKBitmap(1, 1);
        var flag = pixel.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        scene.Host.Await(LanguageList.Current.Read(name => Task.FromResult(name == "languages.txt" ? index : flag)));

        // A saved code on the list wins over the system's language; fr_FR is not on it, so Spanish
        // decides.
        Assert.Equal(chosen, LanguageList.Current.Choose(saved, system));
        Assert.Contains("broken", Assert.Single(scene.Host.TakeErrors()));
    }

    [Fact]
    public void AnUnreadableLanguageIsReportedAndThenTheGameEnds()
    {
        BundlesManager.LoadNow();
        scene.Load(managers =>
        {
            managers.Add<ResourceManager>();
            managers.Add<LocalizationManager>();
            CommonScreens.Build(managers);
        });
        SaveStateManager.SetLanguageCode("xx_XX");

        // The callback stands for a successful load, so reaching it fails the test.
        Managers.localizationManager.ProceedAndLoadCurrentLanguageResources(() => Assert.Fail("Nothing was loaded."));
        scene.Host.Run(1);
        // The game must not end yet: it waits until the player has answered the message.
        Assert.Equal((true, false), (Managers.uIManager.IsInformationModalOpen(), App.Current.QuitRequested));
        scene.Answer(scene.Keys, "enter");

        Assert.True(App.Current.QuitRequested);
        Assert.Contains(scene.Host.TakeErrors(), error => error.Contains("No language could be loaded"));
    }

    [Theory]
    [InlineData("https://gloamery.example/a?b=c", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opens)
    {
        var browser = new RecordingBrowser();
        scene.Host.App.Provide<IWebBrowser>(browser);

        WebLinks.Open(address);

        // Null means that the browser was never asked; an accepted address must arrive whole, with
        // its query.
        Assert.Equal(opens ? address : null, browser.Opened?.AbsoluteUri);
    }

    private sealed class RecordingBrowser : IWebBrowser
    {
        public Uri? Opened { get; private set; }

        public void Open(Uri address) => Opened = address;
    }
}
