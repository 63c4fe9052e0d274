namespace Gloamery.Game.Player;

public sealed partial class NotificationManager : Manager { }
