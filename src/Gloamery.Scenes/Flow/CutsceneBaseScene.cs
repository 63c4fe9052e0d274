using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Flow;

/// <summary>The managers and the interface that are loaded on top of every cutscene.</summary>
public static class CutsceneBaseScene
{
    [Scene(SceneUtils.CUTSCENE_BASE)]
    public static void Build()
    {
        var managers = SceneManagers.Add(isCutsceneBase: true).WithSong();
        managers.Add<CutsceneManager>();
        managers.Add<CameraManager>();
        managers.Add<RenderManager>();
        CutsceneScreens.Build(CommonScreens.Build(managers));
    }
}
