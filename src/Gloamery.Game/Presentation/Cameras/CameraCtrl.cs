/*
 * Computes the pose and field of view that CameraManager then copies to the main camera. Call init
 * first, because refreshCamPos does nothing before it; after that, execute advances the pose by
 * one time step. Each step picks a target from the points of view: a cinematic one is copied
 * outright, otherwise the object glides towards the base position while turning to the gaze point.
 * Without a point of view the pose stays where it is, even if a base is set. Setters with a sudden
 * flag run the same step with a huge time, so that it arrives at once.
 */
namespace Gloamery.Game.Presentation;

/// <summary>
/// A triggerable's virtual camera. It draws nothing: it glides to a base position and looks at its points of view,
/// or copies a cinematic one, and the main camera follows it.
/// </summary>
public sealed class CameraCtrl : Component
{
    public const float SPEED_NORMAL = 1;
    public const float SPEED_FAST = 2;
    public const float SPEED_VERY_FAST = 6;
    /// <summary>
    /// In a frame of 0.02 s with an acceleration of 1, the step is 3 * 0.02 * 999, about 60, which
    /// is clamped to 1: the glide arrives in that frame.
    /// </summary>
    public const float SPEED_INSTA = 999;

    /// <summary>A time step so long that every glide arrives.</summary>
    internal const float Forever = 99999;

    private const float DefaultFov = 32;

    private readonly List<PointOfView> pointsOfView = [];
    private float cameraSpeed = SPEED_NORMAL;
    private float cameraRotationSpeed = SPEED_NORMAL;
    private bool initialized;
    private float fov = DefaultFov;
    private float zRotation;
    private float shakeIntensity;
    private SceneObject? basePos;
    private Camera? theCamera;
    private float positionAcceleration = 1;
    private int fovTweenId = -1;

    public event Action? OnPointOfViewChange;

    public void init()
    {
        // The object's own camera is switched off and serves to hold lens values, which GetFOV and
        // GetCamera hand to CameraManager.
        theCamera = Object.Find<Camera>();
        theCamera?.Enabled = false;
        initialized = true;
    }

    public void execute(float deltaTime) => refreshCamPos(deltaTime);

    /// <summary>A base that carries a camera also brings its field of view, over one beat.</summary>
    public void setBasePos(SceneObject basePos, bool suddenTransition)
    {
        // A base without a camera leaves the field of view, and a tween of it that is running, as
        // they are.
        if (basePos.Find<Camera>() is { } lens)
            SetFOV(lens.FieldOfView, suddenTransition ? 0 : (float)Managers.songManager.GetBeatDurationInSec());
        this.basePos = basePos;
        // Restarts the ramp in refreshCamPos, so that the glide to the new base sets off gently.
        positionAcceleration = 0;
        ArriveIf(suddenTransition);
        OnPointOfViewChange?.Invoke();
    }

    public void addPointOfView(PointOfView? pointOfView, bool suddenTransition)
    {
        // Adding a point twice would give it extra weight in FindTarget, so a duplicate is ignored
        // and raises no event.
        if (!pointOfView.Exists() || pointsOfView.Contains(pointOfView))
            return;
        pointsOfView.Add(pointOfView);
        ArriveIf(suddenTransition);
        OnPointOfViewChange?.Invoke();
    }

    public void removePointOfView(PointOfView pointOfView) => pointsOfView.Remove(pointOfView);

    public void clearPOVs()
    {
        pointsOfView.Clear();
        OnPointOfViewChange?.Invoke();
    }

    /// <summary>A tween of the field of view that is running goes on.</summary>
    public void SetFOV(float fov)
    {
        this.fov = fov;
        theCamera?.FieldOfView = fov;
    }

    public void SetFOV(float fov, float duration, Ease ease = Ease.Linear)
    {
        // The old tween has to go first, or both would write the field of view in turn. The new
        // one starts from the current value, so an interrupted change goes on without a jump.
        TweenUtils.cancel(fovTweenId);
        if (duration <= 0)
            SetFOV(fov);
        else
            fovTweenId = TweenUtils.value(this.fov, fov, duration).OnStep(SetFOV).WithEase(ease).Id;
    }

    /// <summary>
    /// Goes through the overload with a duration because that one also cancels a running tween,
    /// which would otherwise overwrite the default.
    /// </summary>
    public void ResetFOV() => SetFOV(DefaultFov, 0);

    public float GetFOV() => theCamera?.FieldOfView ?? 20;

    public Camera? GetCamera() => theCamera;

    public void SetZRotation(float angle, bool suddenTransition)
    {
        zRotation = angle;
        ArriveIf(suddenTransition);
    }

    public void ResetZRotation() => zRotation = 0;

    public void SetCameraSpeed(float value) => cameraSpeed = cameraRotationSpeed = value;

    /// <summary>
    /// Call it after SetCameraSpeed, which overwrites both speeds.
    /// </summary>
    public void SetCameraRotationSpeed(float value) => cameraRotationSpeed = value;

    public float GetCameraSpeed() => cameraSpeed;

    public void ResetCameraSpeed() => SetCameraSpeed(SPEED_NORMAL);

    public void EnableShake() => shakeIntensity = 1;

    /// <summary>
    /// Also puts the movement and rotation speeds back to normal, whatever they were before the
    /// shake.
    /// </summary>
    public void DisableShake()
    {
        shakeIntensity = 0;
        ResetCameraSpeed();
    }

    public void ForceCameraTransform(Camera? source)
    {
        if (source is null)
            return;
        Object.SetPose(source.Object);
        SetFOV(source.FieldOfView);
    }

    public IReadOnlyList<PointOfView> PointsOfView => pointsOfView;

    public bool ContainsCinematicPointOfView() => pointsOfView.Exists(static point => point.cinematic);

    /// <summary>The focus and aperture that keep every point of view sharp.</summary>
    public void CalculateFOVParamsForPOVs(out float distance, out float aperture)
    {
        (float nearest, float farthest) = (float.MaxValue, -1);
        // Distances are measured from this virtual camera. Points at 2 and 6 give a focus of 4 and
        // an aperture of ApertureAt(2) * (1 + 4). If no point has a target, farthest stays at -1
        // and the fallback is used.
        foreach (PointOfView point in pointsOfView)
        {
            if (point.GetDOFTransform() is not { } target)
                continue;
            float away = Vector3.Distance(Object.Position, target.Position);
            (nearest, farthest) = (MathF.Min(nearest, away), MathF.Max(farthest, away));
        }
        (distance, aperture) =
            farthest < 0
                ? (1, RenderManager.MAX_DOF_APERTURE)
                : (
                    (nearest + farthest) / 2,
                    CameraManager.ApertureAt(nearest) * (1 + MathF.Max(1, farthest - nearest))
                );
    }

    private void ArriveIf(bool sudden)
    {
        if (!sudden)
            return;
        // This camera must arrive before the main camera copies its pose.
        refreshCamPos(Forever);
        Managers.Find<CameraManager>()?.ApplyCurrentVirtualCamPosition();
    }

    private void refreshCamPos(float deltaTime)
    {
        if (!initialized)
            return;
        // After a base change the factor climbs from 0. With frames of 0.02 s it is 0.2 and then
        // 0.4, so at normal speed the first covers 3 * 0.02 * 0.2 = 1.2% of the way and the second
        // 2.4%.
        positionAcceleration = positionAcceleration < 3 ? positionAcceleration + 10 * deltaTime : 1;
        if (pointsOfView.Count == 0 || !pointsOfView[0].Exists())
            return;

        (Vector3 lookAt, PointOfView? copied) = FindTarget();
        Vector3 shake = Shake();
        if (copied is not null)
        {
            Object.SetPose(copied.Object);
            // A cinematic point without a camera keeps the present field of view.
            SetFOV(copied.getCamera()?.FieldOfView ?? fov);
        }
        else if (basePos.Exists())
            Glide(basePos, shake, lookAt, 3 * deltaTime * positionAcceleration);
    }

    // Each later point pulls the gaze halfway to itself, and a later cinematic point wins over the first.
    private (Vector3 LookAt, PointOfView? Copied) FindTarget()
    {
        Vector3 lookAt = pointsOfView[0].Object.Position;
        for (int i = 1; i < pointsOfView.Count; i++)
        {
            if (pointsOfView[i].cinematic)
                return (lookAt, pointsOfView[i]);
            // The order of the points matters: at 0, 4 and 8 on one axis the gaze goes to 2 and
            // then to 5, not to the mean of 4.
            lookAt = (lookAt + pointsOfView[i].Object.Position) / 2;
        }
        return (lookAt, pointsOfView[0].cinematic ? pointsOfView[0] : null);
    }

    private Vector3 Shake()
    {
        if (shakeIntensity <= 0)
            return Vector3.Zero;
        // Puts the main camera right on the followed virtual camera, unless a transition is
        // running, so that its own smoothing does not lag behind the shake.
        Managers.Find<CameraManager>()?.ApplyCurrentVirtualCamPosition();
        return Object.Forward * MathF.Sin(shakeIntensity * Chance.Range(-1, 1))
            + Object.Right * MathF.Cos(shakeIntensity * Chance.Range(-1, 1));
    }

    private void Glide(SceneObject to, Vector3 shake, Vector3 lookAt, float step)
    {
        Object.Position = Vector3.Lerp(Object.Position, to.Position + shake, Scalar.Clamp01(step * cameraSpeed));
        // Uses the position just set above, so the gaze is aimed from where the camera now stands.
        // The base's roll and zRotation add up.
        Quaternion wanted =
            Rotations.Look(lookAt - Object.Position) * Rotations.Euler(0, 0, to.EulerAngles.Z + zRotation);
        Object.Rotation = Quaternion.Slerp(Object.Rotation, wanted, Scalar.Clamp01(step * cameraRotationSpeed));
    }
}
