namespace Gloamery.Game.Gameplay;

/// <summary>Takes an element out of play, before another appears at the same moment.</summary>
public sealed class DisappearTriggerableAction : TriggerableAction
{
    public override int GetExecutionPriority() => -2;

    public override string ToString() => "(DisappearAction)";

    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent)
    {
        element.disappear();
        element.AfterDisappear();
    }
}
