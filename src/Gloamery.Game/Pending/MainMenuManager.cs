namespace Gloamery.Game.Core;

public sealed partial class MainMenuManager : Manager
{
    public void prepare(Action callback) { }
}
