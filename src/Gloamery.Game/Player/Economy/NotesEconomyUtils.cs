namespace Gloamery.Game.Player;

/// <summary>
/// The amounts of the game's currency, musical notes. Those that play pays out or charges are held masked, as the
/// record's counts are, so that they cannot be picked out of memory by their value.
/// </summary>
public static class NotesEconomyUtils
{
    public const uint DAILY_NOTES_REWARD_AMOUNT = 250;

    /// <summary>What a level's notes are multiplied by with the advertisement bonus.</summary>
    public static readonly SByte NOTES_BONUS_REWARD_FACTOR = new(2);
    public static readonly SByte REPLAY_LEVEL_BONUS_NOTES_AMOUNT = new(50);

    /// <summary>What a level pays at full accuracy.</summary>
    public static readonly SByte DEFAULT_NOTES_PER_LEVEL = new(100);
    public static readonly SByte LIFE_PRICE = new(250);
}
