using Gloamery.Robot;

namespace Gloamery.Tools.Screens;

// A figurine is won in a basement, and the basements are among the extra levels, which open once the story is over.
// So this tour plays the story on a new record from the menus, level after level, as a player would: it calibrates
// when asked, skips the cutscenes, wins each level and goes home. Then it plays the first basement from the extra
// levels, and looks at the figurine it gave in the gallery.
internal sealed partial class ScreenTour
{
    private const string FirstBasement = "lvl-basement-1";
    private const int MostStoryLevels = 40;
    private const double SkipSeconds = 0.2;

    private void TourTheFigurine()
    {
        var main = PassTheTitle();
        for (var played = 0; !UIPlayPanelCtrl.IsStoryCompleted(); played++)
        {
            if (played == MostStoryLevels)
                throw new InvalidOperationException($"The story was not over after {played} levels.");
            var play = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
            PlayFromRow(play.storyLevelsButton, UI.storyLevelsPanel!, NextStoryLevel, "menu-story", "menu-level");
            main = ComeHome();
        }

        var extras = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
        PlayFromRow(
            extras.extraLevelsButton,
            UI.extraLevelsPanel!,
            row => row.Id == FirstBasement,
            "menu-extra",
            "menu-level-basement"
        );
        main = ComeHome();

        var back = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
        var gallery = (UIGalleryPanelCtrl)Opened(ButtonOf(back, "gallery.title"), "menu-gallery-advice");
        Arrive(gallery, "menu-gallery-won");
        var figurine = gallery
            .GetButtons()
            .First(button => button.GetInfoData().HasLevelCompletedRequirementForId(FirstBasement));
        BreakStone(figurine, "the figurine");
        Press(figurine.button);
        var preview = (UIGalleryPreviewPanelCtrl)UI.galleryLevelsPanel!.previewPanelCtrl;
        Until(() => IsInteractable(preview) && preview.instantiatedItem is not null, "the figurine on its stand");
        run.Run(SettleSeconds);
        camera.Take("menu-gallery-figurine");
        TurnAndZoomByMouse(preview);
        // Its own back button, or the back key, leads to the row.
        Leave(gallery);
        Leave(back);
        Leave(main);
    }

    /// <summary>Drags across the figurine and rolls the wheel, as a player at a computer looks closer.</summary>
    private void TurnAndZoomByMouse(UIGalleryPreviewPanelCtrl preview)
    {
        const int Frames = 20;
        var mouse = InputHub.Current.Mouse;
        var from = Screen.Size * new Vector2(0.3f, 0.55f);
        mouse.MoveTo(from);
        mouse.Send(mouse.LeftButton, Vector2.UnitX);
        for (var frame = 1; frame <= Frames; frame++)
        {
            mouse.MoveTo(from + new Vector2(frame * 12, 0));
            run.RunFrames(1);
        }
        mouse.Send(mouse.LeftButton, Vector2.Zero);
        for (var notch = 0; notch < Frames; notch++)
        {
            mouse.Scroll(Vector2.UnitY);
            run.RunFrames(1);
        }
        run.Run(SettleSeconds);
        if (preview.targetRotation == 0 || preview.targetZoom == 0)
            errors.Add(
                $"TourTheFigurine: the mouse turned the figurine by {preview.targetRotation} and zoomed by {preview.targetZoom}."
            );
        camera.Take("menu-gallery-figurine-closer");
    }

    /// <summary>The story's first level that is open and not yet won, in the row's order.</summary>
    private static bool NextStoryLevel(BundleUIInfoData level) =>
        level is LevelUIInfoData { IsUnlocked: true } story && !story.IsCompletedBadgeObtained();

    /// <summary>Opens a row from the play page, plays its first level that the choice takes, and wins it.</summary>
    private void PlayFromRow(
        UISectionButtonCtrl section,
        UILevelSelectionPanelCtrl row,
        Func<BundleUIInfoData, bool> pick,
        string rowScreen,
        string previewScreen
    ) => PlayToTheMenu(StartFromRow(section, row, pick, rowScreen, previewScreen));

    /// <summary>Opens a row from the play page and starts its first level that the choice takes. Answers its id.</summary>
    private string StartFromRow(
        UISectionButtonCtrl section,
        UILevelSelectionPanelCtrl row,
        Func<BundleUIInfoData, bool> pick,
        string rowScreen,
        string previewScreen
    )
    {
        Press(section);
        Until(() => UI.GetCurrentPanel() == row, $"the row of {section.Object.Name}");
        AnswerMessages($"{rowScreen}-advice");
        Arrive(row, rowScreen);
        var tile =
            row.GetButtons().FirstOrDefault(button => pick(button.GetInfoData()))
            ?? throw new InvalidOperationException($"{row.Object.Name} holds no level to play next.");
        var level = tile.GetBundleId();
        BreakStone(tile, previewScreen);
        Press(tile.button);
        Until(() => UI.GetCurrentPanel() is UILevelPreviewPanelCtrl, $"the panel of {previewScreen}");
        var preview = (UILevelPreviewPanelCtrl)UI.GetCurrentPanel()!;
        // A basement explains itself the first time.
        AnswerMessages($"{previewScreen}-advice");
        Arrive(preview, previewScreen);
        PressPlay(preview.playButton, preview);
        return level;
    }

    /// <summary>Presses a play button, giving the first calibration if it is asked for, until the menu is left.</summary>
    private void PressPlay(UISectionButtonCtrl button, UIPanelCtrl panel)
    {
        Press(button);
        run.RunFrames(3);
        if (UI.calibrationModal!.isOpen())
        {
            Calibrate();
            Until(() => IsInteractable(panel), "the play button after the calibration");
            Press(button);
        }
        Until(() => !SceneUtils.IsCurrentSceneMainMenu(), "the menu to give way to the level");
    }

    /// <summary>A quick run of taps skips a cutscene.</summary>
    private void SkipTheCutscene()
    {
        for (var taps = 0; SceneUtils.IsCurrentSceneCutscene(); taps++)
        {
            if (taps > PatienceSeconds / SkipSeconds)
                throw new TimeoutException("The cutscene could not be skipped.");
            hands.Skip();
            run.Run(SkipSeconds);
        }
    }

    /// <summary>Breaks a tile's stone if it still has one, waits for its shine, and opens it.</summary>
    private T OpenTile<T>(UIBundleButtonCtrl tile, string screen)
        where T : UIPanelCtrl
    {
        BreakStone(tile, screen);
        return Open<T>(tile.button, screen);
    }

    private void BreakStone(UIBundleButtonCtrl tile, string before)
    {
        while (tile.remainingHitsToBreakStone > 0)
            Press(tile.button);
        Until(() => tile.breakAnimationCompleted, $"the stone before {before}");
    }

    /// <summary>The first calibration, given as a player gives it: the sound as it is, and six steps on the count.</summary>
    private void Calibrate()
    {
        var modal = (UICalibrationModalCtrl)UI.calibrationModal!;
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, "the first calibration");
        Press(ButtonOf(modal, "calibration.first.start"));
        Press(ButtonOf(modal, "calibration.sound.accept"));
        Press(ButtonOf(modal, "calibration.input.start"));
        var input = modal.inputCalibrationPanel;
        var steps = InputCalibration.N_REQUIRED_INPUT_CALIBRATION_INTERACTIONS;
        for (var step = 0; step < steps; step++)
        {
            var counted = $"{step}/{steps}";
            // The count starts anew from 3 after each step.
            Until(() => input.countDownText.Text == "1" && input.progressText.Text == counted, "the count to start");
            Until(() => input.countDownText.Text == "0", "the count to end");
            hands.Step();
            Until(() => input.progressText.Text != counted, "the step to be counted");
        }
        Until(() => modal.firstTimeCompletedPanel.IsActiveInWorld, "the end of the calibration");
        var done = ButtonOf(modal, "calibration.done");
        run.Run(SettleSeconds);
        camera.Take("menu-calibration-done");
        Press(done);
        Until(() => !modal.isActive(), "the calibration to close");
    }

    /// <summary>Plays what the menu started, and whatever follows it, until the menu is back.</summary>
    private void PlayToTheMenu(string level)
    {
        while (!SceneUtils.IsCurrentSceneMainMenu())
        {
            SkipTheCutscene();
            if (!SceneUtils.IsCurrentSceneGame())
            {
                run.RunFrames(1);
                continue;
            }
            player = new LevelPlayer(run, hands, new PlayOptions { Device = device });
            var playing = GameBundleTransitionParam.Current?.GetLevelId() ?? level;
            // The credits have no results: they lead straight back to the menu.
            Play(
                () =>
                    !SceneUtils.IsCurrentSceneGame()
                    || (Results is { } won && IsOffering(won))
                    || UI.gameOverScreenCtrl?.IsOpen() == true,
                $"the end of {playing}"
            );
            if (!SceneUtils.IsCurrentSceneGame())
                continue;
            if (Results is null)
                throw new InvalidOperationException($"The robot lost {playing}.");
            Press(ButtonOf(Results!, "game.results.continue"));
            Until(
                () =>
                    SceneUtils.IsCurrentSceneMainMenu()
                    || SceneUtils.IsCurrentSceneCutscene()
                    || (SceneUtils.IsCurrentSceneGame() && Results is null && Backstage.IsPrompting),
                $"what follows {playing}"
            );
        }
    }

    /// <summary>Back in the menu after a level: answers its prompt and its news, and goes back to the main page.</summary>
    private UIMainMenuPanelCtrl ComeHome()
    {
        // The story's end leads on from the menu into its credits, which are played too.
        for (var scenes = 0; ; scenes++)
        {
            Until(
                () => !SceneUtils.IsCurrentSceneMainMenu() || Backstage.IsPrompting || UI.IsTransitionOverlapHidden(),
                "the menu"
            );
            if (SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting)
                hands.Skip();
            if (
                run.TryRunUntil(
                    () =>
                        !SceneUtils.IsCurrentSceneMainMenu()
                        || (!Backstage.IsPrompting && UI.IsTransitionOverlapHidden()),
                    PatienceSeconds
                ) && SceneUtils.IsCurrentSceneMainMenu()
            )
                break;
            if (SceneUtils.IsCurrentSceneMainMenu() || scenes == MostNews)
                throw new TimeoutException("The game never showed the menu's prompt to be answered.");
            PlayToTheMenu("what the menu started");
        }
        var main = UI.panels.OfType<UIMainMenuPanelCtrl>().Single();
        for (var moves = 0; moves < MostMoves && !IsInteractable(main); moves++)
        {
            run.Run(SettleSeconds);
            if (World.All<UIModalCtrl>().Any(modal => modal.isOpen()))
                AnswerMessages();
            else if (UI.GetCurrentPanel() is UITitlePanelCtrl title && IsOpenOnTop(title))
                hands.Skip();
            else if (UI.GetCurrentPanel() is { } panel && panel != main && IsInteractable(panel))
                Cancel(
                    panel.Object.AllBelow<UISectionButtonCtrl>().First(button => button.Object.Name == "BackButton")
                );
        }
        Until(() => IsInteractable(main), "the main page");
        return main;
    }

    /// <summary>Reads and closes the messages that are up, each by the button that has the focus.</summary>
    private void AnswerMessages(string? screen = null)
    {
        run.Run(SettleSeconds);
        for (var told = 0; told < MostNews; told++)
        {
            var news = World.All<UIModalCtrl>().FirstOrDefault(modal => modal.isOpen());
            if (news is null)
                return;
            Until(() => news.modalCanvasGroup.Interactable, $"the message {news.Object.Name} to be readable");
            if (screen is not null)
                camera.Take(told == 0 ? screen : $"{screen}{told + 1}");
            var focused = UIManager.GetCurrentlySelectedObject()?.Find<UISectionButtonCtrl>();
            Press(
                focused is not null && focused.Object.IsUnder(news.Object)
                    ? focused
                    : news.Object.AllBelow<UISectionButtonCtrl>().First(button => button.button.Interactable)
            );
            // The next message of a queue may come up in the same box.
            run.Run(SettleSeconds);
        }
    }
}
