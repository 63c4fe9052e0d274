namespace Gloamery.Engine.Rendering;

/// <summary>A level floor, centred on its object, on which contact shadows fall.</summary>
public sealed class Ground : Component
{
    /// <summary>Its width and depth.</summary>
    public Vector2 Size { get; set; } = new(400);

    /// <summary>Shadows on this floor dim as the material fades.</summary>
    public Material? FadesWith { get; set; }

    internal bool IsUnder(Vector3 point)
    {
        Vector3 local = Object.ToLocal(point);
        return local.Y > -0.3f
            && MathF.Abs(local.X) <= Size.X / 2
            && MathF.Abs(local.Z) <= Size.Y / 2
            && Object.Layer != Drawable.HiddenLayer;
    }

    protected override void OnEnable() => RenderState.Current.Grounds.Add(this);

    protected override void OnDisable() => RenderState.Current.Grounds.Remove(this);
}
