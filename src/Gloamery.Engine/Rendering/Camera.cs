namespace Gloamery.Engine.Rendering;

/// <summary>Looks along its object's forward axis. The live one on an object tagged "MainCamera" makes the picture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private const float DesignAspect = 16f / 9;

    /// <summary>The camera that makes the picture now, if any.</summary>
    public static Camera? Main => RenderState.Current.Cameras.FindLast(static camera => camera.Object.Tag == MainTag);

    /// <summary>From top to bottom, in degrees. A window narrower than 16:9 sees more above and below, never less at the sides.</summary>
    public float FieldOfView { get; set; } = 32;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 400;

    /// <summary>How far the corners darken, from 0 to 1.</summary>
    public float Vignette { get; set; } = 1;

    /// <summary>How far colours turn grey, from 0 to 1.</summary>
    public float BlackAndWhite { get; set; }

    /// <summary>Switches bloom and depth of field on.</summary>
    public bool LensEffects { get; set; }

    public float FocusDistance { get; set; } = 1;

    /// <summary>The f-number: 1 blurs all that is off the focus, 32 nothing.</summary>
    public float Aperture { get; set; } = 32;

    /// <summary>The ray through a point of the screen, in pixels from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        ViewState view = Describe(Screen.Size);
        Vector2 offset = (point / Screen.Size * 2 - Vector2.One) * view.Spread;
        return new Ray(view.Eye, Vector3.Normalize(view.Forward + view.Right * offset.X + view.Up * offset.Y));
    }

    /// <summary>Pixels from the bottom left; Z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        ViewState view = Describe(Screen.Size);
        Vector3 seen = view.ToView(point);
        return new Vector3(
            (new Vector2(seen.X, seen.Y) / seen.Z / view.Spread + Vector2.One) / 2 * Screen.Size,
            seen.Z
        );
    }

    /// <summary>What this camera sees, without the interface; blank when the game runs unseen. It waits for the drawing.</summary>
    public Sprite Capture(int width, int height) => FrameRecorder.Capture(this, width, height, withOverlay: false);

    internal ViewState Describe(Vector2 size)
    {
        float aspect = size.X / size.Y;
        float halfHeight = float.TanPi(FieldOfView / 360) * MathF.Max(DesignAspect / aspect, 1);
        return new ViewState
        {
            Eye = Object.Position,
            Right = Object.Right,
            Up = Object.Up,
            Forward = Object.Forward,
            Spread = new Vector2(halfHeight * aspect, halfHeight),
            NearClip = NearClip,
            FarClip = FarClip,
            Vignette = Vignette,
            BlackAndWhite = BlackAndWhite,
            Lens = LensEffects,
            FocusDistance = FocusDistance,
            Aperture = Aperture,
        };
    }

    protected override void OnEnable() => RenderState.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderState.Current.Cameras.Remove(this);
}
