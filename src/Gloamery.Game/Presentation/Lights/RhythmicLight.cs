/*
 * Drives a Light below its object from score events. init must run before trigger: it stores the
 * light's intensity and sets it to zero, and trigger then fades between zero and the stored value
 * over lengths counted in beats.
 */
namespace Gloamery.Game.Presentation;

/// <summary>A stage light that starts dark and is worked by notes of the score.</summary>
public sealed class RhythmicLight : Component, Gameplay.IRhythmic
{
    public const int TURN_ON = 0;
    public const int TURN_OFF = 1;
    public const int FADE_TURN_OFF = 2;
    public const int FADE_TURN_ON = 3;
    public const int BLINK = 4;

    private Light? light;
    private float originalLightIntensity;

    /// <summary>
    /// Read anew at each trigger, so a fade takes the beat length of that moment.
    /// </summary>
    private static float Beat => (float)Managers.songManager.GetBeatDurationInSec();

    public void init()
    {
        light = Object.FindBelow<Light>();
        if (light is not null)
            (originalLightIntensity, light.Intensity) = (light.Intensity, 0);
    }

    public void trigger(object? parameter, NoteSongEvent noteEvent)
    {
        // The constant patterns match only a boxed int; null or a boxed long matches no case.
        switch (parameter)
        {
            case FADE_TURN_OFF:
                LightUtils.fade(light, 0, Beat);
                break;
            case FADE_TURN_ON:
                LightUtils.fade(light, originalLightIntensity, Beat);
                break;
            case BLINK:
                // Jumps to full first, because the fade starts from the light's present intensity.
                light?.Intensity = originalLightIntensity;
                LightUtils.fade(light, 0, 2 * Beat);
                break;
        }
    }
}
