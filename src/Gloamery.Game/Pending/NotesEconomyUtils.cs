/*
 * Keeps the shared note amounts: 100 for a level, 50 for a replay, and a bonus factor of 2.
 */
namespace Gloamery.Game.Player;

public static class NotesEconomyUtils
{
    public static readonly SByte DEFAULT_NOTES_PER_LEVEL = new(100),
        NOTES_BONUS_REWARD_FACTOR = new(2),
        REPLAY_LEVEL_BONUS_NOTES_AMOUNT = new(50);
}
