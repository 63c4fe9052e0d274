/*
 * Builds the "UI" map for moving through menus, submitting, cancelling, scrolling and skipping
 * dialog. Several controls serve two actions here or appear again in the "Game" map, so one press
 * can be reported more than once and ActionRouter has to sort out pause and skip presses. As in
 * the other maps, the constructor sets the order of the actions and HandlersOf must repeat it.
 */
namespace Gloamery.Game.Input;

/// <summary>The actions of the menus and modals.</summary>
public sealed class UIActions : MapActions<IUIActions>
{
    internal UIActions(ActionSet set)
        : base(set.AddMap("UI"))
    {
        // The list is flat: each Part belongs to the composite before it, so moving a line can
        // hand a direction to another composite. The d-pad, left stick and keyboard have
        // composites of their own. The keyboard one names each direction twice, so that either
        // WASD or the arrow keys will do.
        Navigate = Map.Add(
            "Navigate",
            ActionKind.PassThrough,
            ControlKind.Vector,
            Composite(CompositeKind.Vector, "DPad", "8d340b8b-7f7c-4a13-bc5b-2a69a396a18b"),
            Part("up", Pad("dpad/up", "30c6b511-fc8b-4d6a-a2e2-d7da8254ffbf")),
            Part("down", Pad("dpad/down", "861c4a14-21ee-4230-83e9-108816bf3287")),
            Part("left", Pad("dpad/left", "8a1614fd-b9b9-4d4e-91d9-10d98aecbb91")),
            Part("right", Pad("dpad/right", "782e3bff-4751-494c-9a9c-6a6a3841515b")),
            Composite(CompositeKind.Vector, "Gamepad", "809f371f-c5e2-4e7a-83a1-d867598f40dd"),
            Part("up", Pad("leftStick/up", "14a5d6e8-4aaf-4119-a9ef-34b8c2c548bf")),
            Part("down", Pad("leftStick/down", "2db08d65-c5fb-421b-983f-c71163608d67")),
            Part("left", Pad("leftStick/left", "8ba04515-75aa-45de-966d-393d9bbd1c14")),
            Part("right", Pad("leftStick/right", "fcd248ae-a788-4676-a12e-f4d81205600b")),
            Composite(
                CompositeKind.Vector,
                "Gamepad",
                "1de008e6-f14e-48a0-bf2f-79c4d9367c25",
                InputManager.SCHEME_GAMEPAD
            ),
            Composite(CompositeKind.Vector, "Keyboard", "ff527021-f211-4c02-933e-5976594c46ed"),
            Part("up", Key("w", "563fbfdd-0f09-408d-aa75-8642c4f08ef0")),
            Part("up", Key("upArrow", "eb480147-c587-4a33-85ed-eb0ab9942c43")),
            Part("down", Key("s", "2bf42165-60bc-42ca-8072-8c13ab40239b")),
            Part("down", Key("downArrow", "85d264ad-e0a0-4565-b7ff-1a37edde51ac")),
            Part("left", Key("a", "74214943-c580-44e4-98eb-ad7eebe17902")),
            Part("left", Key("leftArrow", "cea9b045-a000-445b-95b8-0c171af70a3b")),
            Part("right", Key("d", "8607c725-d935-4808-84b1-8354e29bab63")),
            Part("right", Key("rightArrow", "4cda81dc-9edd-4e03-9d7c-a71a14345d0b"))
        );
        // Game has a Pause too, so FindAction needs "UI/Pause" to be certain of this one.
        Pause = Button(
            "Pause",
            Pad("start", "dbcef0bb-1280-48f1-9828-07a41dd7bf15"),
            Key("escape", "96d80377-b3f2-43f9-ad86-f1541f7f2275")
        );
        // Space and the south button are bound to SkipDialog as well, so one press can both submit
        // and skip; enter only submits. The touch binding names no particular device.
        Submit = Button(
            "Submit",
            Pad("buttonSouth", "9e92bb26-7e3b-4ec4-b06b-3c8f8e498ddc"),
            Key("enter", "dd998553-27ac-45af-a85a-5996ecacb808"),
            Key("space", "94b1f4fd-3965-47e4-b88f-d2f9f5570b2c"),
            new ControlBinding("*/{Submit}", InputManager.SCHEME_TOUCH, "bc42925c-f3e5-4e81-94ca-71b4e0ce0246")
        );
        // Escape is both Pause and Cancel in this map. ActionRouter.OnPlayerPause consumes the
        // press once the paused state has changed, or the same key would go on to cancel the pause
        // it had just begun.
        Cancel = Button(
            "Cancel",
            Pad("buttonEast", "c01d53d9-a4ee-48e7-9e2f-972ad4b2fc7e"),
            Key("escape", "0b84b354-008b-49b3-99e7-d918aca23975"),
            new ControlBinding("*/{Cancel}", InputManager.SCHEME_TOUCH, "905c5fe4-ff72-46ca-a7de-9ec3b0c8f0b6")
        );
        // A vector and not an axis, so the listener gets both directions of the wheel.
        ScrollWheel = Map.Add(
            "ScrollWheel",
            ActionKind.PassThrough,
            ControlKind.Vector,
            new ControlBinding(
                "<Mouse>/scroll",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "38c99815-14ea-4617-8627-164d27641299"
            )
        );
        RightClick = Map.Add(
            "RightClick",
            ActionKind.PassThrough,
            ControlKind.Button,
            new ControlBinding(
                "<Mouse>/rightButton",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "4c191405-5738-4d4b-a523-c6a301dbf754"
            ),
            new ControlBinding(
                "<Touchscreen>/touch*/press",
                InputManager.SCHEME_TOUCH,
                "1fe9ef49-a2cf-4385-9aee-7f252efd9a4f"
            )
        );
        // Repeats the four controls of Game's SkipDialog, so that dialog can be skipped with
        // either map enabled. With both enabled, the two reports of one press carry the same
        // serial, and ActionRouter drops the second.
        SkipDialog = Button(
            "SkipDialog",
            Key("space", "cd78a805-c6cc-4ee8-8f34-cf7e3781bf2f"),
            new ControlBinding(
                "<Mouse>/leftButton",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "ec5df5d2-a8ef-47e4-ae7c-ff4f33e76b31"
            ),
            Gesture("press", "213545a4-5858-4fc3-828b-f97abcf2758e"),
            Pad("buttonSouth", "92c75916-c950-4234-9b1e-afecb1bbf410")
        );
        // Bound to the keyboard alone; pad and touch have no control for it.
        CycleFocus = Button("CycleFocus", Key("tab", "156df51c-3b31-48c5-b62c-a60a5d6dc507"));
    }

    public BoundAction Navigate { get; }
    public BoundAction Pause { get; }
    public BoundAction Submit { get; }
    public BoundAction Cancel { get; }
    public BoundAction ScrollWheel { get; }
    public BoundAction RightClick { get; }
    public BoundAction SkipDialog { get; }
    public BoundAction CycleFocus { get; }

    /// <summary>
    /// Same order as the actions are added above. A method out of place would still compile, since
    /// all of them have the same signature, but would hear another action.
    /// </summary>
    protected override Action<ActionContext>[] HandlersOf(IUIActions listener) =>
        [
            listener.OnNavigate,
            listener.OnPause,
            listener.OnSubmit,
            listener.OnCancel,
            listener.OnScrollWheel,
            listener.OnRightClick,
            listener.OnSkipDialog,
            listener.OnCycleFocus,
        ];
}
