namespace Gloamery.Game.Presentation;

/// <summary>
/// The manager of everything drawn: the quality level and its automatic lowering here, and colours, fades, layers
/// and screen effects in the other half of the class.
/// </summary>
public sealed partial class RenderManager : Manager
{
    public const string INVISIBLE_LAYER = Drawable.HiddenLayer;
    public const string VISIBLE_LAYER = SceneObject.DefaultLayer;
    public const string TRIGGERABLE_HIDEOUT_LAYER = "TriggerableHideout";
    public const string MATERIAL_OPACITY_PROPERTY = "_Opacity";
    public const string MATERIAL_DISSOLVE_AMOUNT_PROPERTY = "_DissolveAmount";
    public const string STANDARD_SHADER_COLOR_PROPERTY = "_Color";
    public const float MAX_DOF_APERTURE = 32;

    private const float DECREASE_QUALITY_LIMIT_FPS = 35;
    private const int SlowWindowsBeforeLowering = 4;

    private int nFrames;
    private float currentFPSCheckTime;
    private int timesBelowFPSLimit;
    private bool dynamicQuality;

    /// <summary>Raised when the player or the automatic lowering has chosen another level.</summary>
    public event Action<ImageQuality>? OnQualityChanged;

    /// <summary>The numbers are indexes into <see cref="QualityLevel.All"/>.</summary>
    public enum ImageQuality
    {
        LOW = 0,
        MEDIUM = 1,
        HIGH = 2,
        VERYHIGH = 3,
        FANTASTIC = 4,
    }

    public PostProcessExample? cameraPostProcess { get; set; }

    public float fpsCheckWindowInSeconds { get; init; } = 0.3f;

    /// <summary>Shows the measured frame rate while the automatic lowering runs.</summary>
    public UIText? fpsText { get; init; }

    public UIText? qualityText { get; init; }

    private static DeviceDependentSettings0 Chosen => SaveStateManager.DeviceSettings;

    private static Camera? MainCamera => Camera.Main ?? World.FindWithTag(Tags.MAIN_CAMERA)?.Find<Camera>();

    public override void init()
    {
        base.init();
        cameraPostProcess ??= MainCamera?.Object.Find<PostProcessExample>();
        if (cameraPostProcess is not null)
            rendererCameraEffectsCtrl = new RendererCameraEffectsCtrl(cameraPostProcess);
        if (SaveStateManager.IsPlayerDataLoaded())
            InitializeCameraEffects();
    }

    public override void execute(float deltaTime)
    {
        rendererCameraEffectsCtrl?.Execute(deltaTime);
        // The frame rate is a matter of real time; a fast challenge must not pass for a slow machine.
        if (dynamicQuality)
            WatchFrameRate(Time.UnscaledDelta);
    }

    public void InitializeCameraEffects()
    {
        MainCamera?.Vignette = 1;
        ApplyQualitySettingsToGame();
    }

    public void ApplyQualitySettingsToGame()
    {
        Screen.Quality = (int)Chosen.r_iq;
        Screen.FrameRateCap = Chosen.r_fr;
        Screen.VSync = Chosen.r_vsc;
        ApplyResolution();
        ApplyLensEffects();
        cameraPostProcess?.Enabled = Chosen.r_iq >= ImageQuality.VERYHIGH;
        ReApplyShaderToAllRendersOnScene();
    }

    /// <summary>Gives the main camera the lens effects that the settings choose, also after a screen showed its own.</summary>
    public void ApplyLensEffects() => MainCamera?.LensEffects = Chosen.r_fx;

    public void ChangeQuality(int qualityId)
    {
        ImageQuality before = Chosen.r_iq;
        Chosen.r_iq = (ImageQuality)qualityId;
        Chosen.r_fx = Chosen.r_iq == ImageQuality.FANTASTIC;
        SaveAndApply();
        if (Chosen.r_iq != before)
            OnQualityChanged?.Invoke(Chosen.r_iq);
    }

    /// <exception cref="OverflowException">The rate lies outside 0 to 255.</exception>
    public void ChangeFPS(int fps)
    {
        Chosen.r_fr = checked((byte)fps);
        SaveAndApply();
    }

    /// <summary>Null forgets the choice and leaves the window as it is.</summary>
    public void ChangeResolution(Resolution? resolution)
    {
        Chosen.Resolution = resolution;
        PerRun<AppliedResolution>.Value.Text = "";
        SaveAndApply();
    }

    /// <summary>Shows a frame rate or a window size for the player to judge, without keeping it.</summary>
    public void PreviewFPS(int fps) => Screen.FrameRateCap = fps;

    public void PreviewResolution(Resolution resolution) => Screen.Resolution = resolution;

    public int getCurrentImageQuality() => Screen.Quality;

    public void enableDynamicQuality() => dynamicQuality = true;

    public void disableDynamicQuality() => dynamicQuality = false;

    /// <summary>Has every mesh of the scene made ready for the present quality level, also those not showing yet.</summary>
    public void ReApplyShaderToAllRendersOnScene()
    {
        foreach (SceneObject root in World.Roots)
            ReApplyShaderToProvided(root);
    }

    public void ReApplyShaderToProvided(SceneObject target)
    {
        foreach (MeshRenderer renderer in target.AllBelow<MeshRenderer>(includeInactive: true))
            renderer.Prepare();
    }

    // Only once for each choice: every level applies the settings, and must not undo a resizing by hand. A size that
    // the screen no longer offers would put the window partly off it, and one that the window has already is left.
    private static void ApplyResolution()
    {
        AppliedResolution applied = PerRun<AppliedResolution>.Value;
        if (
            applied.Text != Chosen.r_rs
            && Chosen.Resolution is { } resolution
            && Screen.Modes.Any(mode => SameSize(mode, resolution))
            && !SameSize(Screen.Resolution, resolution)
        )
            Screen.Resolution = resolution;
        applied.Text = Chosen.r_rs;
    }

    private static bool SameSize(Resolution one, Resolution other) =>
        (one.Width, one.Height) == (other.Width, other.Height);

    private void SaveAndApply()
    {
        SaveStateManager.SaveDeviceSettingChanges();
        ApplyQualitySettingsToGame();
    }

    private void WatchFrameRate(float seconds)
    {
        if (currentFPSCheckTime < fpsCheckWindowInSeconds)
            (currentFPSCheckTime, nFrames) = (currentFPSCheckTime + seconds, nFrames + 1);
        else
            CloseWindow();
        qualityText?.Text = Chosen.r_iq.ToString();
    }

    private void CloseWindow()
    {
        float rate = nFrames / currentFPSCheckTime;
        (currentFPSCheckTime, nFrames) = (0, 0);
        fpsText?.Text = FormattableString.Invariant($"{rate:0.0}");
        bool tooSlow = rate < DECREASE_QUALITY_LIMIT_FPS && Chosen.r_iq > ImageQuality.LOW;
        timesBelowFPSLimit = tooSlow ? timesBelowFPSLimit + 1 : 0;
        if (timesBelowFPSLimit < SlowWindowsBeforeLowering)
            return;
        timesBelowFPSLimit = 0;
        ChangeQuality((int)Chosen.r_iq - 1);
    }

    private sealed class AppliedResolution
    {
        public string Text { get; set; } = "";
    }
}
