namespace Gloamery.Game.Core;

public sealed partial class DebugManager : Manager { }
