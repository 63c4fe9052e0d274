/*
 * Follows challenges from the stone that yields the day's one, through the list, the detail page
 * and the main page's card, to levels played for them and the win that is stored. Tests of the
 * menus use a MenuVisit, and tests that play use a GameRun with a LevelPlayer. Challenges are put
 * into the record through Saved or come from a record file. LaunchSeekChallenge and
 * ClickWhenInSight carry the hunt for the hidden badge, while Outside and Across measure the words
 * on a cloud.
 */
using Gloamery.Robot;
using static Gloamery.Game.Player.ChallengesData0;

namespace Gloamery.Game.Tests.Menus;

public sealed class ChallengesTests
{
    private const string Level = "lvl-car";
    private const ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge Seek = ChallengeUtils
        .ChallengeUIInfoData
        .TypeOfChallenge
        .Seek;

    // Just past a turn of the card, which then fades out and in over a second and a half.
    private const double CarouselSeconds = UIChallengesMiniPanelCtrl.CARRUSEL_DURATION + 0.1;

    /// <summary>The challenge that the robot's record file "seek-challenge" holds.</summary>
    private const string SeekChallenge = "seek-lvl-car-1";

    /// <summary>
    /// Looked up at each use, so it follows the record that is loaded at that moment.
    /// </summary>
    private static ChallengesData0 Saved => SaveStateManager.PlayerData.Challenges;

    [Fact]
    public void FiveTapsBreakTheStoneIntoTodaysChallengeWhichStaysAfterARestartWithNoStoneThatDay()
    {
        // Both visits use this folder, and the first is disposed before the second opens, which
        // makes the second a restart.
        using var folder = new TempFolder();
        string daily;
        using (var visit = new MenuVisit(folder.Path))
        {
            CompleteLevel();
            var panel = visit.Panel<UIChallengesPanelCtrl>();
            MenuVisit.UI.goTo(panel);
            visit.Run.Run(0.8);
            var stone = panel.Buttons.First();
            Assert.Same(panel.newChallengeButton, stone);
            // A new record holds no challenge, and the stone makes none that hides a badge.
            Assert.Single(panel.Buttons);

            Sprite?[] cracks = new Sprite?[5];
            for (var tap = 0; tap < 4; tap++)
            {
                stone.button.DoSubmit();
                visit.Run.RunFrames(2);
                cracks[tap] = stone.stoneBreakMarksImage.Sprite;
                Assert.True(stone.IsStone);
            }
            // The cracks grow in three stages over four taps: the first mark, the second twice,
            // then the third. The fifth tap breaks the stone, so its slot stays empty and is left
            // out.
            Assert.Equal(
                [stone.stoneMarks1Sprite, stone.stoneMarks2Sprite, stone.stoneMarks2Sprite, stone.stoneMarks3Sprite],
                cracks[..4]
            );
            stone.button.DoSubmit();
            visit.Run.Run(0.5);
            Assert.False(stone.IsStone);
            daily = stone.challenge!.id;
            Assert.StartsWith("daily-", daily);
            Assert.NotEqual(ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge.Seek, stone.challenge.type);
            // Nobody has looked at the new challenge yet, so it carries the bubble.
            Assert.True(stone.pendingNotificationBubbleCtrl.isActive());
        }

        using var again = new MenuVisit(folder.Path);
        Assert.True(again.Main.challengesButton!.IsActive);
        Assert.True(again.Main.challengesMiniPanel!.IsShown());
        Assert.Single(again.Main.challengesMiniPanel.challengesList);
        var list = again.Panel<UIChallengesPanelCtrl>();
        MenuVisit.UI.goTo(list);
        again.Run.Run(0.8);
        // Today's challenge is already made, so there is no stone and the list holds that
        // challenge alone.
        Assert.Null(list.newChallengeButton);
        Assert.Equal([daily], list.Buttons.Select(button => button.challenge!.id));

        // A won challenge shows its mark instead of its expiry, and opens nothing.
        ChallengeUtils.MarkAsCompleted(daily);
        // The win was marked in the record while the list was open, so the list is left and opened
        // again to take it up.
        MenuVisit.UI.back();
        MenuVisit.UI.goTo(list);
        again.Run.Run(0.8);
        var won = list.Buttons.Single(button => button.challenge!.id == daily);
        Assert.Equal((true, false), (won.challengeCompletedIcon.IsActive, won.expirationDateText.Object.IsActive));
        won.button.DoSubmit();
        again.Run.Run(0.8);
        Assert.Same(list, MenuVisit.UI.GetCurrentPanel());
    }

    [Fact]
    public void BackFromAChallengesLevelTheListForgetsTheWayBackAndADetailShowsTheChallengeChosen()
    {
        using var visit = MenuVisit.OnANewRecord();
        SaveStateManager.PlayerData.HasBeenCalibrated = true;
        CompleteLevel();
        // Two challenges, so that the detail opened later can be told from the one that was
        // played.
        Saved.AddChallenge(ChallengeData.GenerateFastModeChallenge("fast-one", Expiry(), false, Level));
        Saved.AddChallenge(ChallengeData.GenerateSeekChallenge("seek-one", Expiry(), false, Level, "Car", 1));
        var list = visit.Panel<UIChallengesPanelCtrl>();
        MenuVisit.UI.goTo(list);
        visit.Run.Run(0.8);
        // The first visit explains the challenges.
        Assert.True(MenuVisit.UI.informationModal.isOpen());
        visit.Press("enter");
        // A button that is still a stone may hold no challenge, hence the null check.
        var played = list.Buttons.Single(button => button.challenge?.type == Seek).challenge!.id;
        Open(visit, list, played).playButton.DoSubmit();
        visit.Run.RunUntil(() => SceneUtils.IsCurrentSceneGame() && Backstage.IsPrompting, 30);
        // The level has to know which challenge it is played for.
        Assert.Equal(played, GameBundleTransitionParam.Current?.GetChallenge()?.id);
        InputHub.Current.Keyboard.Tap("enter");
        visit.Run.Run(1);
        Managers.gameManager.returnToMainMenu();
        visit.Run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);
        InputHub.Current.Keyboard.Tap("enter");
        // What the completed level opened is told first.
        for (var news = 0; news < 5 && !World.All<UIChallengesPanelCtrl>().Any(IsUsable); news++)
            visit.Press("enter");
        // Open is not enough: presses count only once the panel is interactable.
        visit.Run.RunUntil(() => World.All<UIChallengesPanelCtrl>().Any(IsUsable), 30);

        // The scene was loaded anew, so the panel is fetched again; the earlier variable points to
        // the old scene's list.
        list = visit.Panel<UIChallengesPanelCtrl>();
        Assert.Same(list, MenuVisit.UI.GetCurrentPanel());
        // What led back to the list has to be used up, so that it cannot steer a later opening.
        Assert.Null(SceneUtils.param);
        // The focus returns to the challenge just played, not to the top of the list.
        Assert.Equal(played, list.lastFocusCursor?.Get<UIChallengeButtonCtrl>().challenge?.id);
        // The other challenge is opened, so a detail page that still held the played one would be
        // found out.
        var detail = Open(visit, list, "fast-one");
        Assert.Equal("fast-one", detail.challenge?.id);
        Assert.True(Saved.GetChallengeData("fast-one").Viewed);

        visit.Press("escape");
        Assert.Same(list, MenuVisit.UI.GetCurrentPanel());
        visit.Press("escape");
        Assert.Same(visit.Main, MenuVisit.UI.GetCurrentPanel());
    }

    [Fact]
    public void BackFromADetailTheListIsScrolledAsItWasWithTheChallengeLookedAtInFocus()
    {
        using var visit = MenuVisit.OnANewRecord();
        CompleteLevel();
        // Enough entries that the list must scroll to reach the last ones.
        for (var i = 0; i < 8; i++)
            Saved.AddChallenge(ChallengeData.GenerateFastModeChallenge($"fast-{i}", Expiry(), false, Level));
        var list = visit.Panel<UIChallengesPanelCtrl>();
        MenuVisit.UI.goTo(list);
        visit.Run.Run(0.8);
        // Pressed only if the message is open, since enter would otherwise open the challenge in
        // focus.
        if (MenuVisit.UI.informationModal.isOpen())
            visit.Press("enter");
        for (var step = 0; step < 7; step++)
            visit.Press("rightArrow");
        var lookedAt = UIManager.GetCurrentlySelectedObject()?.FindAbove<UIChallengeButtonCtrl>()?.challenge?.id;
        var scrolled = list.scrollbar.Value;
        Assert.NotNull(lookedAt);
        // Without this the test could pass on a list that never moved, as its position would be
        // the same before and after.
        Assert.True(scrolled > 0.5f, $"{scrolled}");

        visit.Press("enter");
        Assert.Equal(lookedAt, visit.Panel<UIChallengeDetailPanelCtrl>().challenge?.id);
        visit.Press("escape");

        Assert.Same(list, MenuVisit.UI.GetCurrentPanel());
        Assert.Equal(scrolled, list.scrollbar.Value, 0.02f);
        Assert.Equal(
            lookedAt,
            UIManager.GetCurrentlySelectedObject()?.FindAbove<UIChallengeButtonCtrl>()?.challenge?.id
        );
    }

    private static UIChallengeDetailPanelCtrl Open(MenuVisit visit, UIChallengesPanelCtrl list, string id)
    {
        // Single fails if the id is missing or listed twice.
        list.Buttons.Single(button => button.challenge?.id == id).button.DoSubmit();
        visit.Run.Run(0.8);
        var detail = visit.Panel<UIChallengeDetailPanelCtrl>();
        Assert.Same(detail, MenuVisit.UI.GetCurrentPanel());
        // The room stays in sight behind the page, each time it opens.
        Assert.InRange(detail.backgroundImage.Alpha, 0.1f, 0.9f);
        return detail;
    }

    /// <summary>
    /// A panel can be open while it does not take input yet, so both are asked.
    /// </summary>
    private static bool IsUsable(UIPanelCtrl panel) => panel.IsOpen() && panel.canvasGroup.Interactable;

    [Fact]
    public void ASeekChallengeIsWonByClickingTheHideoutAndThenTheBadgeAndIsCompletedOnTheResults()
    {
        using var run = new GameRun(record: "seek-challenge");
        var badge = LaunchSeekChallenge(run);
        var hideout = badge.Object.FindAbove<TriggerableHideoutCtrl>()!;
        // The badge hides in the second dustbin of the level's only car.
        Assert.Same(World.All<CarTriggerableElement>().Single().GetItemHideouts()[1], hideout);
        // The mouse hunts for the badge while the robot answers the level's prompts on the
        // keyboard.
        var mouse = new MouseHands(InputHub.Current.Mouse);
        var player = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions { Device = Device.Keyboard });

        // The closed hideout stands in front of the badge; the badge alone does not give itself up yet.
        badge.OnPointerClick();
        // The badge was clicked directly, whatever stands before it on the screen, and still must
        // not count while the dustbin is closed.
        Assert.False(Managers.playerManager.getCurrent().IsChallengeBadgeGotten());
        ClickWhenInSight(hideout.Object, mouse, player, hideout.IsActivated, 60);
        Assert.True(hideout.IsActivated());
        // A badge that has been taken disappears, which is the sign to stop clicking.
        ClickWhenInSight(badge.Object, mouse, player, () => !badge.Object.IsActive, 60);
        Assert.True(Managers.playerManager.getCurrent().IsChallengeBadgeGotten());

        // Carries on from where the hunt left the level and plays it to its end.
        var outcome = player.Play();

        Assert.Equal(LevelOutcome.Kind.Completed, outcome.Ending);
        // The win, the badge with it, is kept when the player leaves the results.
        var results = World.All<UIGameResultsPanelCtrl>().Single();
        // The buttons have to be active, fully faded in and open to input before the click, so
        // that it lands on a page that can take it.
        run.RunUntil(
            () =>
                results.buttonsContainer.Object.IsActiveInWorld
                && results.buttonsContainer.Alpha >= 1
                && results.canvasGroup.Interactable,
            60
        );
        // Finishing the level is not enough: the win is stored only once the results are left, as
        // the check after the click shows.
        Assert.False(Saved.IsCompleted(SeekChallenge));
        // Found by its string key, so the language shown does not matter.
        var next = results
            .Object.AllBelow<UISectionButtonCtrl>()
            .First(button => button.uITextLocale?.stringKey == "game.results.continue");
        mouse.Reach(next.button);
        run.RunUntil(() => Saved.IsCompleted(SeekChallenge), 10);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheSeekBadgeAndAnOpenedDustbinStayInTheStreetWhenItsCarsTurnTeal()
    {
        using var run = new GameRun(record: "seek-challenge");
        var badge = LaunchSeekChallenge(run);
        // Kept so that the car that replaces it can be told apart.
        var first = World.All<CarTriggerableElement>().Single();
        var mouse = new MouseHands(InputHub.Current.Mouse);
        var player = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions { Device = Device.Keyboard });
        // The empty dustbin is opened in the first street; the one with the badge is left for the alley.
        var opened = first.GetItemHideouts()[0];
        ClickWhenInSight(opened.Object, mouse, player, opened.IsActivated, 60);
        Assert.True(opened.IsActivated());

        // The change of street puts another car under the same name, so the robot plays until the
        // manager answers with a different one.
        player.PlayUntil(() => Managers.triggerableManager.getTriggerableElement("Car") != first);
        var teal = Managers.triggerableManager.getTriggerableElement("Car");
        player.PlayUntil(() => teal.IsVisible());
        // It came in with the new street, so it is drawn with it.
        Assert.All(
            badge.Object.AllBelow<Renderer>(),
            part => Assert.Equal((1f, TriggerableManager.VISIBLE_LAYER), (part.Material.Color.A, part.Object.Layer))
        );
        // The new car takes over the state of the old: the dustbin opened before is open here, and
        // the badge sits in the second one, still closed.
        var hideouts = teal.GetItemHideouts();
        Assert.Same(hideouts[1], badge.Object.FindAbove<TriggerableHideoutCtrl>());
        Assert.True(hideouts[0].IsActivated());
        Assert.False(hideouts[1].IsActivated());

        ClickWhenInSight(hideouts[1].Object, mouse, player, hideouts[1].IsActivated, 60);
        ClickWhenInSight(badge.Object, mouse, player, () => !badge.Object.IsActive, 60);
        Assert.True(Managers.playerManager.getCurrent().IsChallengeBadgeGotten());
        Assert.Equal(LevelOutcome.Kind.Completed, player.Play().Ending);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheMainPagesCardTurnsThroughTheOpenChallengesEveryFiveSecondsAndSaysSoWhenThereIsNone()
    {
        using var visit = MenuVisit.OnANewRecord();
        var card = visit.Main.challengesMiniPanel!;
        Assert.False(card.IsShown());
        // Called by hand, since the card is hidden on a new record; its text has to be right even
        // so.
        card.RefreshChallenges();
        Assert.Equal(LocalizationManager.getString("challenge.noChallengesAvailable"), card.challengesText.Text);

        CompleteLevel();
        Saved.AddChallenge(ChallengeData.GenerateSeekChallenge("seek-one", Expiry(), false, Level, "Car", 1));
        foreach (var id in new[] { "fast-one", "fast-two" })
            Saved.AddChallenge(ChallengeData.GenerateFastModeChallenge(id, Expiry(), false, Level));
        // Four challenges are stored and this one is won at once, so the card has three to show.
        Saved.AddChallenge(ChallengeData.GenerateFastModeChallenge("fast-done", Expiry(), false, Level));
        Saved.GetChallengeData("fast-done").MarkAsCompleted();
        // Filled while hidden, as the main page does before it shows the card: the first page is lit all the same.
        card.RefreshChallenges();
        Assert.Equal(
            [card.dotPaginationActiveSprite, card.dotPaginationInactiveSprite, card.dotPaginationInactiveSprite],
            card.dotPaginationImages.Select(dot => dot.Sprite)
        );
        card.Display(true);
        // Filled again now that it is shown, and the count and the pages are checked from here.
        card.RefreshChallenges();
        visit.Run.RunFrames(2);

        Assert.Equal(3, card.challengesList.Count);
        List<int> shown = [card.currentChallengeIndex];
        for (var turn = 0; turn < 3; turn++)
        {
            visit.Run.Run(CarouselSeconds);
            shown.Add(card.currentChallengeIndex);
        }
        // Three turns over three challenges: 0 goes to 1, then 2, then round to 0.
        Assert.Equal([0, 1, 2, 0], shown);
        // The last one fades out, and the first fades back in its place a second later.
        Assert.Equal(card.challengesList[2], card.challengesText.Text);
        // Strictly between the ends, which shows that the text is caught in the middle of its
        // fade.
        Assert.InRange(card.challengesText.Alpha, 0.01f, 0.99f);
        // Time for one fade out and one fade in, with a little to spare.
        visit.Run.Run(2 * UIChallengesMiniPanelCtrl.ALPHA_ANIMATION_DURATION + 0.2);
        Assert.Equal((card.challengesList[0], 1f), (card.challengesText.Text, card.challengesText.Alpha));
    }

    [Fact]
    public void AFastChallengePlaysTheLevelFasterAndIsWonByFinishingIt()
    {
        using var run = new GameRun();
        run.StartBackstage();
        CompleteLevel();
        Saved.AddChallenge(ChallengeData.GenerateFastModeChallenge("fast-test", Expiry(), false, Level));
        // Looked up by its id in the record, so the challenge has to be added before the launch.
        run.Launch(Level, challenge: ChallengeUtils.GetChallenge("fast-test"));
        run.RunUntil(() => Backstage.IsPrompting, 30);
        InputHub.Current.Keyboard.Tap("enter");
        run.RunUntil(() => World.All<ChallengeTriggerableElement>().Any(), 10);
        // The speed is read once the challenge's element is in the world, when the level has been
        // set up for it.
        Assert.Equal(1.2f, Managers.timeManager.getCurrentTimeScale());

        var player = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions { Device = Device.Keyboard });
        Assert.Equal(LevelOutcome.Kind.Completed, player.Play().Ending);
        // Nothing was clicked: in a fast challenge the badge comes with the end of the level.
        Assert.True(Managers.playerManager.getCurrent().IsChallengeBadgeGotten());
        Assert.Empty(run.Errors);
    }

    /// <summary>Plays on, clicking the object each time the camera shows it, until the goal is met or time runs out.</summary>
    private static void ClickWhenInSight(
        SceneObject target,
        MouseHands mouse,
        LevelPlayer player,
        Func<bool> goal,
        double seconds
    )
    {
        // Measured in real time, not the level's. When it passes, the hunt simply ends, so callers
        // have to assert the goal themselves.
        var deadline = Time.Real + seconds;
        var clicks = 0;
        player.PlayUntil(() =>
        {
            // Asked before the click, so no further click follows once the goal is met.
            if (goal() || Time.Real > deadline)
                return true;
            // Aims half a unit above the object's position.
            var point = Camera.Main!.WorldToScreen(target.Position + Vector3.UnitY * 0.5f);
            // A positive depth means in front of the camera; behind it the projected point would
            // be meaningless. The margin of 40 pixels keeps clicks off the screen's edge.
            var onScreen =
                point.Z > 0
                && point.X > 40
                && point.Y > 40
                && point.X < Screen.Size.X - 40
                && point.Y < Screen.Size.Y - 40;
            // Only checks that find the target on screen are counted, and every thirtieth clicks:
            // at counts 0, 30, 60 and so on. The first sight is therefore clicked at once.
            if (onScreen && clicks++ % 30 == 0)
                mouse.Tap(new Vector2(point.X, point.Y));
            // False lets the robot go on playing, so the level does not stand still during the
            // hunt.
            return false;
        });
    }

    /// <summary>
    /// Starts the car's level for the seek challenge of the record that holds one, whose badge is in the second
    /// dustbin, and answers the badge.
    /// </summary>
    private static ChallengeBadgeItemCtrl LaunchSeekChallenge(GameRun run)
    {
        // Keeps the record that the run was given, as the challenge looked up next comes from it.
        run.StartBackstage(keepRecord: true);
        run.Launch(Level, challenge: ChallengeUtils.GetChallenge(SeekChallenge));
        run.RunUntil(() => Backstage.IsPrompting, 30);
        InputHub.Current.Keyboard.Tap("enter");
        // The badge is put into the world only after the prompt is answered, so it has to be
        // awaited.
        run.RunUntil(() => World.All<ChallengeBadgeItemCtrl>().Any(), 10);
        return World.All<ChallengeBadgeItemCtrl>().Single();
    }

    /// <summary>
    /// What a cloud says at its foot, the stone's hint and then the expiry of the challenge it breaks into, stays
    /// within the cloud's stitches, in every language and window.
    /// </summary>
    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void ACloudsWordsStayWithinItsStitches(string language)
    {
        using var folder = new TempFolder();
        using var visit = new MenuVisit(folder.Path, language: language);
        CompleteLevel();
        var panel = visit.Panel<UIChallengesPanelCtrl>();
        MenuVisit.UI.goTo(panel);
        visit.Run.Run(0.8);
        var cloud = panel.Buttons.First();
        // The stone's foot holds its hint alone, with no empty expiry showing round it.
        Assert.False(cloud.expirationDateWrapper!.IsActiveInWorld);
        // Measured before the stone breaks, as its hint is gone afterwards. The expiry is added
        // after the fifth tap, and one message then reports the faults of both.
        var faults = Outside(cloud, cloud.stoneContainer);
        for (var tap = 0; tap < 5; tap++)
        {
            cloud.button.DoSubmit();
            visit.Run.Run(0.5);
        }
        Assert.False(cloud.IsStone);
        faults.AddRange(Outside(cloud, cloud.expirationDateWrapper!));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where a pill of words on a cloud's face crosses the stitches, or its words overflow it.</summary>
    private static List<string> Outside(UIChallengeButtonCtrl cloud, SceneObject pill)
    {
        // The stitches run this far in from the edge of the face, in canvas units.
        const float Stitches = 17;
        // The icon lies on the face, so the icon's parent gives the face's bounds.
        UIRect face = cloud.button.iconImage!.Object.Parent!.Get<UIRect>();
        var faults = new List<string>();
        foreach (Resolution window in new Resolution[] { new(1280, 720, 60), new(1024, 768, 60), new(1680, 720, 60) })
        {
            // Both sizes are set by hand, so the page can be measured for each window without
            // running a frame. The last window stays set on return.
            Screen.Resolution = window;
            UISystem.Current.ScreenSize = Screen.Size;
            float scale = UICanvas.ScaleFor(Screen.Size);
            var (faceLeft, faceRight) = Across(face, scale);
            var (left, right) = Across(pill.Get<UIRect>(), scale);
            string where = $"{pill.Name} at {window.Width}x{window.Height}";
            // Positions are in pixels and the stitches in canvas units, so the inset is scaled: at
            // a scale of 2 it is 34 pixels.
            if (left < faceLeft + Stitches * scale || right > faceRight - Stitches * scale)
                faults.Add($"{where}: {left:0}-{right:0} crosses the stitches of {faceLeft:0}-{faceRight:0}");
            foreach (UIText words in pill.AllBelow<UIText>().Where(words => words.Overflows))
                faults.Add($"{where}: \"{words.Text}\" overflows its pill");
        }
        return faults;
    }

    private static (float Left, float Right) Across(UIRect rect, float scale)
    {
        // The centre comes first: asking for it lays the page out for the window.
        float centre = rect.ScreenCenter.X;
        // The size is in canvas units and the centre in pixels. A width of 200 at a scale of 1.5
        // around a centre of 400 runs from 250 to 550.
        float half = rect.Size.X * scale / 2;
        return (centre - half, centre + half);
    }

    private static void CompleteLevel()
    {
        // Marks the level as won and saves at once, so that a later visit to the same folder finds
        // it too.
        SaveStateManager.PlayerData.getLevelData(Level).gotLevelCompletedBadge();
        SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>
    /// Three days from now in UTC, far enough ahead that no challenge expires while a test runs.
    /// </summary>
    private static double Expiry() =>
        DateTimeUtils.GenerateDateWithOffsetFromUTCNow(TimeSpan.FromDays(3).TotalMilliseconds);
}
