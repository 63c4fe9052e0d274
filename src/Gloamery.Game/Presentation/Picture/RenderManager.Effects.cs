/*
 * Changes the look of a running scene: sky and ambient colours, flashes, fades, dissolves,
 * animator pauses, layers and camera effects. Timed changes are tweens, and their ids are kept
 * where a later call has to cancel them. Material fades pass through SetMaterialAlpha or
 * SetMaterialProperty to MaterialValue.Move, while RunAfter times the completion callback
 * separately. Pausing and hiding store each object's earlier speed or layer in a dictionary, and
 * the matching resume or restore call reads it back and removes it.
 */
using System.Collections;

namespace Gloamery.Game.Presentation;

public sealed partial class RenderManager
{
    private readonly List<int> transitionTweensId = [];
    /// <summary>
    /// Tween ids by the root given to SetMaterialProperty; they collect until
    /// CancelLastTweenForObject takes the entry out.
    /// </summary>
    private readonly Dictionary<SceneObject, List<int>> lastTweenForObject = [];
    private readonly Dictionary<Animator, float> originalSpeedByAnimator = [];
    private readonly Dictionary<SceneObject, string> originalLayerMap = [];
    /// <summary>
    /// Stays null when init finds no PostProcessExample, in which case the black-and-white calls do
    /// nothing.
    /// </summary>
    private RendererCameraEffectsCtrl? rendererCameraEffectsCtrl;
    private int flashTweenId;

    /// <summary>The sky that the scene was built with, unless another is set.</summary>
    public Sky nightmareSkyboxMaterial { get; init; } = Atmosphere.Current.Sky;

    public Sky realWorldSkyboxMaterial { get; init; } = new() { Color = new Color(0.1f, 0.14f, 0.3f), Stars = 0.6f };

    public Sky lastSceneSkyboxMaterial { get; init; } = new() { Color = new Color(1.3f, 0.95f, 0.75f), Stars = 0.15f };

    public bool pauseAllAnimators { get; private set; }

    /// <summary>The main camera's picture without the interface.</summary>
    public static Sprite TakeMainCameraShot()
    {
        // A caller gets a sprite either way: without a main camera the error is logged and the
        // screen is captured instead.
        if (MainCamera is { } camera)
            return camera.Capture(Screen.Width, Screen.Height);
        Log.Error("[TakeMainCameraShot] No main camera");
        return Screen.Capture();
    }

    public void DisableMainCamera() => MainCamera?.Enabled = false;

    public void SetDepthOfFieldParams(float dist, float aperture)
    {
        // The aperture is held at 1 or more, so 0.5 becomes 1 while 8 stays 8.
        if (MainCamera is { } camera)
            (camera.FocusDistance, camera.Aperture) = (dist, MathF.Max(1, aperture));
    }

    /// <summary>Stops any earlier transition where it stands and goes on from the colours that show.</summary>
    public void BackgroundColorTransition(Color sky, Color ambientSky, Color equator, Color ground, float durationInSec)
    {
        // Earlier tweens have to go first, or they would keep writing the same four colours
        // against the new ones.
        transitionTweensId.ForEach(TweenUtils.cancel);
        transitionTweensId.Clear();
        Atmosphere air = Atmosphere.Current;
        // The tween writes to the sky read here, even if another sky is set before the transition
        // ends.
        Sky skybox = air.Sky;
        Shift(skybox.Color, sky, color => skybox.Color = color);
        Shift(air.AmbientSky, ambientSky, color => air.AmbientSky = color);
        Shift(air.AmbientEquator, equator, color => air.AmbientEquator = color);
        Shift(air.AmbientGround, ground, color => air.AmbientGround = color);

        void Shift(Color from, Color to, Action<Color> show) =>
            transitionTweensId.Add(
                TweenUtils.value(Object, from, to, durationInSec).OnStep(show).WithEase(Ease.InQuad).Id
            );
    }

    public void BackgroundColorTransitionDefault(Color sky, float durationInSec) =>
        BackgroundColorTransitionDefault(sky, Color.White, durationInSec);

    /// <summary>
    /// The ground takes the sky's colour and the equator goes black; the shorter overload adds a
    /// white ambient sky.
    /// </summary>
    public void BackgroundColorTransitionDefault(Color sky, Color ambientSky, float durationInSec) =>
        BackgroundColorTransition(sky, ambientSky, Color.Black, sky, durationInSec);

    public void BackgroundColorTransitionBlackAmbient(Color sky, float durationInSec) =>
        BackgroundColorTransition(sky, Color.Black, Color.Black, Color.Black, durationInSec);

    public void FlashBackground(float intensity, float duration)
    {
        // Only the newest flash may run, since two would both write Flash. It starts at the given
        // intensity and falls to 0, with no fade-in.
        TweenUtils.cancel(flashTweenId);
        Sky sky = Atmosphere.Current.Sky;
        flashTweenId = TweenUtils.value(Object, intensity, 0, duration).OnStep(flash => sky.Flash = flash).Id;
    }

    /// <summary>
    /// Moves the material's opacity, whereas FadeTo moves the alpha of its main colour, so a
    /// fade-out by one is not reversed by the other.
    /// </summary>
    public void FadeObject(SceneObject? target, float targetOpacity, float duration, Action? onComplete = null) =>
        SetMaterialProperty(target, MATERIAL_OPACITY_PROPERTY, targetOpacity, duration, onComplete);

    public void FadeTo(
        SceneObject? target,
        float alpha,
        float transitionDuration,
        Action? onComplete = null,
        Ease ease = Ease.Linear
    ) => SetMaterialAlpha(target, STANDARD_SHADER_COLOR_PROPERTY, alpha, transitionDuration, onComplete, ease);

    public void FadeInTriggerableStage(
        TriggerableElement triggerable,
        float transitionDuration,
        Action? onComplete = null
    ) => FadeTo(triggerable.GetStage(), 1, transitionDuration, onComplete);

    public void FadeOutTriggerableStage(
        TriggerableElement triggerable,
        float transitionDuration,
        Action? onComplete = null
    ) => FadeTo(triggerable.GetStage(), 0, transitionDuration, onComplete);

    /// <summary>Fades the alpha of the main colour, on the materials that have the property.</summary>
    public void SetMaterialAlpha(
        SceneObject? target,
        string property,
        float alpha,
        float duration,
        Action? onComplete = null,
        Ease ease = Ease.Linear
    )
    {
        // The property only selects which materials take part; the number that moves is the
        // colour's alpha. These tweens are not recorded, so CancelLastTweenForObject does not
        // reach them.
        MaterialValue.Alpha.Move(target, MaterialValue.Named(property), alpha, duration, ease);
        // Timed apart from the tweens, so the callback comes even when the target is null or no
        // material below it matches.
        RunAfter(duration, onComplete);
    }

    /// <summary>Answers with the last tween that it started, if any.</summary>
    public Tween? SetMaterialProperty(
        SceneObject? target,
        string property,
        float value,
        float duration,
        Action? onComplete = null,
        SceneObject? root = null
    )
    {
        // Serves as both the value to move and the filter, so materials without the property are
        // left alone.
        var named = MaterialValue.Named(property);
        List<Tween> tweens = named.Move(target, named, value, duration, Ease.Linear);
        // New ids are appended, so overlapping effects can be cancelled together: ids 4 and 5
        // followed by 9 are kept as 4, 5, 9.
        if (root is not null)
            lastTweenForObject[root] =
            [
                .. lastTweenForObject.GetValueOrDefault(root) ?? [],
                .. tweens.Select(tween => tween.Id),
            ];
        // This wait is independent of the tweens: cancelling them through the root does not hold
        // back the callback.
        RunAfter(duration, onComplete);
        return tweens.LastOrDefault();
    }

    /// <summary>
    /// Dissolves towards 1, while DissolveInMonster goes back to 0. Only a cancellable call records
    /// its tweens under the monster. The result is null if the duration is zero or no material
    /// dissolves.
    /// </summary>
    public Tween? DissolveOutMonster(SceneObject monster, float duration, bool cancellable) =>
        SetMaterialProperty(
            monster,
            MATERIAL_DISSOLVE_AMOUNT_PROPERTY,
            1,
            duration,
            null,
            cancellable ? monster : null
        );

    public void DissolveInMonster(SceneObject monster, float duration, bool cancellable) =>
        SetMaterialProperty(
            monster,
            MATERIAL_DISSOLVE_AMOUNT_PROPERTY,
            0,
            duration,
            null,
            cancellable ? monster : null
        );

    public void SetDissolveAmount(SceneObject? target, float amount) => MaterialValue.Dissolve.SetBelow(target, amount);

    public void CancelLastTweenForObject(SceneObject root)
    {
        // Removing the entry along with the cancelling means that the next effect starts a fresh
        // list; a root without an entry is ignored.
        if (lastTweenForObject.Remove(root, out List<int>? ids))
            ids.ForEach(TweenUtils.cancel);
    }

    /// <summary>Stops every active animator; sequences that follow the song stand still meanwhile too.</summary>
    public void PauseDirectorsAndAllAnimators()
    {
        // Resuming first restores the true speeds. Otherwise a second pause would store 0 over a
        // speed of 1.5, and the animator would stay still after the resume.
        ResumeDirectorsAndAllAnimators();
        // The tuple reads the speed before either assignment, so the old value is stored and not
        // the new 0.
        foreach (Animator animator in World.All<Animator>())
            (originalSpeedByAnimator[animator], animator.Speed) = (animator.Speed, 0);
        pauseAllAnimators = true;
    }

    /// <summary>Also restarts an animator that was hidden during the pause, which would otherwise stay frozen for good.</summary>
    public void ResumeDirectorsAndAllAnimators()
    {
        foreach ((Animator animator, float speed) in originalSpeedByAnimator)
            animator.Speed = speed;
        originalSpeedByAnimator.Clear();
        pauseAllAnimators = false;
    }

    /// <summary>
    /// DirectorSpeedCtrl asks this every frame and gives its sequence speed 0 while it is true.
    /// </summary>
    public bool AreAnimatorsPaused() => pauseAllAnimators;

    public void EnableBlackAndWhiteCamera() => rendererCameraEffectsCtrl?.EnableBlackAndWhiteCamera();

    public void DisableBlackAndWhiteCamera() => rendererCameraEffectsCtrl?.DisableBlackAndWhiteCamera();

    public void EnableRealWorldEffects() => LeaveTheNightmare(realWorldSkyboxMaterial);

    public void EnableLastSceneEffects()
    {
        // The shared step changes only the sky, vignette and post-processing, so the black ambient
        // light of the last scene is set separately below.
        LeaveTheNightmare(lastSceneSkyboxMaterial);
        Atmosphere air = Atmosphere.Current;
        air.AmbientSky = air.AmbientEquator = air.AmbientGround = Color.Black;
    }

    public void DisableRealWorldEffects()
    {
        Atmosphere.Current.Sky = nightmareSkyboxMaterial;
        // Sets the vignette back to 1 and reapplies the quality settings, which enable the
        // post-processing only from VERYHIGH upwards.
        InitializeCameraEffects();
    }

    public void EnableMonsterFresnel() => Atmosphere.Current.AuraStrength = 1;

    public void DisableMonsterFresnel() => Atmosphere.Current.AuraStrength = 0;

    public void putTriggerableInvisibleLayer(TriggerableElement triggerable) =>
        setLayerForTransform(triggerable.Object, INVISIBLE_LAYER, savePrev: true);

    public void backToOriginalLayer(TriggerableElement triggerable) => BackToOriginalLayer(triggerable.Object);

    public void BackToOriginalLayer(SceneObject target)
    {
        // Taking the entry out lets the next hiding record the layer afresh. An object without
        // one, such as a child added while the rest was hidden, goes to VISIBLE_LAYER.
        foreach (SceneObject node in target.Subtree(includeInactive: true))
            node.Layer = originalLayerMap.Remove(node, out string? layer) ? layer : VISIBLE_LAYER;
    }

    /// <summary>With <paramref name="savePrev"/>, each object remembers the layer that it was on first.</summary>
    public void setLayerForTransform(SceneObject target, string layer, bool savePrev = false)
    {
        foreach (SceneObject node in target.Subtree(includeInactive: true))
        {
            // TryAdd keeps the first entry. If hiding twice overwrote it, INVISIBLE_LAYER would be
            // remembered and restoring would leave the object hidden.
            if (savePrev)
                originalLayerMap.TryAdd(node, node.Layer);
            node.Layer = layer;
        }
    }

    private static IEnumerator Waiting(float seconds, Action then)
    {
        yield return new CustomWaitForSeconds(seconds);
        then();
    }

    private void RunAfter(float seconds, Action? action)
    {
        // Matches the rule in MaterialValue.Move: with a duration of zero or less the value is
        // already set, so the callback runs before the caller returns.
        if (seconds <= 0)
            action?.Invoke();
        else if (action is not null)
            Run(Waiting(seconds, action));
    }

    /// <summary>
    /// Shared by the real-world and last-scene looks; a missing camera or post-process component is
    /// skipped, but the sky still changes.
    /// </summary>
    private void LeaveTheNightmare(Sky sky)
    {
        Atmosphere.Current.Sky = sky;
        MainCamera?.Vignette = 0;
        cameraPostProcess?.Enabled = false;
    }

    /// <summary>The sky colours of the game's places and moods.</summary>
    public static class BackgroundColors
    {
        public static readonly Color DEFAULT = new(0.37f, 0.22f, 0.74f);
        public static readonly Color RED = new(0.37f, 0.12f, 0.14f);
        public static readonly Color DARK = new(0.09f, 0.05f, 0.18f);
        public static readonly Color FRIENDLY = new(0.26f, 0.74f, 0.99f);
        public static readonly Color NURSE = new(0.04f, 0.3f, 0.2f);
        public static readonly Color EVIL_MOTHER = new(0.64f, 0.07f, 0.54f);
        public static readonly Color EVIL_MOTHER_DARK = new(0.44f, 0.07f, 0.34f);
        public static readonly Color LOW_YELLOW = new(0.4f, 0.4f, 0.2f);
        public static readonly Color BLOCKS_GAME = new(0.55f, 0.55f, 0.6f);
    }
}
