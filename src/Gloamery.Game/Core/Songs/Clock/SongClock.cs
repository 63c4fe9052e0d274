namespace Gloamery.Game.Core;

/// <summary>
/// Counts quarter beats and keeps the music where they are. Both are read off one line from audio time to song
/// time, so they cannot drift apart; the count runs behind the music by the sound latency.
/// </summary>
internal sealed class SongClock(MusicTracks tracks, LoopPath path)
{
    private readonly Mixer mixer = Mixer.Current;
    private readonly LoopTable table = LoopTable.Current;
    private double anchorClock;
    private double anchorSongTime;
    private float speed = 1;
    private int nBeatInSignatureBeats;
    private bool musicFollows;

    /// <summary>The count takes a jump as its last quarter beat begins, so the music may have that one still to come.</summary>
    private LoopJump? lastJump;

    /// <summary>The audio time of the jump that the tracks have been told about.</summary>
    private double seamClock = double.PositiveInfinity;

    public bool IsStarted { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>The quarter beat that fires next.</summary>
    public long QuarterBeat { get; private set; }

    /// <summary>The quarter beat of the next jump, ignored or not.</summary>
    public long? NextJump { get; private set; }

    /// <summary>No jump is ahead and the main track has played out.</summary>
    public bool HasMusicEnded => IsStarted && !IsStopped && musicFollows && tracks.Main is not { IsPlaying: true };

    private static double Latency => SaveStateManager.DeviceSettings.SoundLatencyInSeconds;

    private double DueTime => SongManager.songData.GetQuarterBeatTimeInSeconds(QuarterBeat);

    private bool WillJump => NextJump is { } at && !path.Ignored.Contains(at);

    public void Start()
    {
        (IsStarted, QuarterBeat, nBeatInSignatureBeats, lastJump) = (true, 0, 0, null);
        RefreshNextJump();
        RunFrom(0, withMusic: !IsStopped);
    }

    public void Stop()
    {
        (IsStopped, musicFollows) = (true, false);
        tracks.Pause();
    }

    /// <summary>Goes on with the next quarter beat at once.</summary>
    public void Resume(bool withMusic)
    {
        IsStopped = false;
        if (IsStarted)
            RunFrom(DueTime + Latency * Time.Scale, withMusic);
    }

    public void End() => IsStarted = musicFollows = false;

    public void RefreshNextJump()
    {
        NextJump = table.FirstJumpAfter(QuarterBeat);
        CueMusic();
    }

    public void FollowTimeScale()
    {
        if (!IsStarted || IsStopped || speed == Time.Scale)
            return;
        using (mixer.Hold())
            RunFrom(SongTimeAt(mixer.EarliestChange), musicFollows);
    }

    /// <summary>Fires the window edges that are due and at most one quarter beat.</summary>
    public void Step(SongManager song)
    {
        if (!IsStarted || IsStopped || mixer.Paused)
            return;
        if (mixer.EarliestChange >= seamClock)
            CueMusic();

        // After a stall the edges wait for the quarter beats to catch up, so that everything keeps its order.
        var heard = SongTimeAt(mixer.Clock) - Latency * speed;
        song.CheckTimeDependentEvents(
            Math.Min(heard, DueTime) + Latency,
            WillJump ? table.JumpFrom(NextJump!.Value) : null
        );
        if (IsStopped || SongTimeAt(mixer.Clock) - Latency * speed < DueTime)
            return;

        try
        {
            Signal(song);
        }
        finally
        {
            Advance();
        }
    }

    /// <summary>Puts the music where the clock wants it and tells it of its next jump. Inaudible if it is there already.</summary>
    public void CueMusic()
    {
        seamClock = double.PositiveInfinity;
        if (!musicFollows)
            return;
        using (mixer.Hold())
        {
            var now = mixer.EarliestChange;
            var (position, jump) = Locate(SongTimeAt(now));
            if (jump is { } next && speed > 0)
            {
                seamClock = now + (next.End - position) / speed;
                tracks.Play(position, speed, (seamClock, next.Start));
            }
            else
                tracks.Play(position, speed, null);
        }
    }

    private double SongTimeAt(double clock) => anchorSongTime + (clock - anchorClock) * speed;

    private void RunFrom(double songTime, bool withMusic)
    {
        using (mixer.Hold())
        {
            (anchorClock, anchorSongTime, speed, musicFollows) = (
                mixer.EarliestChange,
                songTime,
                Time.Scale,
                withMusic
            );
            CueMusic();
        }
    }

    /// <summary>Where in its recording the music is at a song time of the count's current pass, and its next jump.</summary>
    private (double Position, LoopJump? Jump) Locate(double songTime)
    {
        if (lastJump is { } taken && songTime < taken.Start)
            return (songTime + taken.Seconds, taken);

        var next = path.FirstTaken(NextJump);
        while (next is { } jump && songTime >= jump.End)
        {
            songTime -= jump.Seconds;
            next = path.FirstTaken(table.FirstJumpAfter(jump.To));
        }
        return (songTime, next);
    }

    private void Signal(SongManager song)
    {
        song.doOnQuarterBeat(QuarterBeat);
        if (QuarterBeat % 2 == 0)
            song.doOnHalfBeat(QuarterBeat);
        if (QuarterBeat % SongManager.QUARTER_BEAT_X_BEAT == 0 && !table.IsJump(QuarterBeat))
        {
            nBeatInSignatureBeats %= song.getSignatureNumerator();
            song.doOnBeat(nBeatInSignatureBeats++);
        }
    }

    private void Advance()
    {
        if (QuarterBeat - 1 != NextJump)
            path.Ignored.Remove(QuarterBeat - 1);

        if (NextJump is not { } at || QuarterBeat < at)
            QuarterBeat++;
        else if (WillJump)
            Take(table.JumpFrom(at));
        else
        {
            QuarterBeat++;
            RefreshNextJump();
        }
    }

    private void Take(LoopJump jump)
    {
        (QuarterBeat, lastJump) = (jump.To, jump);
        anchorSongTime -= jump.Seconds;
        nBeatInSignatureBeats = (int)(jump.To / SongManager.QUARTER_BEAT_X_BEAT);
        SongManager.songData.FollowJump(jump);
        RefreshNextJump();
        Managers.Find<TriggerableManager>()?.StartLoop();
    }
}
