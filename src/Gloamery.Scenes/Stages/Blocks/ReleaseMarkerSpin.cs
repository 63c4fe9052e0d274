namespace Gloamery.Scenes.Stages;

/// <summary>The marker of a release in this step turns fast while it shows, so the socket reads as busy.</summary>
public sealed class ReleaseMarkerSpin : Component
{
    /// <summary>Degrees a second; negative turns clockwise on screen.</summary>
    public const float SPEED = -1000;

    protected override void OnFrame() => Object.LocalRotation *= Rotations.Euler(0, 0, SPEED * Time.Delta);
}
