/*
 * Names the stages that an action reports to its listeners.
 */
namespace Gloamery.Engine.Input;

public enum ActionPhase
{
    Started,
    Performed,
    Canceled,
}
