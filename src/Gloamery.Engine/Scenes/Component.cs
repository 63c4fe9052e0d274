using System.Collections;

namespace Gloamery.Engine.Scenes;

/// <summary>Behaviour or data carried by a <see cref="SceneObject"/>. A failure in any callback is logged and goes no further.</summary>
public abstract class Component : IDestroyable
{
    private CancellationTokenSource? lifetime;
    private bool isCreated;
    private bool hasEnded;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object
    {
        get => field ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");
        internal set;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled and on an active object: the per-frame and fixed-step callbacks come.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Cancelled when the component is destroyed; for asynchronous work that must not outlive it.</summary>
    public CancellationToken Lifetime => hasEnded ? new CancellationToken(true) : (lifetime ??= new()).Token;

    internal bool HasStarted { get; private set; }

    /// <summary>Components with a lower order are created, started and stepped first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Runs the body up to its first yield at once. Nothing runs if the object is inactive.</summary>
    public Routine Run(IEnumerator body) => Routine.Start(this, body);

    public void StopAllRoutines() => Routine.StopAll(this);

    /// <summary>Takes the component off its object at once.</summary>
    public void Remove() => Object.Remove(this);

    internal void Create()
    {
        if (hasEnded)
            return;
        isCreated = true;
        Log.Guard(static self => self.OnCreate(), this);
        RefreshRunning();
    }

    internal void Start()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        Log.Guard(static self => self.OnStart(), this);
    }

    internal void End()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        RefreshRunning();
        if (isCreated)
            Log.Guard(static self => self.OnDestroy(), this);
        if (lifetime is not null)
            Log.Guard(lifetime.Cancel);
    }

    internal void RefreshRunning()
    {
        var live = isCreated && !hasEnded && Enabled && Object.IsActiveInWorld;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live && !HasStarted)
            World.State.Lifecycle.QueueStart(this);
        Log.Guard(live ? static self => self.OnEnable() : static (Component self) => self.OnDisable(), this);
    }

    /// <summary>Once, active or not, as soon as the scene or template that the component is part of is fully built.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After routines, tweens, sequences and animators have moved things.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
