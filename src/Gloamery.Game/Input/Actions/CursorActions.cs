/*
 * Builds the "Cursor" map and offers its four actions as read-only properties. The base call adds
 * the map to the set first, so Map is ready when the constructor body adds actions and bindings to
 * it. SetCallbacks in the base class then joins those actions by position to the methods that
 * HandlersOf returns.
 */
namespace Gloamery.Game.Input;

/// <summary>The actions of the pointer, whether real or driven by a pad.</summary>
public sealed class CursorActions : MapActions<ICursorActions>
{
    internal CursorActions(ActionSet set)
        : base(set.AddMap("Cursor"))
    {
        // Pen, touch and the virtual mouse feed the same action as the real mouse, so a listener
        // handles one kind of click whatever the device.
        Click = Map.Add(
            "Click",
            ActionKind.PassThrough,
            ControlKind.Button,
            new ControlBinding(
                "<Mouse>/leftButton",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "bcb45ecb-c849-4461-8c5f-07bda55e5cd5"
            ),
            new ControlBinding(
                "<Pen>/tip",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "0e16f7e1-4a19-4153-82dd-c03bb2ce84cc"
            ),
            new ControlBinding(
                "<VirtualMouse>/leftButton",
                InputManager.SCHEME_GAMEPAD,
                "19b95a7a-9bf2-4daa-8bfd-3cc5c06c418b"
            ),
            new ControlBinding(
                "<Touchscreen>/touch*/press",
                InputManager.SCHEME_TOUCH,
                "9281ff21-aa25-4e17-a06d-6bf58ee79dda"
            )
        );
        // Takes the same four devices as Click. A device added to only one of the two would click
        // without a position, or move without a click.
        Point = Map.Add(
            "Point",
            ActionKind.PassThrough,
            ControlKind.Vector,
            new ControlBinding(
                "<Mouse>/position",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "13962c4f-e160-4363-8f9d-f43d8159eb0b"
            ),
            new ControlBinding(
                "<Pen>/position",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "470d5004-58fb-4f66-8353-ef6b1455eff0"
            ),
            new ControlBinding(
                "<VirtualMouse>/position",
                InputManager.SCHEME_GAMEPAD,
                "630c978f-9d4c-4a39-ad4d-5430d30d0564"
            ),
            new ControlBinding(
                "<Touchscreen>/touch*/position",
                InputManager.SCHEME_TOUCH,
                "7665ff9b-8b8c-4fe5-afff-497d63afb11c"
            )
        );
        // Reads the stick itself, not a pointer position. Gallery and Game bind the right stick
        // too, so the maps that are enabled decide what a push does.
        CursorDir = Map.Add(
            "CursorDir",
            ActionKind.Value,
            ControlKind.Vector,
            Pad("rightStick", "8dfd5283-0849-4dd8-8882-29682c9108cb")
        );
        CursorClick = Map.Add(
            "CursorClick",
            ActionKind.PassThrough,
            ControlKind.Button,
            Pad("rightStickPress", "a0f16129-619f-4224-b586-5d13ed36c5c1")
        );
    }

    public BoundAction Click { get; }
    public BoundAction Point { get; }
    public BoundAction CursorDir { get; }
    public BoundAction CursorClick { get; }

    /// <summary>
    /// Must follow the order of the Map.Add calls above; swapping the first two would send
    /// positions to OnClick.
    /// </summary>
    protected override Action<ActionContext>[] HandlersOf(ICursorActions listener) =>
        [listener.OnClick, listener.OnPoint, listener.OnCursorDir, listener.OnCursorClick];
}
