using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>
/// Lays out and draws every canvas. Layout happens only when something asks (a picture, a hit test, navigation),
/// so a game without a window pays next to nothing for its UI.
/// </summary>
public sealed class UISystem
{
    private readonly List<UICanvas> canvases = [];
    private readonly List<PlacedRect> placed = [];
    private readonly UIPainter painter = new();
    private long? layoutFrame;

    public static UISystem Current => PerRun<UISystem>.Value;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            field = Vector2.Max(value, Vector2.One);
            Invalidate();
        }
    } = new(1280, 720);

    /// <summary>Every active rectangle, back to front.</summary>
    internal List<PlacedRect> Placed
    {
        get
        {
            Refresh();
            return placed;
        }
    }

    /// <summary>The whole UI in pixels from the top left. The caller disposes of the picture.</summary>
    public SKPicture Record(int width, int height)
    {
        ScreenSize = new Vector2(width, height);
        using var recorder = new SKPictureRecorder();
        painter.Paint(recorder.BeginRecording(SKRect.Create(width, height)), Placed, UICanvas.ScaleFor(ScreenSize));
        return recorder.EndRecording();
    }

    /// <summary>Makes the next question lay everything out again, even within this frame.</summary>
    public void Invalidate() => layoutFrame = null;

    /// <summary>Brings sizes and positions up to date, once a frame at most.</summary>
    public void Refresh()
    {
        if (layoutFrame == Time.FrameCount)
        {
            return;
        }
        layoutFrame = Time.FrameCount;
        placed.Clear();
        var scale = UICanvas.ScaleFor(ScreenSize);
        foreach (var canvas in canvases)
        {
            if (canvas.Object.Find<UIRect>() is { } root)
            {
                root.Gather();
                root.Place(SKRect.Create(ScreenSize.X / scale, ScreenSize.Y / scale));
                Project(
                    new PlacedRect(root, 1, true, SKRect.Create(ScreenSize.X, ScreenSize.Y)),
                    Matrix3x2.CreateScale(scale)
                );
            }
        }
    }

    internal Vector2 FlipY(Vector2 point) => point with { Y = ScreenSize.Y - point.Y };

    internal void Add(UICanvas canvas)
    {
        canvases.Insert(canvases.FindLastIndex(other => other.Depth <= canvas.Depth) + 1, canvas);
        Invalidate();
    }

    internal void Remove(UICanvas canvas)
    {
        canvases.Remove(canvas);
        Invalidate();
    }

    private void Project(PlacedRect entry, Matrix3x2 parentToScreen)
    {
        var rect = entry.Rect;
        rect.Project(parentToScreen);
        if (rect.Group is { } group)
        {
            entry = entry with
            {
                Alpha = entry.Alpha * group.Alpha,
                BlocksPointer = entry.BlocksPointer && group.BlocksPointer,
            };
        }
        placed.Add(entry);
        if (rect.Clips)
        {
            entry = entry with { Clip = SKRect.Intersect(entry.Clip, rect.ScreenBounds) };
            rect.Object.Find<UIScrollView>()?.PositionContent();
        }
        foreach (var child in rect.Children)
        {
            if (!child.DrawsOnTop)
            {
                Project(entry with { Rect = child }, rect.ToScreen);
            }
        }
        foreach (var child in rect.Children)
        {
            if (child.DrawsOnTop)
            {
                Project(entry with { Rect = child }, rect.ToScreen);
            }
        }
    }
}
