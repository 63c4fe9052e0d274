/*
 * Calls the element's own appear with the stored parameter, at default priority 0, so after a
 * batch's disappear at -2.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>Brings an element into play.</summary>
public sealed class AppearTriggerableAction(object? param) : TriggerableAction
{
    public override string ToString() => $"(AppearAction: {param})";

    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        element.appear(param, noteEvent);
}
