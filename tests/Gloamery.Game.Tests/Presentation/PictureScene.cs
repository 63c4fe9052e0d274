using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Presentation;

/// <summary>A scene with a main camera and only the managers of time, picture and cameras.</summary>
public abstract class PictureScene : IDisposable
{
    protected PictureScene()
    {
        Eye = Theatre.AddMainCamera();
        World.Build(() =>
        {
            var root = new SceneObject("Managers");
            root.Add<Managers>();
            root.Add<TimeManager>();
            root.Add<CameraManager>();
            return root.Add<RenderManager>();
        });
        Host.RunFrames();
    }

    protected static RenderManager Render => Managers.renderManager;

    protected TestHost Host { get; } = new();

    protected Camera Eye { get; }

    public void Dispose() => Host.Dispose();
}
