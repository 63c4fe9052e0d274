namespace Gloamery.Robot;

/// <summary>Flies to the row of the next note as fast as dodging allows, and gives each high five.</summary>
public sealed class NotesTactic : WindowTactic<NotesTriggerableElement>
{
    private double nextSwipeAt;

    public override void Play()
    {
        base.Play();
        if (
            !Element.running
            || Element.hiFiveTime
            || Time.Real < nextSwipeAt
            || Element.NextNote is not { IsDestroyed: false } note
            || note.IsIndexOk(Element.currentPlayerPosIndex)
        )
            return;

        Hands.Dodge(note.okIndex > Element.currentPlayerPosIndex ? SwipeDirection.UP : SwipeDirection.DOWN);
        nextSwipeAt = Time.Real + 0.02;
    }

    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind) => Hands.Step();
}
