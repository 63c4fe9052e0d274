namespace Gloamery.Engine.Rendering;

/// <summary>A lamp that shines all round, or as a spot along its object's forward axis. It casts no shadows.</summary>
public sealed class Light : Drawable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>About 1 for a lamp that lights its surroundings plainly.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which the light has died away.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full angle of a spot light's cone, in degrees; null shines all round.</summary>
    public float? SpotAngle { get; set; }

    /// <summary>The light dims as this material fades, so that it comes and goes with its stage or figure.</summary>
    public Material? FadesWith { get; set; }

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        float strength = Intensity * (FadesWith?.Presence ?? 1);
        if (strength <= 0.001f || !view.Sees(Object.Position, Range))
            return;
        float cone = SpotAngle is { } angle ? float.CosPi(angle / 360) : -2;
        frame.Lights.Add(new LightState(Object.Position, Object.Forward, Color.ToVector3() * strength, Range, cone));
    }
}
