/*
 * Gives access to the song's data and timing, with fixed values for the durations.
 */
namespace Gloamery.Game.Core;

public sealed partial class SongManager : Manager
{
    public static SongData GetSongData() => null!;

    public float getMicrosecXQuarterNote() => 1;

    public event Action<int>? OnBeat
    {
        add { }
        remove { }
    }

    /// <summary>
    /// At 0.125 seconds a beat, eight beats pass in a second.
    /// </summary>
    public float GetBeatDurationInSec() => 0.125f;
}
