/*
 * Builds the "Gallery" map, in which stick, keys and touch gestures all feed the same zoom,
 * rotate, move and cancel actions. Bindings go in as one flat list, where the parts of a composite
 * stand straight after it. Touch values pass through processors first, because they are distances
 * and not stick deflections.
 */
namespace Gloamery.Game.Input;

/// <summary>The actions that turn a figurine in the gallery.</summary>
public sealed class GalleryActions : MapActions<IGalleryActions>
{
    internal GalleryActions(ActionSet set)
        : base(set.AddMap("Gallery"))
    {
        // A Part does not name its composite, so its place in the list is the only link. Taken in
        // the listed order, a pinch of 3 is clamped to 1 and then scaled to 0.5; scaling first
        // would give 1.
        Zoom = Map.Add(
            "Zoom",
            ActionKind.Value,
            ControlKind.Axis,
            Pad("rightStick/y", "5f63ac84-ce4d-47f7-b33c-e7148bbbab2e"),
            Composite(CompositeKind.Axis, "1D Axis", "20ea604c-36e0-4660-a93a-116c1c1f07cb"),
            Part("negative", Key("downArrow", "f8793938-6457-4762-a8f0-83507a346b82")),
            Part("positive", Key("upArrow", "6b625aac-53c4-45a6-ad62-e5362687599c")),
            Gesture(
                "pinchDelta",
                "61992005-fc2f-46b3-ba12-16caf693890c",
                Processors.Clamp(-1, 1),
                Processors.Scale(0.5f)
            )
        );
        // A drag of 4 is clamped to 1 and inverted to -1.
        Rotate = Map.Add(
            "Rotate",
            ActionKind.Value,
            ControlKind.Axis,
            Pad("rightStick/x", "772522b1-2bc3-4193-9797-f62f4b11151e"),
            Composite(CompositeKind.Axis, "1D Axis", "99057ee2-d038-483a-b8e5-d3ea9371f06f"),
            Part("negative", Key("leftArrow", "d03f9fa1-b6db-49b3-9173-d3cdd6a4749a")),
            Part("positive", Key("rightArrow", "7bdf2bfc-a7f6-4f8d-a6d8-3bc33c80f60a")),
            Gesture("delta/x", "8fddfbdf-f484-4cbb-8e76-53bb4b88861f", Processors.Clamp(-1, 1), Processors.Invert)
        );
        // Two fingers move, while the plain drag rotates. There is no clamp here: a drag of 10
        // becomes -2, so the result can go beyond 1.
        Move = Map.Add(
            "Move",
            ActionKind.Value,
            ControlKind.Vector,
            Pad("leftStick", "12891737-4c8f-4756-b0f2-4ebc2f4c19aa"),
            Composite(CompositeKind.Vector, "2D Vector", "17a5ba1c-33d6-492d-97b5-4ae95f6445c6"),
            Part("up", Key("w", "42efeab7-b45d-4f9f-9540-e6698d64d558")),
            Part("down", Key("s", "f0a78562-fb8e-4367-9bfe-8eec0d4bbb93")),
            Part("left", Key("a", "f6536a03-f0b4-4a26-98a6-243d1e4cac9a")),
            Part("right", Key("d", "fa21e459-37fb-445d-9287-944f211b7bd6")),
            Gesture("deltaTwoFinger", "f2ecb18a-b557-494f-9035-2f5ae12f93ae", Processors.Invert, Processors.Scale(0.2f))
        );
        // The UI map has a Cancel on the same two controls; look this one up as "Gallery/Cancel".
        Cancel = Button(
            "Cancel",
            Pad("buttonEast", "e38a28ee-33f9-495c-a8c9-cd63cb622676"),
            Key("escape", "22e650db-b745-4e85-ad2a-f8e273b7e8c7")
        );
    }

    public BoundAction Zoom { get; }
    public BoundAction Rotate { get; }
    public BoundAction Move { get; }
    public BoundAction Cancel { get; }

    /// <summary>
    /// Same order as the actions are added above.
    /// </summary>
    protected override Action<ActionContext>[] HandlersOf(IGalleryActions listener) =>
        [listener.OnZoom, listener.OnRotate, listener.OnMove, listener.OnCancel];
}
