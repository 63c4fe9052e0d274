/*
 * Drives the wardrobe through a running game and checks which skins can be worn, how they are
 * pictured and named, which models and light the room shows, and how a level dresses its hero and
 * doll. The menu tests open a MenuVisit, go to the skins panel and let the game run before they
 * look; the level test uses a GameRun instead. Choices are written to and read from
 * SaveStateManager.PlayerData. That is static, so the test of a restart ends its first visit
 * before it opens a second on the same folder.
 */
using Gloamery.Robot;
using SkiaSharp;

namespace Gloamery.Game.Tests.Menus;

public sealed class SkinsTests
{
    [Fact]
    public void AWornSkinIsSavedDressesTheRoomAndStaysOnAfterARestartWhileALockedOneCannotBeWorn()
    {
        // Both visits use this one folder, which is what makes the second a restart with the first
        // one's record. It is declared first and so is disposed last, after either visit.
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            // The purchase goes straight into the record before the panel is opened, so the moon
            // doll can be worn although the shop was never visited.
            SaveStateManager.PlayerData.StoreData.AddPurchase("trg-doll-moon");
            var skins = visit.Panel<UISkinsPanelCtrl>();
            MenuVisit.UI.goTo(skins);
            visit.Run.Run(0.8);
            // One hero and one doll are worn at a time, so two buttons are marked, in the order in
            // which the panel holds them.
            Assert.Equal(
                ["trg-purrkin", "trg-doll"],
                skins.Buttons.Where(button => button.IsMarked).Select(b => b.skinId)
            );

            // Single also fails the test if the panel has no button for the skin, or has two.
            var evil = skins.Buttons.Single(button => button.skinId == "trg-purrkin-evil");
            Assert.False(evil.button.button.Interactable);
            Assert.Equal(Color.Black, evil.iconImage.Color);
            // Black as drawn, too, on the dimmed button of the first locked skin in sight.
            var firstLocked = skins.Buttons.First(button => !button.IsUsable);
            Assert.InRange(DarkestDrawnAt(firstLocked.iconImage), 0, 40);
            // Pressed is called directly, past the button that does not take input, so the handler
            // itself has to turn a locked skin away and leave the record as it was.
            evil.Pressed();
            Assert.Equal("trg-purrkin", SaveStateManager.PlayerData.PurrkinSkin);

            // This goes through the button's own submit, unlike the direct call above, so it also
            // shows that an owned skin's button is live.
            skins.Buttons.Single(button => button.skinId == "trg-doll-moon").button.DoSubmit();
            visit.Run.RunFrames(2);
            Assert.Equal(
                ["trg-purrkin", "trg-doll-moon"],
                skins.Buttons.Where(button => button.IsMarked).Select(b => b.skinId)
            );
        }

        // The block above has ended the first visit by now, so what this one finds can only come
        // from what was saved in the folder.
        using var again = new MenuVisit(folder.Path);
        Assert.Equal("trg-doll-moon", SaveStateManager.PlayerData.DollSkin);
        var room = World.All<Scenes.Stages.BedroomWardrobe>().Single();
        Assert.Equal(("trg-purrkin", "trg-doll-moon"), (room.HeroSkin, room.DollSkin));
        // One model of each, made from the chosen skin's template, in the pose of the room.
        var doll = Assert.Single(World.All<DollTriggerable>());
        // The panel must point at the doll that stands in the room; a second instance would leave
        // it changing a model that nobody sees.
        Assert.Same(doll, again.Panel<UISkinsPanelCtrl>().currentDollInstance);
        Assert.Equal(Scenes.Characters.Skins.DollLookOf("trg-doll-moon").Light, doll.light.Color);
        Assert.Single(World.All<PurrkinTriggerableElement>());
        Assert.Equal(2, World.All<Scenes.Stages.ThemeBeatPose>().Count());
    }

    /// <summary>
    /// The light is switched on and faded up on entry, and faded down and switched off on leaving.
    /// The risk lies in the overlap: a fade-out still running from the first visit could switch off
    /// the light that the second has just raised.
    /// </summary>
    [Fact]
    public void TheWardrobesLightComesUpWhileItIsOpenAndGoesOutWhenLeftAlsoWhenOpenedAgainAtOnce()
    {
        using var visit = MenuVisit.OnANewRecord();
        var skins = visit.Panel<UISkinsPanelCtrl>();
        var light = skins.skinsDirectionalLight!;
        // The full strength is read before the panel is first opened, while the light is off but
        // has not been faded; after a fade-out the intensity is 0 and would be no measure.
        var full = light.Intensity;
        Assert.False(light.Enabled);
        void OpenAndSeeItLit()
        {
            MenuVisit.UI.goTo(skins);
            visit.Run.Run(0.8);
            Assert.True(light.Enabled);
            Assert.Equal(full, light.Intensity, 0.01f);
        }

        OpenAndSeeItLit();
        // Back, and in again before the light is out: it comes up whole and stays on.
        MenuVisit.UI.back();
        // This wait is a quarter of the 0.8 after which the light is expected to be out below, so
        // the panel is opened again in the middle of the fade.
        visit.Run.Run(0.2);
        OpenAndSeeItLit();

        MenuVisit.UI.back();
        visit.Run.Run(0.8);
        Assert.Equal((false, 0f), (light.Enabled, light.Intensity));
    }

    [Theory]
    [InlineData("en_GB", "• Complete 2 levels\n• Buy it in the store", "• Win a challenge\n• Buy it in the store")]
    [InlineData(
        "es_ES",
        "• Completa 2 niveles\n• Cómpralo en la tienda",
        "• Supera un desafío\n• Cómpralo en la tienda"
    )]
    public void ANewPlayerIsToldWhatALockedSkinAsksForWithoutTheCountsOfWhatIsNotBegun(
        string language,
        string frost,
        string berry
    )
    {
        using var visit = MenuVisit.OnANewRecord(language: language);
        var skins = visit.Panel<UISkinsPanelCtrl>();
        MenuVisit.UI.goTo(skins);
        visit.Run.Run(0.8);
        // The text is looked up by skin id, so the order of the buttons does not matter. Each
        // expected text holds one line for each way to get the skin, joined by a line break, and
        // no progress such as 0 of 2.
        string Asks(string id) => skins.Buttons.Single(button => button.skinId == id).requirementText!.Text;
        Assert.Equal((frost, berry), (Asks("trg-purrkin-frost"), Asks("trg-doll-berry")));
    }

    [Fact]
    public void WithEverySkinShownALockedSkinIsInColourAndCanBeWorn()
    {
        // The setting alone opens the skins: the record is new and holds no purchase, so the same
        // skin that is black and refused in the first test is white and accepted here.
        using var visit = MenuVisit.OnANewRecord(Settings.Empty.With("SHOW_ALL_SKINS", "on"));
        var skins = visit.Panel<UISkinsPanelCtrl>();
        MenuVisit.UI.goTo(skins);
        visit.Run.Run(0.8);

        var evil = skins.Buttons.Single(button => button.skinId == "trg-purrkin-evil");
        Assert.True(evil.button.button.Interactable);
        Assert.Equal(Color.White, evil.iconImage.Color);
        evil.Pressed();
        Assert.Equal("trg-purrkin-evil", SaveStateManager.PlayerData.PurrkinSkin);
    }

    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void EverySkinsNameKeepsToOneLineInANarrowWindowAndAWideOne(string language)
    {
        using var visit = MenuVisit.OnANewRecord(language: language);
        var skins = visit.Panel<UISkinsPanelCtrl>();
        MenuVisit.UI.goTo(skins);
        visit.Run.Run(0.8);
        // The same open panel is measured at both sizes, 4:3 and then 16:9, so the names have to
        // be laid out again when the screen size changes.
        foreach (var size in (Vector2[])[new(1024, 768), new(1280, 720)])
        {
            UISystem.Current.ScreenSize = size;
            // The requirement text is left out because it takes several lines by design. The names
            // that wrap are gathered into a list, so one failure reports them all together with
            // the window size.
            var wrapped = skins
                .Buttons.SelectMany(button =>
                    button.Object.AllBelow<UIText>().Where(text => text != button.requirementText)
                )
                .Where(name => name.LineCount > 1)
                .Select(name => $"{name.Text} ({name.LineCount} lines)")
                .ToList();
            Assert.True(wrapped.Count == 0, $"{size}: {string.Join("; ", wrapped)}");
        }
    }

    /// <summary>The darkest pixel drawn near the middle of a picture at 1280×720: 0 is black, 255 white.</summary>
    private static int DarkestDrawnAt(UIImage image)
    {
        // The centre of the picture is taken from the current screen, so these must match its
        // size, or the pixels read would lie beside the picture.
        const int Width = 1280;
        const int Height = 720;
        using var picture = UISystem.Current.Record(Width, Height);
        using var bitmap = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            // On white ground, a spot where nothing is drawn counts as 255 and cannot pass for a
            // dark picture.
            canvas.Clear(SKColors.White);
            canvas.DrawPicture(picture);
        }
        var center = image.Rect.ScreenCenter;
        var darkest = 255;
        // ScreenCenter measures y upwards from the bottom and the bitmap downwards from the top,
        // hence Height minus y. For a centre at (640, 500) this reads columns 628 to 652 and rows
        // 208 to 232.
        for (var x = (int)center.X - 12; x <= center.X + 12; x++)
        for (var y = Height - (int)center.Y - 12; y <= Height - center.Y + 12; y++)
        {
            var pixel = bitmap.GetPixel(x, y);
            // The brightness is the plain mean of the three channels, so one black pixel is enough
            // to bring the result to 0.
            darkest = Math.Min(darkest, (pixel.Red + pixel.Green + pixel.Blue) / 3);
        }
        return darkest;
    }
}

/// <summary>
/// Checks when the wardrobe keeps a model and when it replaces it, by comparing the instances
/// themselves and not only their skins.
/// </summary>
public sealed class SkinModelsTests
{
    [Fact]
    public void TheWardrobeMovesTheModelsItHasAndMakesANewOneOnlyForAnotherSkinLettingTheOldOneGo()
    {
        using var visit = MenuVisit.OnANewRecord(Settings.Empty.With("SHOW_ALL_SKINS", "on"));
        var skins = visit.Panel<UISkinsPanelCtrl>();
        // Both models stand in the room before the panel is opened; these references tell later
        // whether opening it or pressing a button has made new ones.
        var hero = skins.currentPurrkinInstance!;
        var doll = skins.currentDollInstance!;

        MenuVisit.UI.goTo(skins);
        visit.Run.Run(0.8);
        // Pressing the skin already worn must change nothing, neither the hero's model nor the
        // doll's.
        var worn = skins.Buttons.Single(button => button.skinId == "trg-purrkin");
        worn.Pressed();
        visit.Run.Run(0.2);
        Assert.Same(hero, skins.currentPurrkinInstance);
        Assert.Same(doll, skins.currentDollInstance);
        Assert.True(worn.IsMarked);
        Assert.Same(worn.purrkinMiniheadSprite, worn.minihead.Sprite);

        var frost = skins.Buttons.Single(button => button.skinId == "trg-purrkin-frost");
        frost.Pressed();
        visit.Run.Run(0.2);
        Assert.Equal("trg-purrkin-frost", SaveStateManager.PlayerData.PurrkinSkin);
        // The old model has to be gone and its bundle unloaded, or each change of skin would leave
        // another hero in the room and its assets in memory.
        Assert.False(hero.Exists());
        var model = Assert.IsType<PurrkinTriggerableElement>(Assert.Single(World.All<PurrkinTriggerableElement>()));
        Assert.Same(model, skins.currentPurrkinInstance);
        Assert.Equal(skins.purrkinPos!.Position, model.Object.Position);
        Assert.False(BundlesManager.IsBundleAlreadyLoaded("trg-purrkin"));
        Assert.Equal((false, true), (worn.IsMarked, frost.IsMarked));
    }
}

/// <summary>
/// Checks that the choice made in the menu reaches a level, where the hero and the doll are made
/// anew.
/// </summary>
public sealed class SkinsInLevelsTests
{
    [Theory]
    [InlineData("trg-purrkin", "trg-doll")]
    [InlineData("trg-purrkin-evil", "trg-doll-berry")]
    [InlineData("trg-purrkin-frost", "trg-doll-moon")]
    public void ALevelStartsWithTheHeroAndTheDollInTheirChosenSkins(string hero, string doll)
    {
        using var run = new Robot.GameRun();
        run.StartBackstage();
        (SaveStateManager.PlayerData.PurrkinSkin, SaveStateManager.PlayerData.DollSkin) = (hero, doll);
        // The skins are put into the record before the launch, because the level reads them when
        // it sets up its characters.
        run.Launch("lvl-car");
        // The level first stops at a prompt; enter answers it and play begins. The limit of 30
        // makes a level that never gets there end the wait.
        run.RunUntil(() => SceneUtils.IsCurrentSceneGame() && Robot.Backstage.IsPrompting, 30);
        InputHub.Current.Keyboard.Tap("enter");
        run.Run(3);

        Assert.Empty(run.Errors);
        // SingleOrDefault throws on two heroes and gives null for none, so this line passes with
        // exactly one.
        Assert.NotNull(World.All<PurrkinTriggerableElement>().SingleOrDefault());
        var lantern = World.All<DollTriggerable>().Single().light;
        // The doll's skin is recognised by the colour of its light, compared with the look listed
        // for the chosen id.
        Assert.Equal(Scenes.Characters.Skins.DollLookOf(doll).Light, lantern.Color);
    }
}
