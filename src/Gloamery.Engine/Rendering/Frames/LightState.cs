namespace Gloamery.Engine.Rendering;

/// <summary>A light at one instant, its colour multiplied by its intensity.</summary>
/// <param name="ConeCosine">The cosine of half a spot light's angle; below -1 for a light that shines all round.</param>
public readonly record struct LightState(
    Vector3 Position,
    Vector3 Direction,
    Vector3 Color,
    float Range,
    float ConeCosine
);
