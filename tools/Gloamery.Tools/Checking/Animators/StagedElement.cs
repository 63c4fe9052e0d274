namespace Gloamery.Tools.Checking.Animators;

/// <summary>An element that a level puts on stage: its class, and the animator states of the figure built for it.</summary>
/// <param name="Triggerable">Its id, such as <c>car</c>.</param>
/// <param name="Template">The builder of its figure.</param>
/// <param name="States">The states of every animator in that figure.</param>
public sealed record StagedElement(
    string Level,
    string Triggerable,
    Type Class,
    string Template,
    IReadOnlySet<string> States
);
