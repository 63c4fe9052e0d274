namespace Gloamery.Engine.Input;

/// <summary>The actions with which one player works the UI.</summary>
public sealed record UIFeedActions(
    BoundAction Point,
    BoundAction Click,
    BoundAction Wheel,
    BoundAction ScrollStick,
    BoundAction Navigate,
    BoundAction Submit,
    BoundAction Cancel,
    BoundAction CycleFocus
);
