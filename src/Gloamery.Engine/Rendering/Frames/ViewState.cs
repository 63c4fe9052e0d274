namespace Gloamery.Engine.Rendering;

/// <summary>A camera and its effects at one instant.</summary>
public readonly record struct ViewState
{
    public Vector3 Eye { get; init; }
    public Vector3 Right { get; init; }
    public Vector3 Up { get; init; }
    public Vector3 Forward { get; init; }

    /// <summary>Half the picture's width and height, one unit in front of the eye.</summary>
    public Vector2 Spread { get; init; }
    public float NearClip { get; init; }
    public float FarClip { get; init; }
    public float Vignette { get; init; }
    public float BlackAndWhite { get; init; }

    /// <summary>Whether bloom and depth of field are drawn.</summary>
    public bool Lens { get; init; }
    public float FocusDistance { get; init; }
    public float Aperture { get; init; }

    /// <summary>A world point as the camera sees it: x right, y up, z ahead.</summary>
    public Vector3 ToView(Vector3 point) =>
        new(Vector3.Dot(point - Eye, Right), Vector3.Dot(point - Eye, Up), Vector3.Dot(point - Eye, Forward));

    /// <summary>Whether any of a sphere can be in the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        Vector3 p = ToView(centre);
        return p.Z + radius > NearClip
            && p.Z - radius < FarClip
            && MathF.Abs(p.X) - p.Z * Spread.X < radius * MathF.Sqrt(1 + Spread.X * Spread.X)
            && MathF.Abs(p.Y) - p.Z * Spread.Y < radius * MathF.Sqrt(1 + Spread.Y * Spread.Y);
    }
}
