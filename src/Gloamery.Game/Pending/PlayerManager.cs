namespace Gloamery.Game.Gameplay;

public sealed partial class PlayerManager : Manager
{
    public enum TwoPlayerMode
    {
        None,
        CooperativeTurn,
        CooperativeSimultaneous,
        Competitive,
    }
}
