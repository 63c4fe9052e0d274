namespace Gloamery.Game.Gameplay;

/// <summary>Owns the one or two players of the level, and knows whose turn it is.</summary>
public sealed class PlayerManager : Manager
{
    public const int MAX_PLAYERS = 2;

    private readonly List<PlayerCtrl> players = [];
    private int currentPlayerIndex;

    /// <summary>Carries the new index, the previous player (none at the start) and the new one.</summary>
    public event Action<int, PlayerCtrl?, PlayerCtrl>? OnCurrentPlayerChanged;

    public enum TwoPlayerMode
    {
        None = 0,

        /// <summary>Turns, with shared health and notes.</summary>
        CooperativeTurn = 1,

        /// <summary>Both at once, with shared health and notes.</summary>
        CooperativeSimultaneous = 2,

        /// <summary>Turns, each with their own health and notes.</summary>
        Competitive = 3,
    }

    /// <summary>The mode chosen in the menu, which the next level will be played in.</summary>
    public static TwoPlayerMode CurrentTwoPlayerMode => PerRun<MenuChoice>.Value.Mode;

    /// <summary>The player that notes are addressed to at this point of the score's expansion.</summary>
    public static int CurrentPlayerIndexDuringEventsGeneration => PerSong<ExpansionTurn>.Value.PlayerIndex;

    public IReadOnlyList<PlayerCtrl> Players => players;

    public static bool IsTwoPlayerEnabled() => GetTwoPlayerModeLevelParam() != TwoPlayerMode.None;

    public static TwoPlayerMode GetTwoPlayerModeLevelParam() =>
        GameBundleTransitionParam.Current?.TwoPlayerMode ?? TwoPlayerMode.None;

    public static bool IsTwoPlayerSetInMainMenu() => CurrentTwoPlayerMode != TwoPlayerMode.None;

    public static void SetTwoPlayerModeInMainMenu(TwoPlayerMode mode)
    {
        PerRun<MenuChoice>.Value.Mode = mode;
        Managers.inputManager.EnableSecondPlayerEventSystem(IsTwoPlayerSetInMainMenu());
    }

    public static string GetCurrentModeStringFromMainMenu() =>
        CurrentTwoPlayerMode switch
        {
            TwoPlayerMode.None => LocalizationManager.getString("twoplayers.mode.none.name"),
            TwoPlayerMode.CooperativeTurn => LocalizationManager.getString("twoplayers.mode.coopTurn.name"),
            TwoPlayerMode.CooperativeSimultaneous => LocalizationManager.getString("twoplayers.mode.coopSimul.name"),
            _ => "",
        };

    /// <summary>A score is expanded before its level's parameter is set, so the menu's choice counts too.</summary>
    public static void SwitchCurrentPlayerDuringEventsGeneration()
    {
        if (IsTwoPlayerEnabled() || IsTwoPlayerSetInMainMenu())
            PerSong<ExpansionTurn>.Value.PlayerIndex = (CurrentPlayerIndexDuringEventsGeneration + 1) % MAX_PLAYERS;
    }

    /// <summary>The number by which players know themselves.</summary>
    public static string GetPlayerIndexString(int index) => FormattableString.Invariant($"{index + 1}");

    public override void init()
    {
        base.init();
        while (players.Count < (IsTwoPlayerEnabled() ? MAX_PLAYERS : 1))
            players.Add(new PlayerCtrl());
        players.ForEach(player => player.init());
        OnCurrentPlayerChanged?.Invoke(currentPlayerIndex, null, getCurrent());
        Managers.inputManager.EnableSecondPlayerEventSystem(IsTwoPlayerSetInMainMenu());
    }

    public override void execute(float deltaTime)
    {
        foreach (var player in players)
            player.execute(deltaTime);
    }

    /// <summary>The state that play acts on; cooperating players share the first one's.</summary>
    public PlayerCtrl getCurrent() =>
        players[
            players.Count > 1 && GetTwoPlayerModeLevelParam() == TwoPlayerMode.Competitive ? currentPlayerIndex : 0
        ];

    public int GetCurrentPlayerIndex() => currentPlayerIndex;

    public string GetCurrentPlayerIndexString() => GetPlayerIndexString(currentPlayerIndex);

    public void SwitchCurrentPlayer(int playerIndex)
    {
        if (!IsTwoPlayerEnabled())
            return;
        var previous = getCurrent();
        currentPlayerIndex = playerIndex;
        OnCurrentPlayerChanged?.Invoke(playerIndex, previous, getCurrent());
    }

    private sealed class MenuChoice
    {
        public TwoPlayerMode Mode { get; set; }
    }

    private sealed class ExpansionTurn
    {
        public int PlayerIndex { get; set; }
    }
}
