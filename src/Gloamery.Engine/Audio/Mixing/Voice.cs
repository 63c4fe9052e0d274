namespace Gloamery.Engine.Audio;

/// <summary>
/// One clip being played. Its state is that at the end of what has been mixed so far, and is only
/// touched under the mixer's lock. Times are frames of the voice's <see cref="Timeline"/>.
/// </summary>
internal sealed class Voice(SourceSettings settings)
{
    public const long Never = long.MaxValue;

    private readonly VoiceRenderer renderer = new();
    private bool hasRunOut;
    private long startAt;
    private double seekAt = Never;
    private double seekTarget;

    /// <summary>In samples of the clip, counting on through the repeats of a loop.</summary>
    private double position;

    /// <summary>The position last reported, below which no later report may fall.</summary>
    private double reported;

    public SourceSettings Settings { get; } = settings;
    public AudioClip? Clip { get; set; }

    /// <summary>A one-shot keeps its own volume and never loops.</summary>
    public float? OneShotVolume { get; init; }

    public bool Playing { get; private set; }
    public bool Paused { get; set; }
    public long StopAt { get; set; } = Never;

    public bool IsRunning => Playing && !Paused;

    public double PositionInClip => Loops ? position % Clip!.SampleCount : position;

    /// <summary>Neither sounding, waiting to sound, nor still fading from a cut.</summary>
    public bool IsSpent => !IsRunning && renderer.IsSilent;

    private bool Loops => Settings.Loop && OneShotVolume is null && Clip is { SampleCount: > 0 };
    private double Step => Settings.Speed * Clip!.Frequency / Mixer.SampleRate;

    public void Start(long frame)
    {
        if (IsRunning || hasRunOut)
            Seek(0);
        (Playing, Paused, startAt, StopAt, seekAt) = (true, false, frame, Never, Never);
    }

    public void Stop()
    {
        Playing = Paused = false;
        Seek(0);
    }

    public void Seek(double sample) =>
        (position, reported, hasRunOut) = (Math.Max(0, sample), Math.Max(0, sample), false);

    public void ForgetRepeats() => reported = position = PositionInClip;

    public void ScheduleSeek(double frame, double sample) => (seekAt, seekTarget) = (frame, sample);

    /// <summary>Moves the schedule when the voice changes over to another timeline.</summary>
    public void Shift(long frames)
    {
        startAt += frames;
        StopAt += StopAt == Never ? 0 : frames;
        seekAt += seekAt == Never ? 0 : frames;
    }

    /// <summary>The position within the clip <paramref name="framesAgo"/> before the end of the mix.</summary>
    public double PositionBefore(double framesAgo)
    {
        if (Clip is null)
            return 0;
        reported = Math.Max(reported, IsRunning ? position - framesAgo * Step : position);
        return Loops ? reported % Clip.SampleCount : Math.Min(reported, Clip.SampleCount);
    }

    /// <summary>Plays on for some frames, adding to <paramref name="output"/> unless that is empty.</summary>
    public void Advance(Timeline timeline, int frames, Span<float> output)
    {
        for (var done = 0; done < frames; )
        {
            var now = timeline.Frame + done;
            var running = IsRunning && !timeline.Frozen && ApplySchedule(now);
            var run = running ? (int)Math.Min(frames - done, FramesToNextChange(now)) : frames - done;
            var sounding = running && now >= startAt;

            if (output.IsEmpty)
                renderer.Forget();
            else
                Render(output.Slice(done * 2, run * 2), sounding);
            if (sounding)
                MoveOn(run);
            done += run;
        }
    }

    private bool ApplySchedule(long now)
    {
        if (now >= seekAt)
        {
            Seek(seekTarget + (now - seekAt) * Step);
            seekAt = Never;
        }
        hasRunOut = now >= StopAt;
        Playing = !hasRunOut;
        return Playing;
    }

    private long FramesToNextChange(long now)
    {
        var next = Math.Min(StopAt, now < startAt ? startAt : Never);
        return (seekAt < next ? (long)Math.Ceiling(seekAt) : next) - now;
    }

    private void Render(Span<float> output, bool sounding)
    {
        if (sounding)
            renderer.Play(output, new ClipReader(Clip!, Loops), position, Step, Settings.Gains * (OneShotVolume ?? 1));
        else
            renderer.Rest(output);
    }

    private void MoveOn(int frames)
    {
        position += frames * Step;
        if (!Loops && position >= Clip!.SampleCount && seekAt == Never)
            (Playing, hasRunOut) = (false, true);
    }
}
