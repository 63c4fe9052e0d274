namespace Gloamery.Game.Input;

public sealed partial class InputManager : Manager { }
