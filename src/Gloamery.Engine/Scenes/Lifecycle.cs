/*
 * Decides when components are created, started and stepped. Admit offers a component to the three
 * callback lists and creates it, or holds it while a build is running. A component that goes live
 * before it has started queues itself here, and StartPending empties that queue ahead of the frame
 * and late-frame callbacks.
 */
namespace Gloamery.Engine.Scenes;

/// <summary>Takes components through their callbacks.</summary>
internal sealed class Lifecycle
{
    private readonly CallbackList fixedSteps = new(nameof(Component.OnFixedStep), static each => each.OnFixedStep());
    private readonly CallbackList frames = new(nameof(Component.OnFrame), static each => each.OnFrame());
    private readonly CallbackList lateFrames = new(nameof(Component.OnLateFrame), static each => each.OnLateFrame());
    private List<Component> unstarted = [];
    private List<Component>? underConstruction;

    public Lifecycle()
    {
        App.Current.On(Phase.FixedStep, fixedSteps.Run);
        App.Current.On(Phase.Frame, StartPending);
        App.Current.On(Phase.Frame, frames.Run);
        App.Current.On(Phase.LateFrame, StartPending);
        App.Current.On(Phase.LateFrame, lateFrames.Run);
    }

    public void Admit(Component component)
    {
        fixedSteps.Offer(component);
        frames.Offer(component);
        lateFrames.Offer(component);
        if (underConstruction is null)
            component.Create();
        else
            underConstruction.Add(component);
    }

    /// <summary>Holds back the creation callbacks until the outermost build has wired everything up.</summary>
    public void Build(Action build)
    {
        if (underConstruction is not null)
        {
            build();
            return;
        }

        // Nested builds add to this same list, so only the outermost one creates. If the build
        // throws, the list is dropped and its components are not created.
        var built = underConstruction = [];
        try
        {
            build();
        }
        finally
        {
            underConstruction = null;
        }
        // The field is already null here, so a component added from within OnCreate is created at
        // once.
        foreach (var component in built.OrderBy(component => component.Order))
            component.Create();
    }

    /// <summary>
    /// A component switched off and on before its start may be queued twice; Start ignores the
    /// second call.
    /// </summary>
    public void QueueStart(Component component) => unstarted.Add(component);

    public void StartPending()
    {
        while (unstarted.Count > 0)
        {
            var batch = unstarted;
            // Swapping the list lets OnStart queue more components without disturbing the batch;
            // the outer loop then starts those too.
            unstarted = [];
            foreach (var component in batch.OrderBy(component => component.Order))
                component.Start();
        }
    }
}
