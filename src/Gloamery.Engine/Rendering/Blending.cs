namespace Gloamery.Engine.Rendering;

/// <summary>How a surface joins what is behind it.</summary>
public enum Blending
{
    /// <summary>Hides it. While its material is faded, only its nearest surface shows, see-through.</summary>
    Solid,

    /// <summary>Covers it by the alpha of its texture and paint: faces, glass, painted cut-outs.</summary>
    Alpha,

    /// <summary>Brightens it: beams and pools of light.</summary>
    Additive,
}
