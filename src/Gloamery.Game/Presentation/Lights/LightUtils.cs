namespace Gloamery.Game.Presentation;

/// <summary>Fades lights on the game clock, and remembers how bright one was before it was faded out.</summary>
public static class LightUtils
{
    private static Dictionary<Light, float> intensityByLight => PerRun<Dictionary<Light, float>>.Value;

    public static Tween? fade(Light? light, float targetVal, float duration, Action? onComplete = null) =>
        light.Exists()
            ? TweenUtils
                .value(light.Intensity, targetVal, duration)
                .OnStep(intensity => light.Intensity = intensity)
                .WithEase(Ease.InOutQuad)
                .OnComplete(onComplete)
            : null;

    /// <summary>Fades up to the remembered intensity, or to the present one when none is remembered.</summary>
    public static Tween? fadeFromZeroToOriginal(Light? light, float duration)
    {
        if (!light.Exists())
            return null;
        float to = intensityByLight.Remove(light, out float remembered) ? remembered : light.Intensity;
        light.Intensity = 0;
        return TweenUtils
            .value(0, to, duration)
            .OnStep(intensity => (light.Intensity, light.Enabled) = (intensity, true))
            .WithEase(Ease.InOutQuad);
    }

    public static Tween? fadeFromCurrentToZeroAndDisable(Light? light, float duration)
    {
        if (light.Exists())
            intensityByLight[light] = light.Intensity;
        return fade(light, 0, duration, () => light!.Enabled = false);
    }

    public static void Clear() => intensityByLight.Clear();
}
