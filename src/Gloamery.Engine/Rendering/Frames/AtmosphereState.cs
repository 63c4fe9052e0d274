namespace Gloamery.Engine.Rendering;

/// <summary>The sky, the fog and the light that is everywhere, at one instant. Fog has the horizon's colour.</summary>
public readonly record struct AtmosphereState(
    Vector3 Zenith,
    Vector3 Horizon,
    Vector3 AmbientAbove,
    Vector3 AmbientAround,
    Vector3 AmbientBelow,
    Vector3 KeyLight,
    float FogStart,
    float FogEnd
);
