namespace Gloamery.Game.Core;

/// <summary>A service that lives as long as its scene. <see cref="Managers"/> starts it and steps it.</summary>
public abstract class Manager : Component
{
    public bool initialized { get; protected set; }

    public virtual void init() => initialized = true;

    /// <summary>Once a frame while initialised, with the scaled frame time.</summary>
    public virtual void execute(float deltaTime) { }

    /// <summary>When the scene ends, if the manager was initialised.</summary>
    public virtual void end() { }

    protected override void OnDestroy()
    {
        if (initialized)
            end();
    }
}
