namespace Gloamery.Engine.UI;

/// <summary>
/// Slides a child behind this object's clipping rectangle. The bar's value is the position, so it can be set before
/// anything has been laid out; the content glides after it.
/// </summary>
public sealed class UIScrollView : Component
{
    /// <summary>Canvas units kept between a revealed control and the view's edge.</summary>
    private const float RevealMargin = 70;

    /// <summary>The rate, per second, at which the content closes in on the bar's position.</summary>
    private const float GlideRate = 16;

    private float? shownProgress;
    private SceneObject? toReveal;

    /// <summary>Anchored to the view's top edge, or to its left edge and floating, so that it fits its content.</summary>
    public required UIRect Content { get; init; }

    /// <summary>Faded out through its group, if it has one, while everything fits.</summary>
    public required UIScrollBar Bar { get; init; }

    /// <summary>Where content shorter than the view sits along it: 0 at its start, 0.5 in its middle.</summary>
    public float Justify { get; init; }

    /// <summary>How much longer the content is than the view, in canvas units.</summary>
    public float Overflow => MathF.Max(0, Along(Content.Size) - Length);

    internal bool CanScroll => Overflow > 1 && this.Exists() && UIGroup.Allows(Object);

    private UIRect Rect => field ??= Object.Get<UIRect>();

    private float Length => Along(Rect.Size);

    /// <summary>0 at the start of the content and 1 at its end, whichever way the bar counts.</summary>
    private float Progress
    {
        get => Bar.IsVertical ? 1 - Bar.Value : Bar.Value;
        set => Bar.Value = Bar.IsVertical ? 1 - value : value;
    }

    /// <summary>Moves towards the end of the content by a distance in canvas units.</summary>
    public void ScrollBy(float distance)
    {
        if (Overflow > 0)
        {
            Progress += distance / Overflow;
        }
    }

    /// <summary>Scrolls just far enough to show a descendant, once it has been laid out.</summary>
    public void Reveal(SceneObject target) => toReveal = target;

    /// <summary>How far into the content a descendant begins, in canvas units.</summary>
    public float StartOf(SceneObject target)
    {
        var start = 0f;
        for (var at = target.Find<UIRect>(); at is not null && at != Content; at = at.Object.Parent?.Find<UIRect>())
        {
            var offset = at.Object.LocalPosition;
            start += Along(new Vector2(at.Box.Left + offset.X, at.Box.Top - offset.Y));
        }
        return start;
    }

    internal void Drag(Vector2 moved)
    {
        ScrollBy(Bar.IsVertical ? moved.Y : -moved.X);
        shownProgress = Progress;
    }

    /// <summary>Called by layout when sizes are known and the content is about to be put on screen.</summary>
    internal void PositionContent()
    {
        if (toReveal.Exists() && toReveal.IsActiveInWorld && toReveal.Find<UIRect>() is { } target)
        {
            BringIntoView(target);
        }
        toReveal = null;
        shownProgress ??= Progress;
        var offset = shownProgress.Value * Overflow - MathF.Max(0, Length - Along(Content.Size)) * Justify;
        Content.Object.LocalPosition = Bar.IsVertical ? new Vector3(0, offset, 0) : new Vector3(-offset, 0, 0);
        Bar.ThumbLength = Overflow > 0 ? Length / (Length + Overflow) : 1;
        if (Bar.Object.Find<UIGroup>() is { } group)
        {
            (group.Alpha, group.BlocksPointer) = Overflow > 1 ? (1, true) : (0, false);
        }
    }

    protected override void OnEnable() => shownProgress = null;

    protected internal override void OnLateFrame() =>
        shownProgress += (Progress - shownProgress) * MathF.Min(1, Time.UnscaledDelta * GlideRate);

    private void BringIntoView(UIRect target)
    {
        var start = StartOf(target.Object);
        var current = Progress * Overflow;
        var atLeast = start + Along(target.Size) + RevealMargin - Length;
        ScrollBy(MathF.Min(MathF.Max(current, atLeast), start - RevealMargin) - current);
    }

    private float Along(Vector2 size) => Bar.IsVertical ? size.Y : size.X;
}
