/*
 * Sets up a root object with a rect and a canvas for the derived UI tests, and gives them helpers
 * to add children, find screen positions and click.
 */
namespace Gloamery.Engine.Tests.UI;

/// <summary>An empty canvas on a screen whose pixels are canvas units.</summary>
public abstract class CanvasFixture : IDisposable
{
    /// <summary>
    /// The Host initializer has already run when this body starts, so the screen size is set on the
    /// UI system as it is after the host was created.
    /// </summary>
    protected CanvasFixture()
    {
        UISystem.Current.ScreenSize = UICanvas.DesignSize;
        Root = new SceneObject("Canvas");
        Root.Add<UIRect>();
        Root.Add<UICanvas>();
    }

    protected static UIEvents Events => UIEvents.Current;

    protected TestHost Host { get; } = new();

    protected SceneObject Root { get; }

    public void Dispose() => Host.Dispose();

    protected static SceneObject Child(SceneObject parent, UIRect rect) =>
        parent.AddChild($"Child{parent.Children.Count}").Add(rect).Object;

    /// <summary>
    /// Invalidates the layout first, so that properties changed since the last pass are reflected
    /// in the position.
    /// </summary>
    protected static Vector2 CenterOf(Component component)
    {
        UISystem.Current.Invalidate();
        return component.Object.Get<UIRect>().ScreenCenter;
    }

    protected static void Click(Vector2 point)
    {
        Events.PointerDown(point);
        Events.PointerUp(point);
    }
}
