namespace Gloamery.Engine.Rendering;

/// <summary>What the renderer spends at one quality level.</summary>
/// <param name="Lights">How many lights reach one mesh, at most four.</param>
/// <param name="MeshDetail">Multiplies the segments that curves are cut into.</param>
/// <param name="Particles">The share of particles and stars that is drawn.</param>
/// <param name="Samples">Samples for each pixel at the edges of shapes; 1 leaves them stepped.</param>
public sealed record QualityLevel(int Lights, float MeshDetail, float Particles, int Samples)
{
    /// <summary>The levels, from the cheapest.</summary>
    public static IReadOnlyList<QualityLevel> All { get; } =
    [new(2, 0.7f, 0.5f, 1), new(3, 0.85f, 0.75f, 1), new(3, 0.85f, 1, 2), new(4, 1, 1, 4), new(4, 1.4f, 1, 8)];
}
