/*
 * Dodges the way the element requires, whatever the attack's kind.
 */
namespace Gloamery.Robot;

public sealed class CarTactic : WindowTactic<CarTriggerableElement>
{
    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind) =>
        Hands.Dodge(Element.requiredSwipe);
}
