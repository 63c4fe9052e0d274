namespace Gloamery.Game.Gameplay;

public sealed partial class TriggerableManager : Manager
{
    public event Action<TriggerableElement>? OnActiveTriggerableChange
    {
        add { }
        remove { }
    }
}
