namespace Gloamery.Game.Core;

/// <summary>One row of a triggerable's note table: the action that a note number triggers.</summary>
public sealed class Note2TriggerableEventMapping(int triggerableEventId, TriggerableAction triggerableEvent)
{
    public int getEventId() => triggerableEventId;

    public TriggerableAction getEvent() => triggerableEvent;

    public override string ToString() => FormattableString.Invariant($"[Note2Tr: {triggerableEventId}]");
}
