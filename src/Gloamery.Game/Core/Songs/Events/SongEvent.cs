namespace Gloamery.Game.Core;

/// <summary>Something that happens at a point of a song. Events compare by identity; -1 means unset.</summary>
public class SongEvent
{
    public const int MAX_VELOCITY = 127;

    /// <summary>The quarter beat; -1 for an event placed in seconds.</summary>
    public long t;

    /// <summary>The duration in score ticks.</summary>
    public long d = -1;

    /// <summary>The velocity.</summary>
    public long v = -1;

    public long DurationInTicks => d;

    /// <summary>The duration at the current tempo, counting whole beats only.</summary>
    public float DurationInSecs =>
        (float)(
            Managers.songManager.GetQBDurInSecAtNow()
            * SongManager.QUARTER_BEAT_X_BEAT
            * (d / SongManager.TICKS_PER_BEAT)
        );

    public long getQBTime() => t;

    public void setQuarterBeatTime(long quarterBeat) => t = quarterBeat;

    public long getVelocity() => v;

    public void setVelocity(long velocity) => v = velocity;

    public void setDuration(long ticks) => d = ticks;

    public float GetVelocityCoef() => v / (float)MAX_VELOCITY;
}
