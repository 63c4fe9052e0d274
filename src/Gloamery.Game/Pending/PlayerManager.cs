/*
 * Describes a game for one player: both two-player queries answer false and the current index is
 * 0. Setting a mode for the main menu does not change these answers.
 */
namespace Gloamery.Game.Gameplay;

public sealed partial class PlayerManager : Manager
{
    public event Action<int, PlayerCtrl?, PlayerCtrl> OnCurrentPlayerChanged
    {
        add { }
        remove { }
    }

    public static bool IsTwoPlayerEnabled() => false;

    public static bool IsTwoPlayerSetInMainMenu() => false;

    /// <summary>
    /// The default is None because None is declared first and so has the value 0.
    /// </summary>
    public static TwoPlayerMode CurrentTwoPlayerMode => default;

    /// <summary>
    /// Turns an index counted from zero into a label counted from one: 0 gives "1".
    /// </summary>
    public static string GetPlayerIndexString(int i) => $"{i + 1}";

    public enum TwoPlayerMode
    {
        None,
        CooperativeTurn,
        CooperativeSimultaneous,
        Competitive,
    }

    public PlayerCtrl getCurrent() => null!;

    public TwoPlayerMode GetTwoPlayerModeLevelParam() => default;

    public int GetCurrentPlayerIndex() => 0;

    public static void SetTwoPlayerModeInMainMenu(TwoPlayerMode m) { }

    public static int CurrentPlayerIndexDuringEventsGeneration => 0;
}
