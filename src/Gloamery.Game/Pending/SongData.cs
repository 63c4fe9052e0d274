/*
 * Answers 0 seconds for any number of quarter beats, negative ones included.
 */
namespace Gloamery.Game.Core;

public sealed class SongData
{
    public double GetQuarterBeatDurationInSeconds(long q) => 0;
}
