/*
 * Runs one cutscene from scene load to exit. init schedules StartSoon, which waits, finds the
 * wrapper and focus point by tag and plays the wrapper's sequence, while execute keeps the depth
 * of field on the focus point. FinishCutscene starts Finish, which covers the screen, releases the
 * cutscene and goes on to the level or menu held in the transition parameter. Both paths share
 * isFinishing, which blocks a late start and a second finish. A missing sequence or a failed
 * Finish ends in Abandon, which returns to the main menu.
 */
using System.Collections;

namespace Gloamery.Game.Presentation;

/// <summary>Plays the cutscene that its scene was loaded on top of, and then leads into a level or back to the menu.</summary>
public sealed class CutsceneManager : Manager
{
    public const string BINDTRACK_PURRKIN_TRANSFORM = "PurrkinTransform";
    public const string BINDTRACK_DOLL_TRANSFORM = "DollTransform";
    public const string BINDTRACK_PURRKIN_ANIMATOR = "PurrkinAnimator";
    public const string BINDTRACK_DOLL_ANIMATOR = "DollAnimator";
    public const string CUTSCENE_WRAPPER_TAG = Tags.CUTSCENE_WRAPPER;

    private const float StartDelaySeconds = 1;

    private SceneObject? currentCutsceneCtrlGO;
    private SceneObject? focusPoint;
    private bool isFinishing;

    public static void BindTriggerables(SequencePlayer director, IReadOnlyDictionary<string, object> bindings)
    {
        foreach (var (track, target) in bindings)
            director.Bind(track, target);
    }

    public override void init()
    {
        base.init();
        Managers.renderManager.ReApplyShaderToAllRendersOnScene();
        Run(StartSoon());
    }

    public override void execute(float deltaTime)
    {
        var cameras = Managers.cameraManager;
        // Before StartSoon has found a focus point, or without a main camera, the fallback is
        // distance 1 with the largest aperture, 32.
        if (focusPoint is not null && cameras.GetMainCamera() is { } camera)
        {
            var distance = Vector3.Distance(camera.Object.Position, focusPoint.Position);
            cameras.SetPostEffectCameraParamsFromSceneCutscene(distance, 2 * CameraManager.ApertureAt(distance));
        }
        else
            cameras.SetPostEffectCameraParamsFromSceneCutscene(1, RenderManager.MAX_DOF_APERTURE);
    }

    /// <summary>Null until the cutscene has started.</summary>
    public CutsceneCtrl? GetCurrentCutsceneCtrl() => currentCutsceneCtrlGO?.Find<CutsceneCtrl>();

    /// <summary>
    /// StartSoon later overwrites this with whatever the tag search finds, even null, so a
    /// registration made during the start delay does not last.
    /// </summary>
    public void RegisterCurrentCutsceneCtrl(CutsceneCtrl cutscene) => currentCutsceneCtrlGO = cutscene.Object;

    /// <summary>Happens once, even when a skip and the cutscene's own end meet.</summary>
    public void FinishCutscene()
    {
        if (isFinishing)
            return;
        // Set before Finish runs, because Finish awaits and another call can arrive meanwhile.
        isFinishing = true;
        Finish().OnFailure(Abandon);
    }

    private static void Abandon(Exception failure)
    {
        LogUtils.LogError(failure.ToString());
        Managers.resourceManager.GameEndBackToMainMenu();
        SceneUtils.goToSceneSettingParam(SceneUtils.MAIN_MENU, null);
    }

    private IEnumerator StartSoon()
    {
        yield return new CustomWaitForSeconds(StartDelaySeconds);
        // A finish requested during the delay is already leaving the scene; going on would lift
        // the transition overlap and start the sequence under it.
        if (isFinishing)
            yield break;

        Managers.uIManager.HideTransitionOverlap();
        currentCutsceneCtrlGO = World.FindWithTag(CUTSCENE_WRAPPER_TAG);
        focusPoint = World.FindWithTag(Tags.FOCUS_POINT);
        if (currentCutsceneCtrlGO?.Find<SequencePlayer>() is { } director)
            director.Play();
        else
            Abandon(new InvalidOperationException($"The scene \"{World.ActiveScene.Name}\" holds no cutscene."));
    }

    private async Task Finish()
    {
        var cutscene = SceneUtils.getTransitionParam<CutsceneTransitionParam>()!;
        var next = cutscene.nextTransitionParam;
        // Null when the next parameter is not a level; this one test picks the hint, the loading
        // and the destination scene.
        var level = next as GameBundleTransitionParam;
        await Managers.uIManager.ShowTransitionOverlapWithHint(
            level is null ? UITransitionOverlapCtrl.HintType.None : UITransitionOverlapCtrl.HintType.InGame
        );

        var resources = Managers.resourceManager;
        LocalizationManager.CutsceneEnd();
        resources.GameEndBackToMainMenu();
        // The sequence stops before its bundle is unloaded, so it is not playing while its assets
        // go.
        currentCutsceneCtrlGO?.Get<SequencePlayer>().Stop();
        resources.UnloadBundle(cutscene.cutsceneId);
        // Without a level only a main-menu parameter is accepted; anything else, null included,
        // throws, and FinishCutscene passes the failure to Abandon.
        if (level is not null)
        {
            await resources.LoadSpecificBundle("scn-game", neverUnload: false);
            await resources.LoadLevelAsync(
                level.GetLevelId(),
                challengeMode: level.GetChallenge() is not null,
                loadInnerAssets: true
            );
        }
        else if (next is not MainMenuManager.MainMenuTransitionParam)
            throw new InvalidOperationException($"The cutscene \"{cutscene.cutsceneId}\" leads nowhere.");
        SceneUtils.goToSceneSettingParam(level is null ? SceneUtils.MAIN_MENU : SceneUtils.GAME, next);
    }

    /// <summary>Which cutscene to play; the next parameter is that of a level or of the menu.</summary>
    public sealed class CutsceneTransitionParam(string cutsceneId, TransitionParam? next) : TransitionParam(next)
    {
        /// <summary>The id of the cutscene's bundle.</summary>
        public string cutsceneId { get; } = cutsceneId;
    }
}
