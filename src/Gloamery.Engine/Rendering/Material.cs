namespace Gloamery.Engine.Rendering;

/// <summary>How a surface looks. It belongs to one figure or stage, whose renderers share it and so fade together.</summary>
public sealed class Material
{
    /// <summary>Multiplies the paint. Its alpha is what a stage is faded by.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the alpha, apart from <see cref="Color"/>.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Only a material that dissolves follows <see cref="DissolveAmount"/>.</summary>
    public bool Dissolves { get; set; }

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float DissolveAmount { get; set; }

    public Texture? Texture { get; set; }

    public Blending Blending { get; set; }

    /// <summary>An unlit surface shows its paint as it is, and is the cheapest to draw.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Makes all of a lit surface shine in its own colour, from 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>The strength of the highlight, from 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>The light added along the edge.</summary>
    public Color Rim { get; set; } = Color.Black;

    /// <summary>More light along the edge, scaled by <see cref="Atmosphere.AuraStrength"/>.</summary>
    public Color Aura { get; set; } = Color.Black;

    /// <summary>How much the fog takes, from 0 to 1.</summary>
    public float Fog { get; set; } = 1;

    public bool TwoSided { get; set; }

    /// <summary>Among see-through surfaces a lower order is drawn first; within one order, the farthest.</summary>
    public int Order { get; set; }

    /// <summary>What is left after every kind of fading, from 0 to 1.</summary>
    public float Presence => Color.A * Opacity * (1 - Dissolved);

    internal float Dissolved => Dissolves ? Scalar.Clamp01(DissolveAmount) : 0;

    public Material Copy() => (Material)MemberwiseClone();
}
