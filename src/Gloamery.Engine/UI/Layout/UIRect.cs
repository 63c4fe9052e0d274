using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>
/// Gives an object a rectangle on a canvas. The object's local position is an offset from the place that layout
/// finds for it (canvas units, y up); its scale and its turn about z act around <see cref="Pivot"/>.
/// </summary>
public sealed class UIRect : Component
{
    private float? naturalWidth;
    private (float Width, float Height)? naturalHeight;

    public Anchor Anchor { get; set; } = Anchor.Fill;

    /// <summary>Without a width the rectangle stretches with its anchor, or else fits its content.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);
    public Insets Margin { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>Placed by its anchor over the whole parent, taking no part in the parent's arrangement.</summary>
    public bool Floats { get; set; }

    /// <summary>Hides whatever its descendants draw outside it.</summary>
    public bool Clips { get; set; }

    /// <summary>Drawn, and so hit, after its siblings, while it keeps its place in their arrangement.</summary>
    public bool DrawsOnTop { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);
    public Arrangement Arrangement { get; set; } = Arrangement.Overlay;

    /// <summary>The size found by the last layout, in canvas units.</summary>
    public Vector2 Size => new(Box.Width, Box.Height);

    /// <summary>In screen pixels from the bottom left. Setting it moves the object.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            UISystem.Current.Refresh();
            return UISystem.Current.FlipY(Vector2.Transform(Size / 2, ToScreen));
        }
        set
        {
            var move = value - ScreenCenter;
            if (Matrix3x2.Invert(ParentToScreen, out var toParent))
            {
                var offset = Vector2.TransformNormal(move with { Y = -move.Y }, toParent);
                Object.LocalPosition += new Vector3(offset.X, -offset.Y, 0);
                UISystem.Current.Invalidate();
            }
        }
    }

    // What follows is written by each layout, with y running down as it does when drawing.
    internal List<UIRect> Children { get; } = [];
    internal List<UIRect> Arranged { get; } = [];
    internal List<UIGraphic> Graphics { get; } = [];
    internal UIGroup? Group { get; private set; }
    internal bool CatchesPointer { get; private set; }
    internal SKRect Box { get; private set; }
    internal Matrix3x2 ParentToScreen { get; private set; }
    internal Matrix3x2 ToScreen { get; private set; }
    internal SKRect ScreenBounds { get; private set; }

    /// <summary>The width that the content asks for, margins included.</summary>
    internal float OuterWidth => NaturalWidth + Margin.Horizontal;

    private float NaturalWidth => naturalWidth ??= ClampWidth(Width ?? MeasureWidth());

    /// <summary>Finds the active descendants and what they draw, and forgets their measurements.</summary>
    internal void Gather()
    {
        (naturalWidth, naturalHeight) = (null, null);
        GatherComponents();
        Children.Clear();
        Arranged.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsActive: true } child && child.Find<UIRect>() is { } rect)
            {
                rect.Gather();
                Children.Add(rect);
                if (!rect.Floats)
                {
                    Arranged.Add(rect);
                }
            }
        }
    }

    /// <summary>The height that the content asks for in a room of some width, margins included.</summary>
    internal float OuterHeight(float room) => HeightAt(WidthIn(room - Margin.Horizontal)) + Margin.Vertical;

    /// <summary>Takes its place in a room of its parent, and lays its children out.</summary>
    internal void Place(SKRect room)
    {
        room = Margin.Shrink(room);
        var width = WidthIn(room.Width);
        var span = Anchor.Max.Y - Anchor.Min.Y;
        var height = ClampHeight(Height ?? (span > 0 ? room.Height * span : HeightAt(width)));
        var left = room.Left + Align(room.Width, width, Anchor.Min.X, Anchor.Max.X);
        var bottom = room.Bottom - Align(room.Height, height, Anchor.Min.Y, Anchor.Max.Y);
        Box = new SKRect(left, bottom - height, left + width, bottom);

        var own = SKRect.Create(width, height);
        Arrangement.Arrange(Arranged, Padding.Shrink(own));
        foreach (var child in Children)
        {
            if (child.Floats)
            {
                child.Place(own);
            }
        }
    }

    internal void Project(Matrix3x2 parentToScreen)
    {
        var pivot = Size * new Vector2(Pivot.X, 1 - Pivot.Y);
        var (offset, scale, turn) = (Object.LocalPosition, Object.LocalScale, Object.LocalRotation);
        var local = Matrix3x2.CreateScale(scale.X, scale.Y, pivot);
        if (turn.Z != 0)
        {
            local *= Matrix3x2.CreateRotation(-2 * MathF.Atan2(turn.Z, turn.W), pivot);
        }
        local.Translation += new Vector2(Box.Left + offset.X, Box.Top - offset.Y);
        (ParentToScreen, ToScreen) = (parentToScreen, local * parentToScreen);
        ScreenBounds = DrawingMatrix.MapRect(SKRect.Create(Box.Size));
    }

    internal SKMatrix DrawingMatrix =>
        new(ToScreen.M11, ToScreen.M21, ToScreen.M31, ToScreen.M12, ToScreen.M22, ToScreen.M32, 0, 0, 1);

    /// <summary>A screen point as seen from this rectangle's top left; far outside when it is scaled to nothing.</summary>
    internal SKPoint ToLocal(Vector2 screenPoint)
    {
        var point = Matrix3x2.Invert(ToScreen, out var inverse)
            ? Vector2.Transform(UISystem.Current.FlipY(screenPoint), inverse)
            : new Vector2(float.MinValue);
        return new SKPoint(point.X, point.Y);
    }

    private static float Align(float room, float size, float min, float max) =>
        min == max ? (room - size) * min : (room * (min + max) - size) / 2;

    private void GatherComponents()
    {
        Graphics.Clear();
        (Group, CatchesPointer) = (null, false);
        for (var i = 0; i < Object.Components.Count; i++)
        {
            switch (Object.Components[i])
            {
                case UIGraphic { Enabled: true } graphic:
                    Graphics.Add(graphic);
                    CatchesPointer |= graphic.CatchesPointer;
                    break;
                case UIGroup group:
                    Group = group;
                    break;
                case UIControl or UIScrollView or IClickListener:
                    CatchesPointer = true;
                    break;
            }
        }
    }

    private float WidthIn(float room)
    {
        var span = Anchor.Max.X - Anchor.Min.X;
        var fitted =
            span > 0 ? room * span
            : Floats ? NaturalWidth
            : MathF.Min(NaturalWidth, room);
        return ClampWidth(Width ?? fitted);
    }

    private float MeasureWidth()
    {
        var width = Arrangement.Width(Arranged) + Padding.Horizontal;
        foreach (var graphic in Graphics)
        {
            width = MathF.Max(width, graphic.NaturalWidth);
        }
        return width;
    }

    private float HeightAt(float width)
    {
        if (naturalHeight?.Width != width)
        {
            naturalHeight = (width, ClampHeight(Height ?? MeasureHeight(width)));
        }
        return naturalHeight.Value.Height;
    }

    private float MeasureHeight(float width)
    {
        var height = Arrangement.Height(Arranged, width - Padding.Horizontal) + Padding.Vertical;
        foreach (var graphic in Graphics)
        {
            height = MathF.Max(height, graphic.NaturalHeight(width));
        }
        return height;
    }

    private float ClampWidth(float width) => MathF.Max(MinSize.X, MathF.Min(width, MaxSize.X));

    private float ClampHeight(float height) => MathF.Max(MinSize.Y, MathF.Min(height, MaxSize.Y));
}
