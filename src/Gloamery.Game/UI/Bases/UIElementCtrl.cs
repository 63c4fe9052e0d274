namespace Gloamery.Game.UI;

/// <summary>The base of every control of a screen.</summary>
public class UIElementCtrl : Component
{
    public bool isDisabled { get; set; }

    /// <summary>Runs every frame while the control is active, and stands still while the game is paused.</summary>
    public virtual void execute(float deltaTime) { }

    public virtual void disable() => isDisabled = true;

    public virtual void enable() => isDisabled = false;

    /// <summary>Called by the control's owner when it is torn down.</summary>
    public virtual void end() { }

    public bool isActive() => Object.IsActive;

    protected override void OnFrame()
    {
        if (Managers.Find<TimeManager>() is { paused: false } time)
            execute(time.getDeltaTime());
    }
}
