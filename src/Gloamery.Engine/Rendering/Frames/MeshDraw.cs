namespace Gloamery.Engine.Rendering;

/// <summary>A mesh, where it stands and its material at one instant.</summary>
public readonly record struct MeshDraw
{
    public required Mesh Mesh { get; init; }
    public Matrix4x4 World { get; init; }
    public Texture? Texture { get; init; }

    /// <summary>The tint, with all that fades the mesh multiplied into W.</summary>
    public Vector4 Color { get; init; }
    public Vector3 Rim { get; init; }
    public float Glow { get; init; }
    public float Gloss { get; init; }
    public float Fog { get; init; }
    public float Dissolve { get; init; }
    public Blending Blending { get; init; }
    public bool Lit { get; init; }
    public bool TwoSided { get; init; }
    public int Order { get; init; }
}
