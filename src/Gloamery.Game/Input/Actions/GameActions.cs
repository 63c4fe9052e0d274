/*
 * Builds the "Game" map: pause, step, attacks, dodges, dialog skipping and the moves of the blocks
 * game. Many actions share a control on purpose of the layout below, so one press can report on
 * several of them, and the code that listens must sort out which ones count. Touch is finer, with
 * separate gestures for attack and dodge. The actions are added in the constructor, and HandlersOf
 * repeats their order so that the base class can join each to its listener method.
 */
namespace Gloamery.Game.Input;

/// <summary>The actions of play.</summary>
public sealed class GameActions : MapActions<IGameActions>
{
    internal GameActions(ActionSet set)
        : base(set.AddMap("Game"))
    {
        // The UI map binds Pause to the same two controls. ActionRouter compares the serial of the
        // press with the last one it saw, so a press that arrives through both maps pauses once.
        Pause = Button(
            "Pause",
            Pad("start", "794e8602-84d3-4ce4-940d-1e2d427713b7"),
            Key("escape", "f73c53ee-86a8-4dea-b027-80d0ba5a9a78")
        );
        // Space and the south button also drive AttackCenter and SkipDialog, so one press can
        // report on all three. On touch, "press" is shared with SkipDialog only.
        Step = Button(
            "Step",
            Key("space", "dc0e3629-1174-418f-aca6-9c140c766257"),
            Pad("buttonSouth", "42733232-c059-4f46-846c-cd5b2b3dec83"),
            Gesture("press", "ea6f3ea8-b4a3-40b3-9e92-bf19494c5295")
        );
        // The pad and keyboard controls are those of DodgeLeft as well, so one press there is both
        // an attack and a dodge. Only touch tells them apart, by tap or swipe. ActionRouter.Sway
        // ignores a repeat of the same side, which keeps such a press from counting twice towards
        // a shake.
        AttackLeft = Button(
            "AttackLeft",
            Pad("dpad/left", "492281f5-90a5-4ea9-9b99-0dbfebf0e119"),
            Pad("leftStick/left", "9a84ba24-2916-4a64-8a31-74b80c451687"),
            Key("leftArrow", "97fb182e-9a4f-43ed-9498-9ebf13bafb0c"),
            Key("a", "2f2aa95a-415e-4892-b6a8-cde0cb9b8103"),
            Gesture("tapLeft", "068de15d-01ae-4c00-b655-092c0c2378b2")
        );
        // Mirrors AttackLeft. When ActionRouter gets a left and then a right, the first only sets
        // its last side, and the second shakes the hero by 1 on the x axis.
        AttackRight = Button(
            "AttackRight",
            Pad("dpad/right", "83b29ffb-0443-4b4a-8d92-20ed148665f7"),
            Pad("leftStick/right", "ebf928bb-af96-4280-bcf3-ed2cc518b7d3"),
            Key("rightArrow", "9f55a75f-88b5-458c-8b02-ee4035efcaf9"),
            Key("d", "099e1d07-b89d-4c66-89fb-d6ad18e5dd9e"),
            Gesture("tapRight", "e788ef6f-061e-4588-aafa-83b91f193a73")
        );
        // Shares its pad and keyboard controls with DodgeTop. Neither names a side, so an upward
        // press between a left and a right does not break the shake in ActionRouter.Sway.
        AttackTop = Button(
            "AttackTop",
            Pad("dpad/up", "7d8ac3f7-a028-4ef4-9b0c-13365a0eff4b"),
            Pad("leftStick/up", "6dd0a729-ca5e-4d0c-84c5-bb8154288aa8"),
            Key("upArrow", "7306d4a1-e2bb-490f-b4af-5f0e5811efe9"),
            Key("w", "c8dca9d0-1232-4890-aaa1-e213eb641cb7"),
            Gesture("tapTop", "4d7ceaf1-425d-4fa7-a8c9-dfdce0282155")
        );
        // Uses a button and not a direction on pad and keyboard. The down controls belong to
        // DodgeBottom, while on touch it is a tap at the bottom that lands here.
        AttackCenter = Button(
            "AttackCenter",
            Pad("buttonSouth", "76c2a650-477f-4322-82dd-f0101d0277d4"),
            Key("space", "866a3197-097c-4126-adfd-3ac32b4edcf3"),
            Gesture("tapBottom", "bdb1488b-14fd-4160-88ba-0bcce0117c23")
        );
        // Keep the pad and keyboard controls in step with AttackLeft: a control found in only one
        // of the two would attack without dodging, or the reverse.
        DodgeLeft = Button(
            "DodgeLeft",
            Pad("dpad/left", "1ac0d6d5-8f98-434c-9cfd-ebac580d3db1"),
            Pad("leftStick/left", "3d12b8fe-9dfc-4626-9bad-61bac9d7b085"),
            Key("leftArrow", "bb38ace8-9860-4b38-ae93-9af90aa9ad2b"),
            Key("a", "50f87358-eb70-46b5-94dd-fa34eab6fb14"),
            Gesture("swipeLeft", "7dc274cf-3b4f-4a10-a906-bbab510db4a6")
        );
        DodgeRight = Button(
            "DodgeRight",
            Pad("dpad/right", "161cd2f1-01a6-45e4-aefe-675c85970aff"),
            Key("rightArrow", "0c1e6994-0a03-4723-82f5-5c094387eab8"),
            Pad("leftStick/right", "b402c746-62e4-4d80-b145-83a767c6b475"),
            Key("d", "e6d20571-7bcc-49fd-aca7-87cfaaca300e"),
            Gesture("swipeRight", "544da04f-cfde-4800-9f21-088ab286fd02")
        );
        DodgeTop = Button(
            "DodgeTop",
            Pad("dpad/up", "baac289a-7596-47b1-a85a-267b38d5e977"),
            Pad("leftStick/up", "dc9ce165-5830-4d94-8d38-7ae458d69123"),
            Key("upArrow", "a6a08f2b-abc6-4b58-9fc7-9e0d63f186de"),
            Key("w", "fd103ca9-d1e3-425a-97e8-7cf9f36bab62"),
            Gesture("swipeUp", "993d8fd1-f547-45db-9120-6d7a1b495b12")
        );
        // Down has no matching attack, so on pad and keyboard this is the one direction that
        // dodges without attacking.
        DodgeBottom = Button(
            "DodgeBottom",
            Pad("dpad/down", "962a00d4-b047-4b6a-9f92-fa1590a85364"),
            Pad("leftStick/down", "bf8a33b8-069f-43e2-9eb7-2cac4bd5a3f6"),
            Key("downArrow", "2ad59639-1631-47b3-97a5-c7ad06568795"),
            Key("s", "2c9cba03-d8f2-4055-bb96-9fd56c0c834d"),
            Gesture("swipeDown", "fdb8de2a-58cd-4055-87c1-3b40667024ff")
        );
        // The left mouse button skips dialog but does not step, unlike the other three controls,
        // which are also those of Step. The UI map has a SkipDialog on the same four controls, and
        // ActionRouter counts a press that comes through both maps once.
        SkipDialog = Button(
            "SkipDialog",
            Key("space", "f2eca88d-198c-40cc-8f8a-5e459a537eff"),
            Pad("buttonSouth", "3f4a5e7d-a45c-4022-8304-16619d07e671"),
            Gesture("press", "93522af0-17db-4463-8514-2dbcfb21e5c5"),
            new ControlBinding(
                "<Mouse>/leftButton",
                InputManager.SCHEME_KEYBOARD_AND_MOUSE,
                "bcdda23a-7d11-45c1-bf72-571c301db406"
            )
        );
        // The four select actions take the right stick and the arrow keys, and the four move
        // actions take the left stick, the d-pad and WASD, so a player can select and move with
        // separate hands. The arrow keys are bound to attacks and dodges as well.
        BlocksSelectTop = Button(
            "BlocksSelectTop",
            Pad("rightStick/up", "1a101c01-c356-4cfd-84c2-c6495f200b0c"),
            new ControlBinding("<Keyboard>/upArrow", NoScheme, "c19132ca-13de-4104-87f3-8a2ae7a58d5d")
        );
        BlocksSelectRight = Button(
            "BlocksSelectRight",
            Pad("rightStick/right", "29c9c274-e423-43fb-89e0-d722c595528f"),
            new ControlBinding("<Keyboard>/rightArrow", NoScheme, "7ef4dbe2-1c21-4ea9-92ea-39e191c5283f")
        );
        BlocksSelectBottom = Button(
            "BlocksSelectBottom",
            Pad("rightStick/down", "0672a91c-c7e1-4496-8e76-fa57d484d546"),
            new ControlBinding("<Keyboard>/downArrow", NoScheme, "2f72512c-69d9-4c13-8279-bb71199aaee4")
        );
        BlocksSelectLeft = Button(
            "BlocksSelectLeft",
            Pad("rightStick/left", "af689a44-334d-4a0c-9166-e255f0208291"),
            new ControlBinding("<Keyboard>/leftArrow", NoScheme, "dd781ba4-7641-42cb-b7d0-6476e2648ec7")
        );
        // These controls also drive AttackTop and DodgeTop, so a listener must know whether the
        // blocks game is being played before it acts on either.
        BlocksMoveUp = Button(
            "BlocksMoveUp",
            Pad("leftStick/up", "5a6e5c0f-9021-452e-a57d-bde6735db945"),
            Pad("dpad/up", "4eb2c4f6-82eb-45b1-a023-a8381b93fbfe"),
            new ControlBinding("<Keyboard>/w", NoScheme, "fa2595dc-7f42-46a1-b0e9-1282a2216040")
        );
        BlocksMoveLeft = Button(
            "BlocksMoveLeft",
            Pad("dpad/left", "19d1dd82-fc74-432e-b219-1834bd1452ad"),
            Pad("leftStick/left", "206a30cb-1651-49ec-8dd8-37ddecdbb52a"),
            new ControlBinding("<Keyboard>/a", InputManager.SCHEME_GAMEPAD, "1ef2abf1-3179-4443-900e-4ab6368d5811")
        );
        BlocksMoveRight = Button(
            "BlocksMoveRight",
            Pad("dpad/right", "cc6c5dfb-b64e-423e-a2c8-f9a59a324b8e"),
            Pad("leftStick/right", "c8acd34d-e77c-4f5f-bbfe-829e50693245"),
            new ControlBinding("<Keyboard>/d", InputManager.SCHEME_GAMEPAD, "d5034196-9ac6-4880-998d-d56a922dc685")
        );
        BlocksMoveDown = Button(
            "BlocksMoveDown",
            Pad("dpad/down", "6b18d2e6-07fb-4080-9b4c-cbf0897b76bc"),
            Pad("leftStick/down", "0be19e44-1a0d-446d-941c-4b64d14274b8"),
            new ControlBinding("<Keyboard>/s", InputManager.SCHEME_GAMEPAD, "b5ffd800-3724-417a-9c70-00c658596c73")
        );
    }

    public BoundAction Pause { get; }
    public BoundAction Step { get; }
    public BoundAction AttackLeft { get; }
    public BoundAction AttackRight { get; }
    public BoundAction AttackTop { get; }
    public BoundAction AttackCenter { get; }
    public BoundAction DodgeLeft { get; }
    public BoundAction DodgeRight { get; }
    public BoundAction DodgeTop { get; }
    public BoundAction DodgeBottom { get; }
    public BoundAction SkipDialog { get; }
    public BoundAction BlocksSelectTop { get; }
    public BoundAction BlocksSelectRight { get; }
    public BoundAction BlocksSelectBottom { get; }
    public BoundAction BlocksSelectLeft { get; }
    public BoundAction BlocksMoveUp { get; }
    public BoundAction BlocksMoveLeft { get; }
    public BoundAction BlocksMoveRight { get; }
    public BoundAction BlocksMoveDown { get; }

    /// <summary>
    /// The place in this list is all that ties a method to its action. Leaving out OnStep, for
    /// example, would put OnAttackLeft on Step, shift each later method by one, and leave
    /// BlocksMoveDown with no handler.
    /// </summary>
    protected override Action<ActionContext>[] HandlersOf(IGameActions listener) =>
        [
            listener.OnPause,
            listener.OnStep,
            listener.OnAttackLeft,
            listener.OnAttackRight,
            listener.OnAttackTop,
            listener.OnAttackCenter,
            listener.OnDodgeLeft,
            listener.OnDodgeRight,
            listener.OnDodgeTop,
            listener.OnDodgeBottom,
            listener.OnSkipDialog,
            listener.OnBlocksSelectTop,
            listener.OnBlocksSelectRight,
            listener.OnBlocksSelectBottom,
            listener.OnBlocksSelectLeft,
            listener.OnBlocksMoveUp,
            listener.OnBlocksMoveLeft,
            listener.OnBlocksMoveRight,
            listener.OnBlocksMoveDown,
        ];
}
