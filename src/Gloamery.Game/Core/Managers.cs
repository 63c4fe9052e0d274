/*
 * OnCreate searches below this component for each type of manager, puts the result in that type's
 * per-run slot and builds the frame order from those found. OnStart then calls init in a fixed
 * sequence that depends on fromCutsceneBaseScene and on whether a MainMenuManager was found. In a
 * menu, several managers start only when the callback handed to prepare runs, so frames can pass
 * before they are initialised. OnFrame skips them until then.
 */
namespace Gloamery.Game.Core;

/// <summary>
/// The root of a scene's managers. It publishes them, starts them in a fixed order and steps them in another. Asking
/// for a manager that the scene lacks fails; <see cref="Find{T}"/> answers null instead.
/// </summary>
public sealed class Managers : Component
{
    private Manager[] frameOrder = [];

    public static GameManager gameManager => Get<GameManager>();
    public static MainMenuManager mainMenuManager => Get<MainMenuManager>();
    public static UIManager uIManager => Get<UIManager>();
    public static InputManager inputManager => Get<InputManager>();
    public static SongManager songManager => Get<SongManager>();
    public static TriggerableManager triggerableManager => Get<TriggerableManager>();
    public static TrackManager trackManager => Get<TrackManager>();
    public static TimeManager timeManager => Get<TimeManager>();
    public static SoundManager soundManager => Get<SoundManager>();
    public static RenderManager renderManager => Get<RenderManager>();
    public static ResourceManager resourceManager => Get<ResourceManager>();
    public static PlayerManager playerManager => Get<PlayerManager>();
    public static CameraManager cameraManager => Get<CameraManager>();
    public static LocalizationManager localizationManager => Get<LocalizationManager>();
    public static RemoteConfigManager remoteConfigManager => Get<RemoteConfigManager>();
    public static MusicManager musicManager => Get<MusicManager>();
    public static DebugManager debugManager => Get<DebugManager>();
    public static CutsceneManager cutsceneManager => Get<CutsceneManager>();
    public static NotificationManager notificationManager => Get<NotificationManager>();
    public static MonetizationManager monetizationManager => Get<MonetizationManager>();

    public bool fromCutsceneBaseScene { get; init; }

    /// <summary>The managers are published before any other component is created, and started before any other starts.</summary>
    protected override int Order => -100;

    /// <summary>
    /// The slot is chosen by T itself: a manager published as its own class is not found by asking
    /// for its base class.
    /// </summary>
    public static T? Find<T>()
        where T : Manager => PerRun<Slot<T>>.Value.Manager;

    public static bool MainMenuManagerExists() => Find<MainMenuManager>() is not null;

    /// <summary>Puts a manager in its slot without a scene around it, for tests and tools.</summary>
    public static T Publish<T>(T manager)
        where T : Manager => PerRun<Slot<T>>.Value.Manager = manager;

    protected override void OnCreate()
    {
        // Both branches are filled in every scene, so the slot of a manager that this scene lacks
        // is set to null and does not keep an earlier scene's manager.
        Manager?[] first = [Fill<UIManager>(), Fill<CutsceneManager>()];
        Manager?[] gameBranch =
        [
            Fill<GameManager>(),
            Fill<SongManager>(),
            Fill<TriggerableManager>(),
            Fill<TrackManager>(),
            Fill<TimeManager>(),
            Fill<SoundManager>(),
            Fill<ResourceManager>(),
            Fill<PlayerManager>(),
            Fill<CameraManager>(),
            Fill<DebugManager>(),
        ];
        Manager?[] menuBranch = [Fill<MainMenuManager>(), Fill<MusicManager>()];
        Manager?[] last =
        [
            Fill<InputManager>(),
            Fill<LocalizationManager>(),
            Fill<RenderManager>(),
            Fill<NotificationManager>(),
        ];
        // Published only: these two are in no list, so OnFrame does not step them.
        Fill<RemoteConfigManager>();
        Fill<MonetizationManager>();
        // The test reads the slot filled with menuBranch, so it must follow it. In a menu the game
        // branch is dropped whole: a ResourceManager there is published and started, but not
        // stepped.
        frameOrder =
        [
            .. first.Concat(MainMenuManagerExists() ? menuBranch : gameBranch).Concat(last).OfType<Manager>(),
        ];
    }

    protected override void OnStart()
    {
        // Any scene without a MainMenuManager takes the game branch, even one that holds no level.
        var isGameBranch = !MainMenuManagerExists();
        Start<InputManager>();
        Start<PlayerManager>(isGameBranch);
        if (fromCutsceneBaseScene)
        {
            Start<CutsceneManager>();
            Start<UIManager>();
            Start<RenderManager>();
            return;
        }

        Start<MonetizationManager>();
        Start<LocalizationManager>();
        Start<UIManager>(isGameBranch);
        Start<RemoteConfigManager>(!isGameBranch);
        // Returns at the first unfinished wait, so the starts below go on while the menu's content
        // loads. The managers skipped below for a menu, such as RenderManager, are left to the
        // callback.
        Find<MainMenuManager>()?.prepare(StartMenuManagers);
        Start<ResourceManager>();
        Start<CameraManager>(isGameBranch);
        Start<SongManager>(isGameBranch);
        Start<TrackManager>();
        Start<SoundManager>(isGameBranch);
        Start<DebugManager>(isGameBranch);
        Start<RenderManager>(isGameBranch);
        Start<TimeManager>();
        // Its init subscribes to the track manager and begins the level at once, using the input,
        // player, resource and render managers, so it follows their starts.
        Start<GameManager>();
        Start<NotificationManager>();
    }

    protected override void OnFrame()
    {
        foreach (var manager in frameOrder)
        {
            // The manager is passed as an argument to a static lambda, which spares a closure for
            // each manager in each frame.
            if (manager.initialized)
                Log.Guard(static each => each.execute(Time.Delta), manager);
        }
        CloudServicesUtils.Update();
    }

    private static T Get<T>()
        where T : Manager => Find<T>() ?? throw new InvalidOperationException($"This scene has no {typeof(T).Name}.");

    /// <summary>
    /// A missing manager is passed over silently, which lets OnStart name managers that only some
    /// scenes have.
    /// </summary>
    private static void Start<T>(bool wanted = true)
        where T : Manager
    {
        if (wanted)
            Find<T>()?.init();
    }

    /// <summary>
    /// Called by MainMenuManager once its content is loaded and the overlay is hidden.
    /// MainMenuManager.init subscribes to the store panel only if that is already set.
    /// </summary>
    private static void StartMenuManagers()
    {
        Start<MusicManager>();
        Start<UIManager>();
        Start<MainMenuManager>();
        Start<RenderManager>();
    }

    private T? Fill<T>()
        where T : Manager => PerRun<Slot<T>>.Value.Manager = Object.FindBelow<T>();

    private sealed class Slot<T>
    {
        public T? Manager { get; set; }
    }
}
