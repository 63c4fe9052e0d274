/*
 * Answers each attack window with the move it asks for: a step for a Step window, otherwise a
 * dodge in the direction the element requires next.
 */
namespace Gloamery.Robot;

public sealed class SomeoneTactic : WindowTactic<ThatPlaceSomeoneTriggerableElement>
{
    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind)
    {
        if (kind == TriggerableElement.Vulnerability.Step)
            Hands.Step();
        else
            Hands.Dodge(Element.nextRequiredSwipeDirection);
    }
}
