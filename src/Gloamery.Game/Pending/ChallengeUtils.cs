/*
 * Only encloses the ChallengeUIInfoData type, which declares no data of its own.
 */
namespace Gloamery.Game.Player;

public static class ChallengeUtils
{
    public sealed class ChallengeUIInfoData;
}
