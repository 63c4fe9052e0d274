namespace Gloamery.Game.Presentation;

public sealed partial class CameraManager : Manager { }
