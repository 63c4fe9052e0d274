namespace Gloamery.Game.Core;

public sealed partial class MusicManager : Manager { }
