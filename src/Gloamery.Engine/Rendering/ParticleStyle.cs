namespace Gloamery.Engine.Rendering;

/// <summary>What the particles of an emitter look like and how they move.</summary>
public sealed record ParticleStyle
{
    public SparkShape Shape { get; init; } = SparkShape.Glow;

    public Color Color { get; init; } = Color.White;

    /// <summary>Each particle takes a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; init; }

    /// <summary>True adds light, like a spark; false covers, like smoke or paper.</summary>
    public bool Glows { get; init; } = true;

    /// <summary>Particles a second while the emitter plays.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at once when it starts to play.</summary>
    public int Burst { get; init; }

    public float Seconds { get; init; } = 1;

    /// <summary>The radius at birth.</summary>
    public float Size { get; init; } = 0.2f;

    /// <summary>The radius at the end, as a share of that at birth.</summary>
    public float Growth { get; init; } = 0.3f;

    /// <summary>Half the size of the box in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>The velocity that all share, along the emitter's own axes.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>The speed that each has besides, in a direction of its own.</summary>
    public float Scatter { get; init; }

    /// <summary>How fast the velocity dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The fastest turning, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; } = 0.05f;
}
