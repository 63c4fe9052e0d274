namespace Gloamery.Engine.UI;

/// <summary>A value from 0 (left, or bottom) to 1 (right, or top): the bar of a scroll view or, alone, a slider.</summary>
public sealed class UIScrollBar : UIControl
{
    public event Action<float>? ValueChanged;

    public required bool IsVertical { get; init; }

    /// <summary>A child, kept anchored where the value is.</summary>
    public required UIRect Thumb { get; init; }

    /// <summary>What a step of navigation along the bar adds.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>The thumb's part of the bar's length.</summary>
    public float ThumbLength
    {
        get;
        set
        {
            field = Math.Clamp(value, 0.08f, 1);
            PlaceThumb();
        }
    } = 0.1f;

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? field : Math.Clamp(value, 0, 1);
            if (clamped != field)
            {
                field = clamped;
                PlaceThumb();
                ValueChanged?.Invoke(field);
            }
        }
    }

    internal bool IsAlong(NavDirection direction) => IsVertical == (direction is NavDirection.Up or NavDirection.Down);

    internal void DragTo(Vector2 screenPoint)
    {
        var point = Rect.ToLocal(screenPoint);
        var along = IsVertical ? 1 - point.Y / Rect.Size.Y : point.X / Rect.Size.X;
        Value = (along - ThumbLength / 2) / (1 - ThumbLength);
    }

    internal override bool Consume(NavDirection direction)
    {
        if (IsAlong(direction))
        {
            Value += direction is NavDirection.Right or NavDirection.Up ? Step : -Step;
        }
        return IsAlong(direction);
    }

    protected override void OnCreate() => PlaceThumb();

    private void PlaceThumb()
    {
        var start = Value * (1 - ThumbLength);
        var end = start + ThumbLength;
        Thumb.Anchor = IsVertical
            ? new Anchor(new Vector2(0, start), new Vector2(1, end))
            : new Anchor(new Vector2(start, 0), new Vector2(end, 1));
    }
}
