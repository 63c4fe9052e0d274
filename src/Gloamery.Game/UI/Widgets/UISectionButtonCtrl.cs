/*
 * Taps, selection and hovering all come down to two things here: DoSubmit, which raises OnClick,
 * and the isFocused flag, which OnFrame reads to decide how the moving container behaves. The
 * enable and disable methods keep the button's Interactable, its opacity and its icon in step, and
 * Interactable in turn gates taps, focus and motion. OnStart must record the container's resting
 * place before the floating can be measured from it.
 */
namespace Gloamery.Game.UI;

/// <summary>The game's button: a label, an icon and a tap sound. With a moving container it also floats and zooms.</summary>
public sealed class UISectionButtonCtrl : UIElementCtrl, ISelectListener, IDeselectListener, IHoverListener
{
    private const float DisabledAlpha = 0.5f;
    private const float FloatDistance = 5;
    private const float FloatSwell = 0.05f;
    private const float FollowRate = 40;

    private Vector3 originalPos;
    private float randomOffset;
    private bool isFocused;

    public event Action? OnClick;

    public required UIButton button { get; init; }
    public required UIGroup canvasGroup { get; init; }
    public UITextLocaleCtrl? uITextLocale { get; set; }
    public UIImage? iconImage { get; set; }
    public Sprite? iconSprite { get; set; }
    public Sprite? iconSpriteDisabled { get; set; }
    public SceneObject? movingContainer { get; set; }
    public float FocusedScale { get; set; } = 1.25f;

    /// <summary>While off, the moving container stands still, and does not swell in focus either.</summary>
    public bool floats { get; set; } = true;
    public bool playTapSound { get; set; } = true;

    public UIButton GetButton() => button;

    /// <summary>
    /// The icon is stored as well as shown, so that a later enable brings back the same one.
    /// </summary>
    public void SetIcon(Sprite? icon) => ShowIcon(iconSprite = icon);

    /// <summary>From here on the label no longer follows a key.</summary>
    public void SetLabel(string label)
    {
        uITextLocale?.setStringKey("");
        uITextLocale?.setText(label);
    }

    public void DoSubmit()
    {
        if (!button.Interactable)
            return;
        // Focus is dropped before the listeners run, so they find the button already at rest.
        unfocus();
        if (playTapSound)
            Managers.Find<SoundManager>()?.PlayTapSound();
        OnClick?.Invoke();
    }

    /// <summary>
    /// An assignment, not a test: asking a button that is off to take focus also clears any focus
    /// it had.
    /// </summary>
    public void focus() => isFocused = button.Interactable;

    public void unfocus() => isFocused = false;

    public override void disable()
    {
        base.disable();
        (button.Interactable, canvasGroup.Alpha) = (false, DisabledAlpha);
        // Without an icon of its own for this state, the button keeps its usual one.
        ShowIcon(iconSpriteDisabled ?? iconSprite);
    }

    public override void enable()
    {
        base.enable();
        (button.Interactable, canvasGroup.Alpha) = (true, 1);
        ShowIcon(iconSprite);
    }

    public void OnSelect(UIEvent uiEvent) => focus();

    public void OnDeselect(UIEvent uiEvent) => unfocus();

    public void OnPointerEnter(UIEvent uiEvent) => focus();

    public void OnPointerExit(UIEvent uiEvent) => unfocus();

    protected override void OnCreate() => button.Clicked += DoSubmit;

    protected override void OnStart()
    {
        if (isDisabled)
            disable();
        if (movingContainer is not null)
            (originalPos, randomOffset) = (movingContainer.LocalPosition, Chance.Range(0f, 10f));
    }

    protected override void OnFrame()
    {
        if (movingContainer is not { } moving || !button.Interactable || !floats)
            return;
        // Sine and cosine together trace a circle; the random start keeps buttons from floating in
        // unison.
        var (sin, cos) = MathF.SinCos((float)Time.Scaled + randomOffset);
        var drift = new Vector3(sin, cos, 0);
        // Clamped so that a slow frame lands on the target: 0.05 × 40 gives 2, which becomes 1.
        var step = Scalar.Clamp01(Time.Delta * FollowRate);
        var scale = isFocused ? new Vector3(FocusedScale) : Vector3.One + drift * FloatSwell;
        moving.LocalScale = Vector3.Lerp(moving.LocalScale, scale, step);
        // In focus the position is left alone, so the button grows where it is.
        if (!isFocused)
            moving.LocalPosition = Vector3.Lerp(moving.LocalPosition, originalPos + drift * FloatDistance, step);
    }

    private void ShowIcon(Sprite? icon)
    {
        iconImage?.Sprite = icon;
        iconImage?.Object.SetActive(icon is not null);
    }
}
