namespace Gloamery.Game.Menus;

/// <summary>The menu's one camera, which glides to the point of view of the panel that is open.</summary>
public sealed class MainMenuCameraCtrl : Component
{
    public const float SPEED = 10;

    /// <summary>The camera that makes the picture.</summary>
    public required Camera cam { get; init; }

    /// <summary>The view to glide to; a camera that is never drawn, only copied.</summary>
    public Camera? target { get; private set; }

    public void SetTarget(Camera camera) => target = camera;

    protected override void OnFrame()
    {
        if (target is null)
            return;

        float f = Scalar.Clamp01(Managers.timeManager.getDeltaTime() * SPEED);
        SceneObject eye = cam.Object;
        eye.SetPose(
            Vector3.Lerp(eye.Position, target.Object.Position, f),
            Quaternion.Slerp(eye.Rotation, target.Object.Rotation, f)
        );
        cam.FieldOfView = Scalar.Lerp(cam.FieldOfView, target.FieldOfView, f);
        cam.FarClip = Scalar.Lerp(cam.FarClip, target.FarClip, f);
        cam.NearClip = Scalar.Lerp(cam.NearClip, target.NearClip, f);
    }
}
