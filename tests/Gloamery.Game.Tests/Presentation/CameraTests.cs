/*
 * Checks how the virtual camera aims and focuses from its points of view, and how the camera
 * manager carries the main camera from one element's view to another. The tests place marks in the
 * scene, hand them to a CameraCtrl, and read back the pose or the focus it works out. The last one
 * runs the host's clock and watches Eye itself.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Presentation;

public class CameraTests : PictureScene
{
    /// <summary>
    /// Made on first use: a field initializer would run before the base class has set up its Host.
    /// </summary>
    private SceneObject Marks => field ??= new SceneObject("Marks");

    [Fact]
    public void LaterPointsOfViewWeighMoreAndALaterCinematicOneIsCopied()
    {
        CameraCtrl camera = Element(default).virtualCamera;
        camera.setBasePos(Marks.Mark("Base", 0, 0, -10), true);
        // Halving the way to each new point gives x = 8, then 4, then 11. The base is 11 behind
        // them, hence 45 degrees; an equal mean of 8.67 would give about 38.
        foreach (float x in new[] { 8, 0, 18 })
            camera.addPointOfView(Marks.Gaze("Gaze", x, 0, 1), true);
        Assert.Equal(45, camera.Object.EulerAngles.Y, 0.01f);

        camera.clearPOVs();
        camera.addPointOfView(Marks.View("First", new(1, 1, 1), default, 20), true);
        camera.addPointOfView(Marks.View("Second", new(2, 2, 2), default, 50), true);
        Assert.Equal((new Vector3(2), 50f), (camera.Object.Position, camera.GetFOV()));
    }

    [Fact]
    public void TheFocusLiesBetweenThePointsOfView()
    {
        CameraCtrl camera = Element(default).virtualCamera;
        camera.CalculateFOVParamsForPOVs(out float distance, out float aperture);
        Assert.Equal((1f, 32f), (distance, aperture));

        camera.addPointOfView(Marks.Gaze("Near", 0, 0, 2), false);
        camera.addPointOfView(Marks.Gaze("Far", 0, 0, 6), false);
        camera.CalculateFOVParamsForPOVs(out distance, out aperture);
        Assert.Equal(4, distance);
        Assert.Equal(5.475f, aperture, 0.001f);
    }

    [Fact]
    public void AFocusClipAimsTheCinematicViewOnceReachedAndKeepsItAfterItsEnd()
    {
        CameraCtrl camera = Element(default).virtualCamera;
        PointOfView view = Marks.View("Shot", new(0, 0, -2), Vector3.UnitZ);
        camera.addPointOfView(view, true);
        (SceneObject subject, SceneObject gone) = (Marks.Mark("Subject", 0, 0, 3), Marks.Mark("Gone", 0, 0, 9));
        var shot = new Sequence("Shot", 4);
        shot.Add(new DOFTransformControlTrack(view)).FocusOn(1, subject).FocusOn(2, gone);
        var player = Marks.Add<SequencePlayer>();
        player.Play(shot);
        // Its clip comes later in the sequence but has lost its target, so the focus must stay on
        // the subject, 3 - (-2) = 5 away, and not go to 11.
        gone.Destroy();
        Host.RunFrames();

        player.Advance(0.5f);
        camera.CalculateFOVParamsForPOVs(out float distance, out _);
        Assert.Equal(1, distance);
        player.Advance(3);
        camera.CalculateFOVParamsForPOVs(out distance, out _);
        Assert.Equal(5, distance, 0.001f);
    }

    [Fact]
    public void ATransitionThatIsCutShortGivesWayAndTheCameraFollowsAgainAfterIt()
    {
        CameraManager cameras = Managers.cameraManager;
        (TriggerableElement first, TriggerableElement second) = (Element(new(50, 0, 0)), Element(new(0, 20, 0)));
        cameras.TransitionTo(first, 3);
        Host.Run(0.5);
        cameras.TransitionTo(second, 1);
        cameras.OnActiveTriggerableChange(second);
        Host.Run(0.5);
        Assert.InRange(Eye.Object.Position.Y, 8, 14);

        Host.Run(0.6);
        second.virtualCamera.Object.Position = new Vector3(0, 0, 7);
        // Only 2.8 seconds have passed since the first transition of 3 began, so if it were still
        // running it would pull the camera off here.
        Host.Run(1.2);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 7), Eye.Object.Position) < 0.01f);
    }

    private TriggerableElement Element(Vector3 at)
    {
        var camera = Marks.CameraBase("Virtual camera", at.X, at.Y, at.Z).Add<CameraCtrl>();
        camera.init();
        return new MelodyTriggerableElement { virtualCamera = camera };
    }
}
