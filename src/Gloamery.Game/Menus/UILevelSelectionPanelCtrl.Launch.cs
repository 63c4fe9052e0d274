/*
 * Carries a press of play through to the change of scene. PlayLevel tries its checks in turn,
 * packs the player's choices into a GameBundleTransitionParam and, at once or after a
 * confirmation, hands them to RunLevel. RunLevel loads the level itself, unless a level that is
 * not custom has a cutscene to show first; then the same parameter travels on inside the
 * cutscene's. Both loading paths set their parameter in SceneUtils, await each load through a
 * LevelLaunch, and change scene only when all the steps have finished.
 */
namespace Gloamery.Game.Menus;

// The one way in which any menu starts a level or a cutscene.
public partial class UILevelSelectionPanelCtrl
{
    private static UIManager UI => Managers.uIManager;

    /// <summary>Runs the checks that can hold a level back, and starts it when none does.</summary>
    public static void PlayLevel(
        UIPanelCtrl panel,
        LevelUIInfoData level,
        ChallengeUtils.ChallengeUIInfoData? challenge,
        bool isGuidelessMode,
        MainMenuManager.MainMenuTransitionParam mainMenuParams,
        bool skipCutscene,
        bool guardShield
    )
    {
        var player = SaveStateManager.PlayerData;
        // The first check that fails shows its modal and ends the call, so a player short of both
        // lives and shields hears of the lives first. Nothing has been loaded or changed by then,
        // and the next press runs the checks again from the top.
        if (!player.HasBeenCalibrated)
        {
            UI.ShowCalibrationModal();
            return;
        }
        if (!player.HasLives && MonetizationManager.IsHPFeatureEnabled())
        {
            UI.ShowLivesModal(GotSupply, fromMainMenu: true);
            return;
        }
        if (guardShield && !player.HasGuardShields)
        {
            UI.ShowGuardShieldModal(GotSupply, fromMainMenu: true, level);
            return;
        }
        if (!Managers.resourceManager.AreAllRequiredResourcesForLevelAvailable(level))
            return;

        // Built before any confirmation is shown, so the two-player mode is the one in force at
        // the press, not at the answer.
        var param = new GameBundleTransitionParam(
            level.Id,
            challenge,
            isGuidelessMode,
            level.IsTutorial,
            mainMenuParams,
            guardShield,
            PlayerManager.CurrentTwoPlayerMode
        );
        void Run() => RunLevel(panel, level, challenge, param, skipCutscene).Forget();
        // At most one question is asked. With both guideless mode and a shield chosen, the
        // guideless question wins, and the shield still reaches the game through param.
        if (isGuidelessMode)
            UI.ShowConfirmationModal(
                LocalizationManager.getString("levels.preview.playGuidelessMode"),
                LocalizationManager.getString("levels.preview.guidelessMode.body"),
                Run,
                LocalizationManager.getString("common.play")
            );
        else if (guardShield)
            UI.ShowConfirmationModal(
                LocalizationManager.getString("guardshields.modal.title"),
                UIGuardShieldModalCtrl.GetDescriptionText(level),
                Run,
                LocalizationManager.getString("common.play")
            );
        else
            Run();
    }

    /// <summary>
    /// Loads the level behind the transition overlay and goes to the game. Cancel gives the menu back at once; a
    /// failure is told, and the menu is given back when it has been read.
    /// </summary>
    public static async Task RunLevel(
        UIPanelCtrl panel,
        LevelUIInfoData level,
        ChallengeUtils.ChallengeUIInfoData? challenge,
        GameBundleTransitionParam gameTransitionParam,
        bool skipCutscene
    )
    {
        PlayerCtrl.ClearLosedGamesTimes();
        // This comes after PlayLevel has picked its question, so a level with IsWhispers turns
        // guideless without the guideless confirmation, unless the player chose that mode as well.
        if (level.IsWhispers)
            gameTransitionParam.ForceGuideless();
        if (challenge is not null)
            UI.ForceRemoveOneVisitedPanelFromStack();
        Managers.soundManager.PlayLevelPlaySound();
        panel.DisableInteraction();

        if (!level.IsCustomLevel)
        {
            // Marked before the cutscene is looked up, so the mark is set even when the level has
            // none, when it is skipped, or when its loading is cancelled later.
            SaveStateManager.PlayerData.getLevelData(level.Id).SetLevelCutsceneAsSeen();
            var cutscene = Managers.resourceManager.GetBundleManifestFromBundlesManifest(level.Id).GetCutsceneName();
            if (cutscene.Length > 0 && !skipCutscene)
            {
                // The game's parameter rides inside the cutscene's, which keeps the challenge,
                // shield and mode for the level that follows. PlayCutsceneSoon makes its own
                // LevelLaunch, so this method returns before making one.
                PlayCutscene(cutscene, new CutsceneManager.CutsceneTransitionParam(cutscene, gameTransitionParam));
                return;
            }
        }

        using var launch = new LevelLaunch(panel);
        try
        {
            SceneUtils.setParam(gameTransitionParam);
            await launch.Step(UI.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.InGame));
            await launch.Step(Managers.resourceManager.LoadSpecificBundle(BundleIds.SCN_GAME, neverUnload: false));
            await launch.Step(
                Managers.resourceManager.LoadLevelAsync(level.Id, challengeMode: challenge is not null, true)
            );
            // Stands after the last load, so a launch that is cancelled or fails while loading
            // costs no life. Levels that are not custom lose none here, nor does any level while
            // advertisements are off.
            if (level.IsCustomLevel && MonetizationManager.AreAdsEnabled())
            {
                SaveStateManager.PlayerData.LoseLife();
                SaveStateManager.savePlayerDataChanges();
            }
        }
        catch (OperationCanceledException)
        {
            Managers.resourceManager.ClearPlayedLevelData();
            return;
        }
        catch (Exception failure)
        {
            // Unlike a cancel, which ends without a message, a failure hands its texts to the
            // launch. Both ways clear the level data and return before the scene change.
            launch.Fail(failure, LoadFailureTexts(failure, level.Id));
            Managers.resourceManager.ClearPlayedLevelData();
            return;
        }
        SceneUtils.goToScene(SceneUtils.GAME);
        Managers.musicManager.FadeOutAllMainMenuSongs();
    }

    /// <summary>Changes to the scene of a cutscene, which then leads on by the parameter's next one.</summary>
    public static void PlayCutscene(string cutsceneBundleId, TransitionParam param) =>
        PlayCutsceneSoon(cutsceneBundleId, param).Forget();

    private static async Task PlayCutsceneSoon(string cutsceneBundleId, TransitionParam param)
    {
        // Asked of the UI because callers pass no panel: this is reached from a level launch and
        // from the memory preview alike. It can be null, which the call below allows for.
        var panel = UI.GetCurrentPanel();
        // A cutscene's parameter would pull the cutscene scene in on top of whatever is loaded next.
        var previous = SceneUtils.param;
        // A second press while this one loads would start the cutscene twice.
        panel?.DisableInteraction();
        using var launch = new LevelLaunch(panel);
        try
        {
            Managers.musicManager.FadeOutAllMainMenuSongs();
            SceneUtils.setParam(param);
            await launch.Step(Managers.resourceManager.LoadSpecificBundle(BundleIds.SCN_CUTSCENE_BASE, false));
            await launch.Step(UI.ShowTransitionOverlapWithoutHint());
            await launch.Step(Managers.resourceManager.LoadSceneBundleWithDependentBundles(cutsceneBundleId));
        }
        catch (OperationCanceledException)
        {
            SceneUtils.setParam(previous);
            return;
        }
        catch (Exception failure)
        {
            SceneUtils.setParam(previous);
            launch.Fail(failure, ("levels.error.unknown.title", "levels.error.unknown.body", []));
            return;
        }
        // Cuts four characters without checking them, so the bundle id must begin with "scn-":
        // "scn-example" leads to the scene "example".
        SceneUtils.goToScene(cutsceneBundleId["scn-".Length..]);
    }

    /// <summary>
    /// Picks the text keys by the type of the exception. Only the differing id has a value to fill
    /// in, the level's own id; a type not listed gets the unknown error.
    /// </summary>
    private static (string Title, string Body, string[] Values) LoadFailureTexts(Exception failure, string levelId) =>
        failure switch
        {
            ResourceManager.TriggerableTypeNotFoundException => (
                "levels.error.triggerableNotFound.title",
                "levels.error.triggerableNotFound.body",
                []
            ),
            CustomLevelUtils.LevelIdDifferentFromFileException => (
                "levels.idDifferentFromFile.title",
                "levels.idDifferentFromFile.body",
                [levelId]
            ),
            _ => ("levels.error.unknown.title", "levels.error.unknown.body", []),
        };

    /// <summary>Getting a life or a shield in its modal does not start the level: the player presses play again.</summary>
    private static void GotSupply() { }
}
