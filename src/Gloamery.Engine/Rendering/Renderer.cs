namespace Gloamery.Engine.Rendering;

/// <summary>Something that is seen, and that fades with its material.</summary>
public abstract class Renderer : Drawable
{
    public Material Material { get; set; } = new();
}
