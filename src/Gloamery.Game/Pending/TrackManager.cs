namespace Gloamery.Game.Core;

public sealed partial class TrackManager : Manager { }
