namespace Gloamery.Game.Gameplay;

/// <summary>The hero's doll. She follows her marker as he does, and her light is his weapon.</summary>
public sealed class DollTriggerable : TriggerableElement
{
    public const string TRIGGERABLE_ID = "Doll";
    public const string LightAttackTrigger = "LightAttack";
    public const string ScaredParam = "Scared";

    private const float LightShotSeconds = 0.65f;

    private bool blockExecute;
    private Renderer[] hiddenParts = [];
    private float originalIntensity;
    private float originalFlareBrightness;

    /// <summary>Built at the intensity of a shot.</summary>
    public Light light { get; set; } = null!;

    /// <summary>The light's intensity at rest.</summary>
    public float lowLightIntensity { get; set; }

    public Flare flare { get; set; } = null!;

    public override bool IsBasic => true;

    protected override int Order => -1500;

    private MarkerFollower Follower => field ??= new MarkerFollower(Object);

    public override string GetTriggerableId() => TRIGGERABLE_ID;

    public override void init()
    {
        base.init();
        (originalIntensity, light.Intensity) = (light.Intensity, lowLightIntensity);
        originalFlareBrightness = flare.Brightness;
    }

    public void TransitionToTriggerable(TriggerableElement triggerable, float duration, Action? onComplete = null) =>
        Follower.TransitionTo(triggerable.virtualDoll, duration, onComplete);

    public void LightShot()
    {
        TweenUtils.cancel(light.Object);
        TweenUtils
            .value(light.Object, originalIntensity, lowLightIntensity, LightShotSeconds)
            .WithEase(Ease.InQuad)
            .OnStep(value => light.Intensity = value);
        TweenUtils
            .value(flare.Object, 3 * originalFlareBrightness, originalFlareBrightness, LightShotSeconds)
            .WithEase(Ease.InExpo)
            .OnStep(SetFlareBrightness);
        GetAnimationCtrl().Trigger(LightAttackTrigger);
        Managers.soundManager.PlaySoundInstantaneously("DollAttack", 0);
    }

    public void SetAnimation(string name) => Animate(name, Beats(1));

    public void EnableScared() => GetAnimationCtrl().MarkBool(ScaredParam, this);

    public void DisableScared() => GetAnimationCtrl().ClearBool(ScaredParam, this);

    public void SetBaseLightIntensity(float intensity) => light.Intensity = originalIntensity = intensity;

    public void SetFlareBrightness(float brightness) => flare.Brightness = brightness;

    public Animator GetAnimator() => GetAnimationCtrl().GetAnimator();

    /// <summary>
    /// Leaves out of the picture all that is drawn of her (her body, her lantern's halo and sparks, her shadow) while
    /// her light goes on lighting what is round her, for a view seen through her own eyes; shown again, the parts that
    /// were drawn before come back.
    /// </summary>
    public void ShowFigure(bool shown)
    {
        if (shown)
        {
            foreach (Renderer part in hiddenParts)
                part.Enabled = true;
            hiddenParts = [];
            return;
        }
        Renderer[] drawn = [.. Object.AllBelow<Renderer>(includeInactive: true).Where(part => part.Enabled)];
        foreach (Renderer part in drawn)
            part.Enabled = false;
        hiddenParts = [.. hiddenParts, .. drawn];
    }

    /// <summary>Makes this instance a model for a menu: it stays where it is put.</summary>
    public void BlockExecuteFromMainMenu() => blockExecute = true;

    protected override void OnLateFrame()
    {
        if (
            !blockExecute
            && Managers.Find<TriggerableManager>()?.currentTriggerable is { virtualDoll: { } marker } current
        )
            Follower.Follow(marker, current.dollFollowSpeed);
    }

    /// <summary>The states of the doll's animator.</summary>
    public static class Animation
    {
        public const string Fly = nameof(Fly);
        public const string Attack1 = nameof(Attack1);
        public const string Scared = nameof(Scared);
        public const string Float = nameof(Float);
        public const string Celebration = nameof(Celebration);
        public const string PreHiFive = nameof(PreHiFive);
        public const string HiFive = nameof(HiFive);
    }
}
