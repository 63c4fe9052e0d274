namespace Gloamery.Game.Content;

public sealed partial class ResourceManager : Manager { }
