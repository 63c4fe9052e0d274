namespace Gloamery.Engine.Rendering;

/// <summary>The sky, fog and all-round light of the active scene. A new scene starts with a fresh one.</summary>
public sealed class Atmosphere
{
    // Even with every ambient colour black, night is indigo and the action can be read.
    private static readonly Vector3 Shade = new(0.36f, 0.32f, 0.53f);
    private const float AmbientShare = 0.2f;

    public static Atmosphere Current => RenderState.Current.Atmosphere;

    public Sky Sky { get; set; } = new();

    /// <summary>The ambient light on what faces up.</summary>
    public Color AmbientSky { get; set; } = Color.White;

    /// <summary>The ambient light on what faces sideways.</summary>
    public Color AmbientEquator { get; set; } = Color.Black;

    /// <summary>The ambient light on what faces down.</summary>
    public Color AmbientGround { get; set; } = new(0.37f, 0.22f, 0.74f);

    /// <summary>The moonlight that gives shapes their bands; it comes from the camera's upper left.</summary>
    public Color KeyLight { get; set; } = new(0.5f, 0.5f, 0.38f);

    /// <summary>The distances from the camera at which the fog begins and at which it hides everything.</summary>
    public (float Start, float End) Fog { get; set; } = (14, 120);

    /// <summary>Scales the <see cref="Material.Aura"/> of every material.</summary>
    public float AuraStrength { get; set; } = 1;

    internal AtmosphereState Describe() =>
        new(
            Sky.Zenith,
            Sky.Horizon,
            Shade + AmbientSky.ToVector3() * AmbientShare,
            Shade + AmbientEquator.ToVector3() * AmbientShare,
            Shade + AmbientGround.ToVector3() * AmbientShare,
            KeyLight.ToVector3(),
            Fog.Start,
            Fog.End
        );
}
