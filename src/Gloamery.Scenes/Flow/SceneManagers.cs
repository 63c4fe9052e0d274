namespace Gloamery.Scenes.Flow;

/// <summary>Builds the root that carries a scene's managers. Further ones can be added to it while the scene is built.</summary>
public static class SceneManagers
{
    /// <summary>The managers that every scene needs, but for the interface's.</summary>
    public static SceneObject Add(bool isCutsceneBase = false, bool showsNotifications = false)
    {
        var root = new SceneObject("Managers");
        root.Add(new Managers { fromCutsceneBaseScene = isCutsceneBase });
        root.Add<InputManager>();
        root.Add<TimeManager>();
        root.Add<LocalizationManager>();
        root.Add<ResourceManager>();
        root.Add<MonetizationManager>();
        root.Add<SoundManager>();
        root.Add(new NotificationManager { doNotify = showsNotifications });
        return root;
    }

    /// <summary>Adds what it takes to load a level and expand its score.</summary>
    public static SceneObject WithSong(this SceneObject root)
    {
        root.Add<SongManager>();
        root.Add<TrackManager>();
        return root;
    }
}
