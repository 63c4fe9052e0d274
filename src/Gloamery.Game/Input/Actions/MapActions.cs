/*
 * Holds what the map classes share: helpers that build bindings, and SetCallbacks, which ties one
 * listener to the map. A subclass adds its actions in its constructor and returns the matching
 * methods from HandlersOf. The two lists are joined by index alone.
 */
namespace Gloamery.Game.Input;

/// <summary>One action map with a property for each action, and at most one listener.</summary>
public abstract class MapActions<TListener>(ActionMap map)
    where TListener : class
{
    protected const string NoScheme = "";

    private Action<ActionContext>[] handlers = [];

    public ActionMap Map { get; } = map;

    public bool enabled => Map.IsEnabled;

    public void Enable() => Map.Enable();

    public void Disable() => Map.Disable();

    /// <summary>Replaces the listener; null leaves the map with none.</summary>
    public void SetCallbacks(TListener? listener)
    {
        // Removes what the last call added, so the old listener hears nothing more and setting the
        // same one twice does not report twice.
        for (var i = 0; i < handlers.Length; i++)
            Map.Actions[i].Reported -= handlers[i];
        handlers = listener is null ? [] : HandlersOf(listener);
        for (var i = 0; i < handlers.Length; i++)
            Map.Actions[i].Reported += handlers[i];
    }

    /// <summary>The listener's methods, in the order of the actions.</summary>
    protected abstract Action<ActionContext>[] HandlersOf(TListener listener);

    protected BoundAction Button(string name, params ControlBinding[] bindings) =>
        Map.Add(name, ActionKind.Button, ControlKind.Button, bindings);

    protected static ControlBinding Key(string key, string id) =>
        new($"<Keyboard>/{key}", InputManager.SCHEME_KEYBOARD_AND_MOUSE, id);

    protected static ControlBinding Pad(string control, string id) =>
        new($"<Gamepad>/{control}", InputManager.SCHEME_GAMEPAD, id);

    protected static ControlBinding Gesture(string control, string id, params Func<Vector2, Vector2>[] processors) =>
        new($"<TouchCustomDevice>/{control}", InputManager.SCHEME_TOUCH, id) { Processors = processors };

    /// <summary>
    /// Has no path of its own; its input comes from the parts listed after it.
    /// </summary>
    protected static ControlBinding Composite(CompositeKind kind, string name, string id, string group = NoScheme) =>
        new("", group, id) { Composite = kind, Name = name };

    /// <summary>
    /// Copies only path, group and id, so processors set on the given binding do not carry over.
    /// </summary>
    protected static ControlBinding Part(string name, ControlBinding binding) =>
        new(binding.Path, binding.Group, binding.Id) { IsPart = true, Name = name };
}
