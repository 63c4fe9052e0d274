using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Something drawn in an object's rectangle. Disabling it hides it and leaves the children shown.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Keeps the pointer from whatever lies behind.</summary>
    public bool CatchesPointer { get; set; }

    public UIRect Rect => field ??= Object.Get<UIRect>();

    internal virtual float NaturalWidth => 0;

    internal virtual float NaturalHeight(float width) => 0;

    /// <summary>Draws in canvas units from the rectangle's top left, with y running down.</summary>
    protected internal abstract void Draw(UIPainter painter, SKRect box);
}
