namespace Gloamery.Scenes.Kit;

/// <summary>
/// Leaves the meshes under its object out of the picture while the main camera looks well away from them, so that
/// figures standing all round a stage cost only the few in front of the camera. They go on moving unseen.
/// </summary>
public sealed class OutOfSight : Component
{
    // Past the picture's corners, so that a figure is back before a turning camera reaches it.
    private const float Margin = 12 * MathF.PI / 180;

    private const float Wide = 16f / 9;

    private MeshRenderer[] parts = [];
    private bool shown = true;

    /// <summary>How high above its object's origin the middle of what it shows stands.</summary>
    public float Height { get; init; }

    /// <summary>How far its meshes reach from that middle.</summary>
    public float Radius { get; init; }

    protected override void OnStart() => parts = [.. Object.AllBelow<MeshRenderer>(includeInactive: true)];

    protected override void OnDisable() => Show(true);

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        Vector3 toward = Object.Position + Vector3.UnitY * Height - camera.Object.Position;
        float distance = toward.Length();
        if (distance <= Radius)
        {
            Show(true);
            return;
        }
        // A window narrower than 16:9 sees more above and below.
        float aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : Wide;
        float halfHeight = float.TanPi(camera.FieldOfView / 360) * MathF.Max(Wide / aspect, 1);
        float corner = MathF.Atan(halfHeight * MathF.Sqrt(1 + aspect * aspect));
        float away = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Object.Forward, toward / distance), -1, 1));
        Show(away < corner + MathF.Asin(Radius / distance) + Margin);
    }

    private void Show(bool visible)
    {
        if (visible == shown)
            return;
        shown = visible;
        foreach (MeshRenderer part in parts)
            part.Enabled = visible;
    }
}
