/*
 * Maps linear progress to eased progress. At pins both ends, then evaluates a formula or derives
 * the shape by calling itself through Reversed or Mirrored. Bounce is written for its Out shape,
 * and InBounce is derived from that.
 */
namespace Gloamery.Engine.Tweens;

public static class Easing
{
    /// <summary>The eased progress at t; exactly 0 up to t = 0 and exactly 1 from t = 1.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => Mirrored(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => Mirrored(Ease.InCubic, t),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.InOutExpo => Mirrored(Ease.InExpo, t),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InBounce => Reversed(Ease.OutBounce, t),
            Ease.OutBounce => Bounce(t),
            Ease.InElastic => -Ease.InExpo.At(t) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
            Ease.OutElastic => Reversed(Ease.InElastic, t),
            Ease.InOutElastic => Mirrored(Ease.InElastic, t),
            _ => t,
        };

    /// <summary>
    /// Runs the curve from its far end: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Fits the curve into the first half and its reverse into the second: InQuad at 0.75 gives 1 -
    /// 0.25 / 2 = 0.875.
    /// </summary>
    private static float Mirrored(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    private static float Bounce(float t)
    {
        // Four parabolas cover x from 0 to 2.75 and meet at height 1, so the curve has no jumps.
        var x = t * 2.75f;
        var (centre, floor) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - centre) * (x - centre) + floor;
    }
}
