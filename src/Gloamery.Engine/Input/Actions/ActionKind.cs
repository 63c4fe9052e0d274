namespace Gloamery.Engine.Input;

/// <summary>How an action turns the changes of its controls into phases.</summary>
public enum ActionKind
{
    /// <summary>Started and performed by each press, canceled by its release.</summary>
    Button,

    /// <summary>Started when it leaves rest, performed on each change, canceled on its return to rest.</summary>
    Value,

    /// <summary>Performed on every change of any of its controls.</summary>
    PassThrough,
}
