namespace Gloamery.Game.UI;

public sealed partial class UIManager : Manager { }
