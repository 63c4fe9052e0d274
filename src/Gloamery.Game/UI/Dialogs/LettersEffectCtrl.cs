namespace Gloamery.Game.UI;

/// <summary>Shakes or waves the letters of the text on its object.</summary>
public sealed class LettersEffectCtrl : Component
{
    private readonly List<Vector2> shakeTargetPos = [];
    private float shakeTimeAcum;
    private long shakenInFrame = -1;

    public enum EffectType
    {
        None = 0,
        Shake = 1,
        Wave = 2,
    }

    public EffectType type { get; private set; }

    public float intensity { get; init; } = 1;

    /// <summary>Seconds between shakes, or the wave's radians a second.</summary>
    public float speed { get; init; } = 1;

    private UIText Text => field ??= Object.Get<UIText>();

    public void SetLettersEffect(EffectType effect)
    {
        type = effect;
        Text.DisplaceLetter = effect switch
        {
            // A jolt, not a new resting place: the letters are back in line in the frames between two shakes.
            EffectType.Shake => (index, _) =>
                Time.FrameCount == shakenInFrame ? shakeTargetPos.ElementAtOrDefault(index) : Vector2.Zero,
            EffectType.Wave => (_, x) =>
                new Vector2(0, 10 * intensity * MathF.Sin(0.01f * x + (float)Time.Scaled * speed)),
            _ => null,
        };
    }

    protected override void OnFrame()
    {
        if (type != EffectType.Shake || (shakeTimeAcum -= Time.Delta) > 0)
            return;
        (shakeTimeAcum, shakenInFrame) = (speed, Time.FrameCount);
        shakeTargetPos.Clear();
        for (var i = 0; i < Text.CharacterCount; i++)
            shakeTargetPos.Add(intensity * new Vector2(Chance.Range(-3, 3), Chance.Range(-3, 3)));
    }
}
