/*
 * Gives triggerable actions an abstract base, so only derived classes can be created.
 */
namespace Gloamery.Game.Gameplay;

public abstract class TriggerableAction { }
