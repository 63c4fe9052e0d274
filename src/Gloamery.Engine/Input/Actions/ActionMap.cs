/*
 * Groups named actions so that they can be switched together. Add makes each action with this map
 * as its owner and also registers it with the set, whose list decides the order in which actions
 * hear a change.
 */
namespace Gloamery.Engine.Input;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class ActionMap
{
    private readonly List<BoundAction> actions = [];

    internal ActionMap(ActionSet set, string name)
    {
        Set = set;
        Name = name;
    }

    public ActionSet Set { get; }
    public string Name { get; }
    public IReadOnlyList<BoundAction> Actions => actions;

    /// <summary>
    /// True as soon as one action is enabled, because actions can also be switched one by one.
    /// </summary>
    public bool IsEnabled => actions.Exists(action => action.IsEnabled);

    public BoundAction this[string action] =>
        actions.Find(candidate => candidate.Name == action)
        ?? throw new ArgumentException($"The map {Name} has no action '{action}'.", nameof(action));

    public BoundAction Add(string name, ActionKind kind, ControlKind expects, params ControlBinding[] bindings)
    {
        var action = new BoundAction(this, name, kind, expects, bindings);
        actions.Add(action);
        Set.Register(action);
        return action;
    }

    public void Enable() => actions.ForEach(action => action.Enable());

    public void Disable() => actions.ForEach(action => action.Disable());
}
