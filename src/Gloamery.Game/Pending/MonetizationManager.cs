namespace Gloamery.Game.Player;

public sealed partial class MonetizationManager : Manager { }
