namespace Gloamery.Game.Core;

public sealed partial class SoundManager : Manager { }
