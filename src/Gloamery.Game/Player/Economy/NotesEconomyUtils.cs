namespace Gloamery.Game.Player;

/// <summary>The amounts of the game's currency, musical notes.</summary>
public static class NotesEconomyUtils
{
    public const uint DAILY_NOTES_REWARD_AMOUNT = 250;

    /// <summary>What a level's notes are multiplied by with the advertisement bonus.</summary>
    public const byte NOTES_BONUS_REWARD_FACTOR = 2;
    public const byte REPLAY_LEVEL_BONUS_NOTES_AMOUNT = 50;

    /// <summary>What a level pays at full accuracy.</summary>
    public const byte DEFAULT_NOTES_PER_LEVEL = 100;
    public const byte LIFE_PRICE = 250;
}
