/*
 * Gives a tactic its element as T; the cast holds because Tactic.For picks the tactic by the
 * element's exact class.
 */
namespace Gloamery.Robot;

/// <inheritdoc cref="Tactic"/>
public abstract class Tactic<T> : Tactic
    where T : TriggerableElement
{
    protected T Element => (T)Subject;
}
