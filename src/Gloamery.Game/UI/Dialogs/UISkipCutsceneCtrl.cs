namespace Gloamery.Game.UI;

/// <summary>Skips a cutscene on a quick run of taps, so that tapping through its lines never does.</summary>
public sealed class UISkipCutsceneCtrl : Component
{
    public const ushort MAX_TAPS = 6;
    public const float MAX_COOLDOWN = 2;

    /// <summary>With no more than this part of the cooldown left, a tap starts a new run.</summary>
    private const float RearmBelow = 0.3f;

    private InputManager? input;
    private float cooldown;
    private int remainingTaps = MAX_TAPS;

    public required UIGroup canvasGroup { get; init; }

    public required UIText remainingTapsText { get; init; }

    public void OnSkipDialog()
    {
        if (!IsLive || Managers.cutsceneManager.GetCurrentCutsceneCtrl() is { skippable: false })
            return;
        canvasGroup.Alpha = 1;
        remainingTaps--;
        remainingTapsText.Text = LocalizationManager.getStringWithPlural(
            "cutscene.skipTap.singular",
            "cutscene.skipTap.plural",
            remainingTaps == 1,
            $"{remainingTaps}"
        );
        // Counted before a run starts anew, so the tap that starts one reads as the first of it.
        if (cooldown / MAX_COOLDOWN <= RearmBelow)
            (remainingTaps, cooldown) = (MAX_TAPS, MAX_COOLDOWN);
        else if (remainingTaps == 0)
        {
            Object.SetActive(false);
            Managers.cutsceneManager.FinishCutscene();
        }
    }

    protected override void OnCreate() => canvasGroup.Alpha = 0;

    protected override void OnStart()
    {
        input = Managers.inputManager;
        input.OnSkipDialog += OnSkipDialog;
    }

    protected override void OnFrame()
    {
        if (cooldown > 0)
            cooldown = MathF.Max(0, cooldown - Time.Delta);
        else
            remainingTaps = MAX_TAPS;
        canvasGroup.Alpha = MathF.Min(1, 2 * cooldown / MAX_COOLDOWN);
    }

    protected override void OnDestroy() => input?.OnSkipDialog -= OnSkipDialog;
}
