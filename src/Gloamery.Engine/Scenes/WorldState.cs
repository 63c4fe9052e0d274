/*
 * Gathers scene loads and object destructions while a frame runs and carries them out together in
 * the SceneChanges phase. Doom and Request only fill lists; ApplyChanges empties them, destroying
 * doomed objects first, then replacing or adding scenes, then starting components and raising
 * ScenesLoaded. Objects made during a scene's build belong to that scene, others to the first
 * loaded one.
 */
namespace Gloamery.Engine.Scenes;

/// <summary>The loaded scenes of a run, and the changes that wait for the frame's end.</summary>
internal sealed class WorldState
{
    private readonly List<SceneObject> doomed = [];
    private readonly List<(string Name, Action Build)> requested = [];
    private Scene? building;
    private bool replaceLoaded;

    public WorldState()
    {
        App.Current.On(Phase.SceneChanges, ApplyChanges);
        App.Current.PauseChanged += paused => Tell(component => component.OnAppPause(paused));
        App.Current.Quitting += Quit;
    }

    public Action? ScenesLoaded { get; set; }

    public Lifecycle Lifecycle { get; } = new();

    public Scene Lasting { get; } = new("lasting");

    public List<Scene> Loaded { get; } = [new("")];

    public Scene SceneForNewObjects => building ?? Loaded[0];

    public IEnumerable<SceneObject> Roots => Loaded.Append(Lasting).SelectMany(scene => scene.Roots);

    public void Doom(SceneObject node) => doomed.Add(node);

    public void Request(string name, Action build, bool additive)
    {
        // A load that replaces drops the requests before it, but later additive ones join it:
        // additive A, replacing B, additive C leaves Loaded as B, C, with B active.
        if (!additive)
        {
            requested.Clear();
            replaceLoaded = true;
        }
        requested.Add((name, build));
    }

    private void ApplyChanges()
    {
        DestroyDoomed();
        if (requested.Count == 0)
            return;

        var scenes = requested.ToArray();
        var replace = replaceLoaded;
        // Emptied before anything is destroyed or built, so a scene requested by that code waits
        // for the next pass instead of being lost.
        requested.Clear();
        replaceLoaded = false;
        if (replace)
        {
            // Roots in Lasting are not in Loaded, so they outlive the replacement; Quit destroys
            // them too.
            SceneObject.DestroyNow(Loaded.SelectMany(scene => scene.Roots));
            Loaded.Clear();
        }

        // Scenes asked for together are built together, so each finds the others when its components are created.
        Lifecycle.Build(() => Array.ForEach(scenes, Build));
        Lifecycle.StartPending();
        ScenesLoaded?.Invoke();
    }

    private void Build((string Name, Action Build) request)
    {
        Loaded.Add(building = new Scene(request.Name));
        Log.Guard(request.Build);
        building = null;
    }

    private void DestroyDoomed()
    {
        // Destroying a batch may doom further objects, so this repeats until none are left.
        while (doomed.Count > 0)
        {
            var batch = doomed.ToArray();
            doomed.Clear();
            SceneObject.DestroyNow(batch);
        }
    }

    private void Quit()
    {
        Tell(component => component.OnAppQuit());
        SceneObject.DestroyNow(Roots);
    }

    private void Tell(Action<Component> message)
    {
        // The list is taken before the first message, so components may add or remove objects
        // while they answer.
        foreach (
            var component in Roots.SelectMany(root => root.AllBelow<Component>()).Where(each => each.IsLive).ToList()
        )
            Log.Guard(message, component);
    }
}
