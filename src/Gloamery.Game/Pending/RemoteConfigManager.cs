namespace Gloamery.Game.Player;

public sealed partial class RemoteConfigManager : Manager { }
