namespace Gloamery.Engine.Scenes;

/// <summary>The scenes of the running app. Loading and unloading happen at the end of the frame.</summary>
public static class World
{
    /// <summary>Raised when requested scenes have been built and their components have started.</summary>
    public static event Action ScenesLoaded
    {
        add => State.ScenesLoaded += value;
        remove => State.ScenesLoaded -= value;
    }

    /// <summary>The scene that was loaded alone; a nameless, empty one before the first load.</summary>
    public static Scene ActiveScene => State.Loaded[0];

    public static IReadOnlyList<Scene> Scenes => State.Loaded;

    public static IEnumerable<SceneObject> Roots => State.Roots;

    internal static WorldState State => PerRun<WorldState>.Value;

    /// <summary>Loads the scene of that name in place of all others, or on top of them.</summary>
    /// <exception cref="KeyNotFoundException">No builder makes that scene.</exception>
    public static void Load(string name, bool additive = false) =>
        Load(name, App.Current.Options.Builders.GetScene(name), additive);

    public static void Load(string name, Action build, bool additive = false) => State.Request(name, build, additive);

    /// <summary>Makes objects whose components hear of their creation only when all of them are wired up.</summary>
    public static T Build<T>(Func<T> build)
    {
        T result = default!;
        State.Lifecycle.Build(() => result = build());
        return result;
    }

    public static SceneObject? FindWithTag(string tag) => AllWithTag(tag).FirstOrDefault();

    /// <summary>The active objects that carry a tag.</summary>
    public static IEnumerable<SceneObject> AllWithTag(string tag) =>
        Roots.Where(root => root.IsActive).SelectMany(root => root.Subtree()).Where(node => node.Tag == tag);

    public static IEnumerable<T> All<T>(bool includeInactive = false)
        where T : class =>
        Roots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.AllBelow<T>(includeInactive));
}
