namespace Gloamery.Engine.Rendering;

/// <summary>A component that adds to the picture while it is live and not on the hidden layer.</summary>
public abstract class Drawable : Component
{
    /// <summary>No camera sees the objects of this layer.</summary>
    public const string HiddenLayer = "Invisible";

    internal abstract void Record(FrameDescription frame, in ViewState view);

    protected override void OnEnable() => RenderState.Current.Drawables.Add(this);

    protected override void OnDisable() => RenderState.Current.Drawables.Remove(this);
}
