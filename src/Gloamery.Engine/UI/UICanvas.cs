namespace Gloamery.Engine.UI;

/// <summary>
/// The root of a tree of rectangles, covering the screen. It is at least 1920 by 1080 units; a window of another
/// shape adds width or height, so whatever fits that size fits everywhere.
/// </summary>
public sealed class UICanvas : Component
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    /// <summary>Canvases of higher depth are drawn in front.</summary>
    public int Depth { get; init; }

    /// <summary>Pixels per canvas unit.</summary>
    public static float ScaleFor(Vector2 screen) => MathF.Min(screen.X / DesignSize.X, screen.Y / DesignSize.Y);

    protected override void OnEnable() => UISystem.Current.Add(this);

    protected override void OnDisable() => UISystem.Current.Remove(this);
}
