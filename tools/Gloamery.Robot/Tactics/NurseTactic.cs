/*
 * Answers each attack window by attacking with the light the element requires next, or at its
 * current position when it requires none.
 */
namespace Gloamery.Robot;

public sealed class NurseTactic : WindowTactic<NurseTriggerableElement>
{
    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind) =>
        Hands.Attack(Element.nextRequiredLight ?? Element.currentPosition);
}
