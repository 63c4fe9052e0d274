namespace Gloamery.Scenes.Stages;

/// <summary>Lets its object draw a little breath before each beat of the menu music and settle after it, more on the bar's first.</summary>
public sealed class ThemeBreath : Component
{
    private const float Inhale = 0.12f;
    private const float Recovery = 6;

    private Vector3 rest;

    public required MenuThemeClock Clock { get; init; }

    public float Amount { get; init; } = 0.04f;

    protected override void OnStart() => rest = Object.LocalScale;

    protected override void OnFrame()
    {
        float since = Clock.SinceBeat;
        float untilNext = MenuThemeClock.SecondsPerBeat - since;
        float accent = Clock.OnDownbeat ? 1 : 0.55f;
        float squash =
            untilNext < Inhale
                ? -0.35f * Amount * Ease.InOutSine.At(1 - untilNext / Inhale)
                : accent * Amount * MathF.Exp(-Recovery * since) * MathF.Cos(9 * since);
        Object.LocalScale = rest * new Vector3(1 + squash / 2, 1 - squash, 1 + squash / 2);
    }
}
