namespace Gloamery.Game.Gameplay;

/// <summary>Schedules the sound of a sound note.</summary>
public sealed class SoundTriggerableAction : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as ISoundActionTriggerableElement)?.sound((SoundNoteSongEvent)noteEvent);
}
