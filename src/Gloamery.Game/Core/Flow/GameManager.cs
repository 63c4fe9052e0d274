using System.Collections;

namespace Gloamery.Game.Core;

/// <summary>Runs one level from its start, through pauses and scares, to its results and the way out.</summary>
public sealed partial class GameManager : Manager
{
    private const string DefaultLevelId = "lvl-carer-special";
    private const float SongStartDelaySeconds = 0.1f;

    private bool isLeaving;
    private PlayerCtrl? wakingPlayer;

    /// <summary>The level's elements exist and its song is about to start.</summary>
    public event Action? OnLevelLoaded;

    /// <summary>Raised before the results are built.</summary>
    public event Action? OnLevelCompleted;

    /// <summary>The player has earned the notes bonus of a rewarded advertisement.</summary>
    public event Action? OnNotesBonusReward;

    public bool IsLevelCompleted { get; private set; }

    /// <summary>An error has ended the level.</summary>
    public bool HasFailed { get; private set; }

    private static GameBundleTransitionParam Level =>
        GameBundleTransitionParam.Current ?? throw new InvalidOperationException("No level has been started.");

    private static PlayerCtrl Player => Managers.playerManager.getCurrent();

    private static UIManager UI => Managers.uIManager;

    private static TrackManager Tracks => Managers.trackManager;

    private static RenderManager Render => Managers.renderManager;

    private static BundleManifest Manifest =>
        Managers.resourceManager.currentLevelManifest ?? throw new InvalidOperationException("No level is loaded.");

    public override void init()
    {
        base.init();
        Tracks.OnSongFailed += ShowFailure;
        StartLevel().OnFailure(FailLevel);
    }

    public void AfterLoadingLevel()
    {
        if (Level.IsTutorial)
            Player.EnableInvulnerability();
        if (Level.IsGuardShieldEnabled)
            Player.EnableGuardShield();
        UI.HideGuidePanel(Level.IsGuidelessModeEnabled);

        Managers.resourceManager.InstantiateRequiredTriggerables();
        Managers.triggerableManager.init();
        Managers.triggerableManager.initAllElements();
        Managers.triggerableManager.AttachEventsToTriggerables();
        Render.ApplyQualitySettingsToGame();
        Run(StartSongSoon());
        OnLevelLoaded?.Invoke();
    }

    public override void end() => StopWaitingForWakeUp();

    /// <summary>Pauses the music, and with it the clock.</summary>
    public void StopSong() => Tracks.stopAllTracks();

    public void AfterScare()
    {
        if (!HasFailed && !IsLevelCompleted)
            Tracks.ResumeAllTracks(gameOver: Player.isWokenUp());
    }

    /// <summary>Holds all sound and motion while a dialog waits for the player.</summary>
    public void PauseFromSequence()
    {
        Mixer.Current.Paused = true;
        StopSong();
        Render.PauseDirectorsAndAllAnimators();
    }

    public void ResumeFromSequence()
    {
        Mixer.Current.Paused = false;
        Tracks.ResumeAllTracks(gameOver: false);
        Render.ResumeDirectorsAndAllAnimators();
    }

    public void PauseGame()
    {
        if (Managers.timeManager.isGamePaused() || Tracks.IsStopped() || !UI.IsTransitionOverlapHidden())
            return;

        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        Render.PauseDirectorsAndAllAnimators();
        UI.ShowPause();
        Managers.timeManager.PauseGame();
        StopSong();
    }

    public void ResumeGame()
    {
        if (Managers.timeManager.isGamePaused() && !isLeaving)
        {
            Managers.inputManager.RestoreLastActionMapping();
            Render.ResumeDirectorsAndAllAnimators();
            Managers.timeManager.resume();
            Tracks.ResumeAllTracks(gameOver: false);
        }
        UI.SetSelectedObject(null, null);
    }

    /// <summary>Ends a level that was won. It happens once, however many things ask for it.</summary>
    public void LevelEnd(bool showGameResults, bool playVictoryTheme)
    {
        if (IsLevelCompleted || HasFailed)
            return;

        HandOverToScreens();
        StopWaitingForWakeUp();
        IsLevelCompleted = true;
        OnLevelCompleted?.Invoke();
        if (showGameResults && playVictoryTheme)
        {
            Managers.soundManager.playSound("VictoryFanfare", 1, 0);
            Managers.soundManager.PlayLoopedSound("GameResultsTheme");
        }
        StopSong();
        UI.showGameResults(BuildResults(showGameResults));
    }

    /// <summary>Runs a piece of play whose failure must end the level rather than leave it half working.</summary>
    public void Guard(Action play)
    {
        try
        {
            play();
        }
        catch (Exception failure)
        {
            FailLevel(failure);
        }
    }

    /// <summary>Stops the song and shows what went wrong; closing that leads back to the menu.</summary>
    public void FailLevel(Exception failure)
    {
        LogUtils.LogError(failure.ToString());
        ShowFailure(failure);
    }

    public void GetNotesLevelCompletedReward() =>
        Managers.monetizationManager.ShowRewardedAd(() => OnNotesBonusReward?.Invoke());

    public void returnToMainMenu() => Leave(ReturnToMenu, wayOut: GoToMenu);

    public void TryAgain() => Leave(Retry, wayOut: returnToMainMenu);

    private static void HandOverToScreens()
    {
        Managers.timeManager.SetTimescaleTo1();
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        Render.disableDynamicQuality();
    }

    private static GameResults BuildResults(bool show) =>
        new(
            Level.GetLevelId(),
            show,
            Player.getNumberOfAccuracyNotesGot(),
            Player.getNumberOfTotalAccuracyNotes(),
            Player.getNumberOfScares(),
            Player.GetHP(),
            Level.IsGuidelessModeEnabled,
            Player.GetNBlockMovements(),
            replayBonusEnabled: SaveStateManager.PlayerData.rbd.cli == Level.GetLevelId()
        );

    private static async Task LoadDefaultLevel()
    {
        MonetizationCtrl.FindOrCreate().Launch();
        await StartUpContent.Load();
        await Managers.resourceManager.LoadLevelAsync(DefaultLevelId, challengeMode: false, loadInnerAssets: true);
        var isTutorial = Managers.resourceManager.GetLevelInfoData(DefaultLevelId)?.IsTutorial ?? false;
        SceneUtils.setParam(
            new GameBundleTransitionParam(
                DefaultLevelId,
                null,
                false,
                isTutorial,
                null,
                false,
                PlayerManager.CurrentTwoPlayerMode
            )
        );
    }

    private static async Task ReturnToMenu()
    {
        await UI.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.MainMenu);
        LocalizationManager.GameEndBackToMainMenu();
        Managers.resourceManager.GameEndBackToMainMenu();
        Managers.triggerableManager.GameEndBackToMainMenu();
        GoToMenu();
    }

    private static void GoToMenu() =>
        ChangeScene(SceneUtils.MAIN_MENU, GameBundleTransitionParam.Current?.GetMainMenuTransitionParam());

    private static async Task Retry()
    {
        await UI.ShowTransitionOverlapWithoutHint();
        Managers.resourceManager.GameTryAgain();
        Managers.triggerableManager.GameTryAgain();
        ChangeScene(SceneUtils.GAME, Level);
    }

    private static void ChangeScene(string scene, TransitionParam? param)
    {
        LightUtils.Clear();
        Managers.soundManager.StopAll();
        Mixer.Current.Paused = false;
        Managers.timeManager.resume();
        Tracks.GameEndBackToMainMenu();
        SceneUtils.goToSceneSettingParam(scene, param);
    }

    private async Task StartLevel()
    {
        Render.DisableRealWorldEffects();
        Render.EnableMonsterFresnel();
        (wakingPlayer = Player).OnWakeUp += OnPlayerWokeUp;
        Tracks.ResetMusicAudioMixerVolume();
        var loaded = Managers.resourceManager.currentLevelManifest;
        var starting = SceneUtils.isParamSet<GameBundleTransitionParam>() ? StartLoadedLevel() : StartDefaultLevel();
        // At once, before the elements are set up, so that one of them can ask for another map.
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.Game);
        await starting;
        if (IsLevelStillLoaded(loaded))
            AfterLoadingLevel();
    }

    /// <summary>The song waits until its music is whole: decoding it while it plays would leave the collector enough
    /// garbage to stop the song for.</summary>
    private static async Task StartLoadedLevel()
    {
        Managers.resourceManager.UnloadNonReferencedAssetsInMemory();
        await TransitionPrompt.WaitForPlayer(SongDecoded());
    }

    private static async Task StartDefaultLevel()
    {
        await LoadDefaultLevel();
        await SongDecoded();
    }

    private void OnPlayerWokeUp()
    {
        StopWaitingForWakeUp();
        UI.HideTimer();
    }

    /// <summary>The handler ends with its level, which its player may outlive.</summary>
    private void StopWaitingForWakeUp()
    {
        wakingPlayer?.OnWakeUp -= OnPlayerWokeUp;
        wakingPlayer = null;
    }

    /// <summary>
    /// Whether the level is still this scene's to set up: while it waited for the player and its music, the scene may
    /// have been left and the level released, and another level may be loading in its place.
    /// </summary>
    private bool IsLevelStillLoaded(BundleManifest? loaded)
    {
        var current = Managers.resourceManager.currentLevelManifest;
        return this.Exists() && !isLeaving && current is not null && (loaded is null || current == loaded);
    }

    private IEnumerator StartSongSoon()
    {
        yield return new CustomWaitForSeconds(SongStartDelaySeconds);
        if (!HasFailed)
            Guard(StartSong);
    }

    private static Task SongDecoded() =>
        Task.WhenAll(
            Manifest
                .GetTrackAliases()
                .Select(alias => Mixer.Current.Decoded(Managers.resourceManager.getTrackClip(alias)))
        );

    private void StartSong()
    {
        var manifest = Manifest;
        // Once the level is set up, so that what its setting up left behind is not collected during the song.
        Managers.resourceManager.UnloadNonReferencedAssetsInMemory();
        UI.HideTransitionOverlap();
        Managers.songManager.startRunningSong(manifest.GetTrackAliases(), manifest.GetMutedTrackAliases());
        Render.enableDynamicQuality();
        Log.Info("Song started");
    }

    private void ShowFailure(Exception failure)
    {
        if (HasFailed || isLeaving)
            return;

        HasFailed = true;
        HandOverToScreens();
        StopSong();
        FlowFailure.Show(failure, returnToMainMenu);
    }

    private void Leave(Func<Task> leave, Action wayOut)
    {
        if (isLeaving)
            return;

        isLeaving = true;
        leave()
            .OnFailure(failure =>
            {
                isLeaving = false;
                FlowFailure.Report(failure, wayOut);
            });
    }
}
