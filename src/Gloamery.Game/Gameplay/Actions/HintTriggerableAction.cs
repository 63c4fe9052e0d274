namespace Gloamery.Game.Gameplay;

/// <summary>Announces an attack ahead of time.</summary>
public sealed class HintTriggerableAction(object? param) : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) => element.hint(param, noteEvent);
}
