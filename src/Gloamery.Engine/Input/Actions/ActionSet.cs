namespace Gloamery.Engine.Input;

/// <summary>All the action maps of one player.</summary>
public sealed class ActionSet
{
    private readonly List<BoundAction> actions = [];

    public ActionSet(string name)
    {
        Name = name;
        Hub.Register(this);
    }

    public string Name { get; set; }

    /// <summary>Every action, in the order in which they were added and in which they hear a press.</summary>
    public IReadOnlyList<BoundAction> Actions => actions;

    /// <summary>When set, only this player's devices are heard.</summary>
    public Seat? Seat { get; set; }

    internal InputHub Hub { get; } = InputHub.Current;

    public ActionMap AddMap(string name) => new(this, name);

    /// <summary>Finds an action by "Map/Action", or the first one with a plain name.</summary>
    public BoundAction? Find(string name) => actions.Find(action => action.Name == name || action.ToString() == name);

    public bool Hears(InputDevice device) => Seat?.Holds(device) ?? true;

    internal void Register(BoundAction action) => actions.Add(action);

    internal void Hear(DeviceControl control, bool isNewPress)
    {
        var isOwnDevice = Hears(control.Device);
        foreach (var action in actions)
            action.Hear(control, isNewPress, isOwnDevice);
    }
}
