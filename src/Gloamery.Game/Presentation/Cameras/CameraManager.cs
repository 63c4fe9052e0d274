/*
 * Drives the main camera in one of two ways, and the transitioning flag decides which. Normally
 * execute takes the speed of the followed virtual camera and Approach closes a share of the gap in
 * each frame. During a transition tweens own the pose, and following stays off until the flag is
 * cleared by a completed tween, by a timed routine or at once when there is nothing to glide.
 * OnActiveTriggerableChange chooses whom to follow, and the depth of field is refreshed in both
 * modes.
 */
using System.Collections;

namespace Gloamery.Game.Presentation;

/// <summary>Moves the main camera after the current triggerable's virtual camera, and glides it from one to the next.</summary>
public sealed class CameraManager : Manager
{
    private const Ease transitionType = Ease.InOutQuad;
    private const float DEFAULT_CAMERA_SPEED = 1;
    private const float ShortestGlide = 0.5f;

    private float prevCameraSpeed;
    private Camera? mainCamera;
    private float cameraSpeed = DEFAULT_CAMERA_SPEED;
    private CameraCtrl? virtualCameraToFollow;
    private bool transitioning;

    /// <summary>The aperture that suits a subject at a distance.</summary>
    public static float ApertureAt(double distance) => (float)(0.003 * distance * distance - 0.121 * distance + 1.325);

    public override void init()
    {
        base.init();
        Managers.Find<TriggerableManager>()?.OnActiveTriggerableChange += OnActiveTriggerableChange;
    }

    public override void end() =>
        Managers.Find<TriggerableManager>()?.OnActiveTriggerableChange -= OnActiveTriggerableChange;

    public override void execute(float deltaTime)
    {
        // Without a followed camera the last speed is kept.
        cameraSpeed = virtualCameraToFollow?.GetCameraSpeed() ?? cameraSpeed;
        RefreshCameraPos(deltaTime);
    }

    public void OnActiveTriggerableChange(TriggerableElement triggerable)
    {
        virtualCameraToFollow = triggerable.getVirtualCamera();
        // Saved before the next execute replaces cameraSpeed with the new camera's value, so
        // ResetCameraSpeed can return to the old one.
        prevCameraSpeed = cameraSpeed;
    }

    /// <summary>
    /// A failed search is not remembered, so the next call looks again.
    /// </summary>
    public Camera? GetMainCamera() => mainCamera ??= World.FindWithTag(Tags.MAIN_CAMERA)?.Find<Camera>();

    public void RefreshCameraPos(float deltaTime)
    {
        if (virtualCameraToFollow is not { } followed)
            return;
        followed.CalculateFOVParamsForPOVs(out float distance, out float aperture);
        SetPostEffectCameraParamsFromSceneCutscene(distance, aperture);
        // At speed 1 a frame of 0.02 s closes 1 * 0.02 * 10 = 20% of the gap. With a cinematic
        // point the share is far above 1 and Approach clamps it, so the camera sticks to the shot
        // without lag.
        if (!transitioning)
            Approach(followed, (followed.ContainsCinematicPointOfView() ? 9999 : cameraSpeed) * deltaTime * 10);
    }

    public void ApplyCurrentVirtualCamPosition() => RefreshCameraPos(CameraCtrl.Forever);

    /// <summary>
    /// If either camera is missing, following resumes and onComplete runs before this method
    /// returns, so callers that wait for it are not left hanging.
    /// </summary>
    public void TransitionTo(TriggerableElement triggerable, float durationInSec, Action? onComplete = null)
    {
        BeginTransition();
        if (GetMainCamera() is not { } camera || triggerable.getVirtualCamera() is not { } target)
        {
            transitioning = false;
            onComplete?.Invoke();
            return;
        }
        TweenUtils
            .value(camera.Object, camera.FarClip, target.GetCamera()?.FarClip ?? camera.FarClip, durationInSec)
            .OnStep(far => camera.FarClip = far);
        Glide(camera, target, durationInSec).OnComplete(() => transitioning = false).OnComplete(onComplete);
    }

    public void TransitionToSameTriggerable(TriggerableElement triggerable, float durationInSec)
    {
        BeginTransition();
        // Below half a second the pose is taken over in one step, and the routine then waits 0
        // seconds before following resumes.
        bool snaps = durationInSec < ShortestGlide;
        if (GetMainCamera() is { } camera && triggerable.getVirtualCamera() is { } target)
        {
            if (snaps)
                Approach(target, 1);
            else
                Glide(camera, target, durationInSec);
        }
        Run(FollowAgainAfter(snaps ? 0 : durationInSec));
    }

    /// <summary>
    /// Stops the following without starting a glide. The flag stays set until a later TransitionTo
    /// or TransitionToSameTriggerable clears it.
    /// </summary>
    public void MarkAsTransitioning() => transitioning = true;

    /// <summary>Only remembers the present speed: the followed camera sets the real one anew in every frame.</summary>
    public void SetMainCameraSpeed(float amount) => prevCameraSpeed = cameraSpeed;

    /// <summary>
    /// Lasts until the next execute if a camera is followed, since that sets the speed again.
    /// </summary>
    public void ResetCameraSpeed() => cameraSpeed = prevCameraSpeed;

    public void SetPostEffectCameraParamsFromSceneCutscene(float distance, float aperture)
    {
        if (SaveStateManager.DeviceSettings.r_fx)
            Managers.Find<RenderManager>()?.SetDepthOfFieldParams(distance, aperture);
    }

    /// <summary>
    /// Aims at the pose the target has now; if it moves meanwhile, the following closes the gap
    /// afterwards. The returned tween is that of the position, on which a caller can hang what
    /// comes next.
    /// </summary>
    private static Tween Glide(Camera camera, CameraCtrl target, float seconds)
    {
        TweenUtils.rotate(camera.Object, target.Object.EulerAngles, seconds).WithEase(transitionType);
        TweenUtils
            .value(camera.Object, camera.FieldOfView, target.GetFOV(), seconds)
            .OnStep(fov => camera.FieldOfView = fov)
            .WithEase(transitionType);
        return TweenUtils.move(camera.Object, target.Object.Position, seconds).WithEase(transitionType);
    }

    // A transition that is cut short by the next one must neither pull against it nor end it early.
    private void BeginTransition()
    {
        transitioning = true;
        // A FollowAgainAfter still waiting from the last transition would otherwise clear the flag
        // in the middle of this one.
        StopAllRoutines();
        if (GetMainCamera() is { } camera)
            TweenUtils.cancel(camera.Object);
    }

    private void Approach(CameraCtrl target, float share)
    {
        if (GetMainCamera() is not { Object: var eye } camera)
            return;
        share = Scalar.Clamp01(share);
        eye.SetPose(
            Vector3.Lerp(eye.Position, target.Object.Position, share),
            Quaternion.Lerp(eye.Rotation, target.Object.Rotation, share)
        );
        // Taken over whole and not by share, so a smooth change of lens has to come from the
        // virtual camera's own tween.
        camera.FieldOfView = target.GetFOV();
    }

    private IEnumerator FollowAgainAfter(float seconds)
    {
        yield return new CustomWaitForSeconds(seconds);
        transitioning = false;
    }
}
