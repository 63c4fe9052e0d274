namespace Gloamery.Game.Gameplay;

/// <summary>Hands a note to a part of a stage instead of to the element.</summary>
public sealed class RhythmicTriggerableAction(IRhythmic rhythmic, object? parameter) : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        rhythmic.trigger(parameter, noteEvent);
}
