namespace Gloamery.Game.Gameplay;

public sealed partial class TriggerableManager : Manager { }
