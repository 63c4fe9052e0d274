namespace Gloamery.Game.Core;

public sealed partial class GameManager : Manager
{
    public void StopSong() { }
}
