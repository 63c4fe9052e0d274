/*
 * Checks that MainMenuCameraCtrl leaves the main camera alone until it has a target, then eases
 * position, yaw, field of view and clip planes towards the target camera. Two targets follow each
 * other, so the second glide starts from where the first one ended.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Presentation;

public sealed class MainMenuCameraTests : PictureScene
{
    [Fact]
    public void TheCameraGlidesToEachNewTargetAndStaysPutWithoutOne()
    {
        var menu = Eye.Object.Add(new MainMenuCameraCtrl { cam = Eye });
        Vector3 start = Eye.Object.Position;
        Host.Run(0.5);
        Assert.Equal(start, Eye.Object.Position);

        // The second yaw takes the camera from 90 to 330 degrees, where the shorter way leads back
        // through zero.
        foreach (var (at, yaw, fov) in new[] { (new Vector3(12, 3, 0), 90f, 60f), (new Vector3(-4, 1, 8), 330f, 20f) })
        {
            SceneObject mark = new SceneObject("View").Mark("Eye", at.X, at.Y, at.Z, yaw);
            Camera view = mark.Add(
                new Camera
                {
                    FieldOfView = fov,
                    NearClip = 1,
                    FarClip = 90,
                    Enabled = false,
                }
            );
            Vector3 from = Eye.Object.Position;
            menu.SetTarget(view);

            // At about 60 frames a second each frame closes about a sixth of the distance that is left.
            Host.RunFrames(1);
            Assert.InRange(Time.Delta * MainMenuCameraCtrl.SPEED, 0.15f, 0.18f);
            Vector3 expected = Vector3.Lerp(from, at, Time.Delta * MainMenuCameraCtrl.SPEED);
            Assert.InRange(Vector3.Distance(expected, Eye.Object.Position), 0, 0.001f);

            // Some 90 frames, each leaving five sixths of the distance, shrink it to less than a
            // millionth.
            Host.Run(1.5);
            Assert.InRange(Vector3.Distance(at, Eye.Object.Position), 0, 0.01f);
            Assert.Equal(yaw, Eye.Object.EulerAngles.Y, 0.1f);
            Assert.Equal(fov, Eye.FieldOfView, 0.01f);
            Assert.Equal(1, Eye.NearClip, 0.01f);
            Assert.Equal(90, Eye.FarClip, 0.01f);
        }
    }
}
