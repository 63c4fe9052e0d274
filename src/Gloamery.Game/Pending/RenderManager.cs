namespace Gloamery.Game.Presentation;

public sealed partial class RenderManager : Manager { }
