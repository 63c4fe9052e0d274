using Gloamery.Desktop.Hosting;
using Gloamery.Robot;
using Gloamery.Scenes;

namespace Gloamery.Tools.Screens;

/// <summary>
/// Goes through the game as a player does, on fresh records but one, and photographs each screen and modal on the way.
/// It reads the game to know where it is and sends nothing but input events.
/// </summary>
internal sealed partial class ScreenTour(ScreenCamera camera, Device device)
{
    private const double PatienceSeconds = 120;
    private const double ReadingSeconds = 0.6;
    private const double SettleSeconds = 0.8;
    private const int MostMoves = 40;

    private readonly List<string> errors = [];
    private GameRun run = null!;
    private Hands hands = null!;
    private LevelPlayer player = null!;
    private double adviceSince = double.MaxValue;

    public IReadOnlyList<string> Errors => errors;

    private static UIManager UI => Managers.uIManager;

    public void Run(GameWindow window)
    {
        Visit(window, Settings.Empty, StartUp);
        // The cloud saves and the player's name show only where a games service runs.
        var cloud = Directory.CreateTempSubdirectory("gloamery-cloud-");
        Visit(window, Settings.Empty.With("CLOUD_DIR", cloud.FullName), TourTheMenu);
        cloud.Delete(recursive: true);
        Visit(window, Settings.Empty, PlayTheTutorial);
        Visit(window, Settings.Empty, LoseWithoutLives);
        Visit(window, Settings.Empty, WinNotes);
        Visit(window, Settings.Empty.With("ADS", "on"), LoseEveryLife);
        Visit(window, Settings.Empty.With("ADS", "on"), WinNotesTwice);
        Visit(window, Settings.Empty.With("ADS", "on"), TourTheShopsLives);
        Visit(window, Settings.Empty, TourTheChallenges);
        Visit(window, Settings.Empty, TourASeekChallenge, record: "seek-challenge");
        Visit(window, Settings.Empty, TourTheFigurine);
    }

    /// <param name="record">A record file of the robot's that the visit starts from, in place of a fresh record.</param>
    private void Visit(GameWindow window, Settings settings, Action tour, string? record = null)
    {
        using (run = new GameRun(settings, record: record))
        {
            run.App.Provide<IDisplay>(window);
            try
            {
                tour();
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
            {
                errors.Add($"{tour.Method.Name}: {failure.Message}");
            }
            errors.AddRange(run.Errors.Select(error => $"{tour.Method.Name}: {error}"));
        }
    }

    /// <summary>The scenes from the start of the game to wherever they lead, each photographed as it comes up.</summary>
    private void StartUp()
    {
        World.Load(SceneUtils.TITLE);
        string[] scenes = [SceneUtils.TITLE, SceneUtils.SAVE_FILE_SELECTION, SceneUtils.APP_VERSION_VALIDATION];
        // Each passes within a frame or two when it has nothing to ask, so it is photographed on its first frame; the
        // last shows the title's overlay while it checks the content.
        var frames = 0;
        string scene;
        do
        {
            run.RunFrames(1);
            scene = World.ActiveScene.Name;
            if (scene != scenes[^1] || UIManager.transitionOverlap?.canvasGroup.Alpha >= 1)
                camera.Take(scene);
            if (++frames > PatienceSeconds * 60)
                throw new TimeoutException($"The start-up stopped in the scene \"{scene}\".");
        } while (scenes.Contains(scene) && run.Errors.Count == 0);
        if (run.Errors.Count > 0)
            return;
        run.Run(SettleSeconds);
        camera.Take(World.ActiveScene.Name);
    }

    /// <summary>The first level, played well, with a look at the pause and its questions on the way.</summary>
    private void PlayTheTutorial()
    {
        StartLevel("lvl-pigeon-tutorial", idle: false);
        Play(() => camera.Taken.Contains("playing"), "the first rhythm hint");

        hands.Pause();
        Until(() => UI.pausePanelCtrl!.IsOpen() && IsInteractable(UI.pausePanelCtrl), "the pause");
        run.Run(SettleSeconds);
        camera.Take("pause");
        Ask(ButtonOf(UI.pausePanelCtrl!, "pause.tryAgain"), "pause-tryAgain");
        Ask(ButtonOf(UI.pausePanelCtrl!, "pause.quit"), "pause-quit");
        Cancel(ButtonOf(UI.pausePanelCtrl!, "pause.resume"));
        Until(() => !UI.pausePanelCtrl!.IsOpen(), "the end of the pause");

        Play(() => Results is { } results && IsInteractable(results), "the results' buttons");
        run.Run(SettleSeconds);
        camera.Take("results");
    }

    /// <summary>Without advertisements lives are unlimited: the game over shows no count of them.</summary>
    private void LoseWithoutLives()
    {
        StartLevel("lvl-pigeon", idle: true);
        var screen = UI.gameOverScreenCtrl!;
        Play(() => IsInteractable(screen), "the game over's buttons");
        camera.Take("gameOver");

        // A fresh record holds no guard shield, so asking for one explains them.
        var modal = UI.guardShieldModal!;
        Press(screen.guardShieldButton);
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, "the guard shield modal");
        run.Run(SettleSeconds);
        camera.Take("guardShield");
        Press(modal.layout1DefaultButton);
        Until(() => !modal.isActive() && IsInteractable(screen), "the guard shield modal to close");

        Press(screen.tryAgainButton);
        Until(() => Backstage.IsPrompting, "the prompt of the second try");
        run.Run(SettleSeconds);
        camera.Take("loading-again");
    }

    /// <summary>With advertisements lives count down; losing the last one asks for another.</summary>
    private void LoseEveryLife()
    {
        StartLevel("lvl-pigeon", idle: true);
        var screen = UI.gameOverScreenCtrl!;
        Play(() => IsInteractable(screen), "the game over's buttons");
        camera.Take("gameOver-lives");

        // Trying again builds the level's scene anew.
        Press(screen.tryAgainButton);
        Until(() => Backstage.IsPrompting, "the prompt of the second try");
        var modal = UI.livesModal!;
        Play(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, "the lives modal");
        Until(() => modal.videoRewardButton.Object.IsActiveInWorld, "an advertisement to offer");
        run.Run(SettleSeconds);
        camera.Take("lives");

        Press(modal.videoRewardButton);
        SeeTheAdvertisement();
        Until(() => modal.gotHPLayoutGroup.Alpha >= 1, "the life that was got");
        run.Run(SettleSeconds);
        camera.Take("lives-got");
        Press(modal.okGotLifeButton);
        Until(() => !modal.isActive() && IsInteractable(UI.gameOverScreenCtrl!), "the game over after a life was got");
    }

    /// <summary>A level played well ends in a bag of notes, which the ad-free game doubles at once.</summary>
    private void WinNotes()
    {
        StartLevel("lvl-pigeon", idle: false);
        Play(() => Results is { } results && IsInteractable(results), "the results' buttons");
        run.Run(SettleSeconds);
        camera.Take("results-notes");
        // Back in the menu, the statistics have a line for the night just won.
        Press(ButtonOf(Results!, "game.results.continue"));
        var main = ComeHome();
        var profile = Open<UIProfilePanelCtrl>(ButtonOf(main, "mainmenu.profile"), "menu-profile-played");
        Open<UIStatsPanelCtrl>(ButtonOf(profile, "stats.title"), "menu-stats-played");
        Leave(profile);
        Open<UIBadgesPanel>(ButtonOf(profile, "badges.wall.title"), "menu-badges-played");
    }

    /// <summary>With advertisements the notes are doubled by watching one.</summary>
    private void WinNotesTwice()
    {
        StartLevel("lvl-pigeon", idle: false);
        Play(() => Results is { } results && IsInteractable(results), "the results' buttons");
        var results = Results!;
        run.Run(SettleSeconds);
        camera.Take("results-offer");
        Press(results.notesRewardBonusButton);
        SeeTheAdvertisement();
        Until(() => !IsOffering(results), "the doubling");
        Until(() => IsOffering(results), "the buttons after the doubling");
        run.Run(SettleSeconds);
        camera.Take("results-doubled");
    }

    /// <summary>On a computer an advertisement is a card that says what one would be; it may first have to load.</summary>
    private void SeeTheAdvertisement()
    {
        var card = UI.informationModal;
        var isTheCard = false;
        while (!isTheCard)
        {
            Until(() => card.isOpen() && card.modalCanvasGroup.Interactable, "the advertisement");
            run.Run(SettleSeconds);
            isTheCard = card.titleText.Text == LocalizationManager.getString("ad.card.title");
            camera.Take(isTheCard ? "advertisement" : "advertisement-waiting");
            Press(card.submitButton);
            Until(() => !card.isOpen(), "the end of the advertisement");
        }
    }

    /// <summary>
    /// On a new record, plays the story from the menus up to the level, and starts that one from its own button.
    /// </summary>
    private void StartLevel(string level, bool idle)
    {
        var main = PassTheTitle();
        while (true)
        {
            var play = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
            var next = StartFromRow(
                play.storyLevelsButton,
                UI.storyLevelsPanel!,
                NextStoryLevel,
                "menu-story",
                "menu-level"
            );
            if (next == level)
                break;
            PlayToTheMenu(next);
            main = ComeHome();
        }
        SkipTheCutscene();
        player = new LevelPlayer(run, hands, new PlayOptions { Device = device, Idle = idle });
        Until(() => Backstage.IsPrompting, "the loading prompt");
        run.Run(SettleSeconds);
        camera.Take("loading");
    }

    /// <summary>Plays on, photographing whatever comes up, until the goal is reached.</summary>
    private void Play(Func<bool> goal, string what)
    {
        player.PlayUntil(() =>
        {
            Notice();
            return goal();
        });
        if (!goal())
            throw new TimeoutException($"The robot never reached {what}.");
    }

    /// <summary>Photographs each kind of passing screen once it has had time to come up.</summary>
    private void Notice()
    {
        (string Name, UIDialogCtrl? Box)[] boxes =
        [
            ("dialog", UI.dialogCtrl),
            ("dialog-introduction", UI.introductionDialogCtrl),
            ("dialog-monster", UI.monsterDialogCtrl),
        ];
        foreach (var (name, box) in boxes)
        {
            if (box is not null && box.IsOpened() && box.isCompleted() && box.canvasGroup.Alpha >= 1)
                camera.Take(name);
        }
        if (UI.tapToContinueAlert?.Object.Parent?.IsActiveInWorld == true && UI.dialogCtrl!.canvasGroup.Alpha >= 1)
            camera.Take("dialog-waiting");

        // A scene that is still coming up has none of the level's texts yet.
        var advising = UI.adviceText?.Object.IsActiveInWorld == true;
        adviceSince = advising ? Math.Min(adviceSince, Time.Real) : double.MaxValue;
        if (Time.Real - adviceSince >= ReadingSeconds)
            camera.Take("advice");
        if (UI.fullScreenText?.Alpha >= 1)
            camera.Take("fullText");

        var flying = World.All<UIHintImageCtrl>().Any(hint => hint.Object.IsActiveInWorld && hint.text.Text == "1");
        if (flying && !UI.IsAnyDialogOpen())
            camera.Take("playing");
    }

    /// <summary>Opens a confirmation, photographs it and says no.</summary>
    private void Ask(UISectionButtonCtrl button, string screen)
    {
        Press(button);
        Answer(screen);
    }

    /// <summary>Photographs the question that has come up, and says no.</summary>
    private void Answer(string screen)
    {
        var modal = UI.confirmationModal;
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, $"the question of {screen}");
        run.Run(SettleSeconds);
        camera.Take(screen);
        Cancel(modal.cancelButton);
        Until(() => !modal.isActive(), $"the question of {screen} to close");
        run.Run(SettleSeconds);
    }

    private void Press(UISectionButtonCtrl button)
    {
        for (var moves = 0; moves < MostMoves; moves++)
        {
            var pressed = hands.Reach(button.button);
            run.RunFrames(3);
            if (pressed)
                return;
        }
        throw new InvalidOperationException($"The robot could not reach \"{button.Object.Name}\".");
    }

    /// <summary>Presses the back key of the device in use; a pointer has none, and presses the button instead.</summary>
    private void Cancel(UISectionButtonCtrl button)
    {
        if (device == Device.Keyboard)
            InputHub.Current.Keyboard.Tap("escape");
        else if (device == Device.Pad)
            InputHub.Current.Find<Gamepad>()!.Tap("buttonEast");
        else
            Press(button);
        run.RunFrames(3);
    }

    private void Until(Func<bool> condition, string what)
    {
        if (!run.TryRunUntil(condition, PatienceSeconds))
            throw new TimeoutException($"The game never showed {what}.");
    }

    private static UIGameResultsPanelCtrl? Results =>
        World.All<UIGameResultsPanelCtrl>().FirstOrDefault(panel => panel.IsOpen());

    private static bool IsInteractable(UIPanelCtrl panel) =>
        panel.IsOpen()
        && panel.canvasGroup.Interactable
        && UIManager.GetCurrentlySelectedObject()?.IsUnder(panel.Object) == true;

    private static bool IsOffering(UIGameResultsPanelCtrl results) =>
        results.buttonsContainer.Object.IsActiveInWorld
        && results.buttonsContainer.Alpha >= 1
        && IsInteractable(results);

    private static UISectionButtonCtrl ButtonOf(Component screen, string key) =>
        screen.Object.AllBelow<UISectionButtonCtrl>().First(button => button.uITextLocale?.stringKey == key);
}
