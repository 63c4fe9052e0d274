namespace Gloamery.Engine.Animation;

/// <summary>Plays a <see cref="Animation.Sequence"/> on scaled time. At its end it loops or holds the last moment.</summary>
public sealed class SequencePlayer : Component
{
    private readonly Dictionary<string, object> bindings = [];
    private List<Entry>? entries;

    // Changes whenever the playhead is moved from outside, which a clip may do in the middle of a step.
    private int generation;

    public Sequence? Sequence
    {
        get;
        set
        {
            field = value;
            Stop();
        }
    }

    public bool Loops { get; set; }

    /// <summary>Plays from the beginning each time that the player becomes live.</summary>
    public bool PlaysWhenEnabled { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>True from <see cref="Play()"/> until a pause, a stop or the end of a sequence that does not loop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The playhead, in seconds.</summary>
    public float Position { get; private set; }

    /// <summary>Sequences move before animators pose, and after whatever sets their speed.</summary>
    protected internal override int Order => -2000;

    private List<Entry> Entries =>
        entries ??= [
            .. (Sequence?.Tracks ?? [])
                .SelectMany(track => track.Clips.Select(clip => new Entry(track, clip, clip.CreateInstance(this))))
                .OrderBy(entry => entry.Clip.Start),
        ];

    /// <summary>Makes the tracks of that name act on a target, in this and every later sequence.</summary>
    public void Bind(string trackName, object target)
    {
        if (bindings.GetValueOrDefault(trackName) == target)
            return;

        bindings[trackName] = target;
        if (entries?.FindLast(entry => entry.HasStarted && entry.Track.Name == trackName) is { } missed)
            missed.Instance.OnPlay(target);
    }

    /// <summary>Plays on from the playhead, or again from the beginning when the end had been reached.</summary>
    public void Play()
    {
        if (Position >= Sequence?.Duration)
            Stop();
        Resume();
    }

    /// <summary>Plays a sequence from its beginning.</summary>
    public void Play(Sequence sequence, bool loop = false)
    {
        (Sequence, Loops) = (sequence, loop);
        Play();
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = Sequence is not null;

    /// <summary>Stops and rewinds; things stay as they were last shown.</summary>
    public void Stop()
    {
        (IsPlaying, Position, entries) = (false, 0, null);
        generation++;
    }

    /// <summary>Moves the playhead and shows that moment. Clips that start before it do not fire.</summary>
    public void Evaluate(float position)
    {
        Position = position;
        generation++;
        foreach (var entry in Entries)
        {
            (entry.HasStarted, entry.HasEnded) = (entry.Clip.Start < position, false);
            if (entry.Clip.Start <= position)
                Show(entry);
        }
    }

    /// <summary>Plays on by a span of the sequence's own time; the main loop does so every frame.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Sequence is null)
            return;

        var duration = Sequence.Duration;
        var target = Position + seconds;
        if (!PlayTo(Math.Min(target, duration)) || target < duration)
            return;

        IsPlaying = Loops && duration > 0;
        if (!IsPlaying)
            return;
        Evaluate(0);
        PlayTo(target % duration);
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled && Sequence is not null)
            Play(Sequence, Loops);
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnLateFrame()
    {
        if (Speed != 0)
            Advance(Time.Delta * Speed);
    }

    /// <summary>False when a clip paused or redirected the player on the way.</summary>
    private bool PlayTo(float position)
    {
        var before = generation;
        var list = Entries;
        foreach (var entry in list)
        {
            if (entry.HasStarted || entry.Clip.Start > position)
                continue;
            if (!IsPlaying && entry.Clip.Start > Position)
                break;

            Position = Math.Max(Position, entry.Clip.Start);
            entry.HasStarted = true;
            Log.Guard(static call => call.Instance.OnPlay(call.Target), (entry.Instance, Target: TargetOf(entry)));
            if (generation != before)
                return false;
        }

        if (IsPlaying)
            Position = position;
        foreach (var entry in list)
        {
            if (entry.HasStarted && !entry.HasEnded)
                Show(entry);
        }
        return IsPlaying;
    }

    private void Show(Entry entry)
    {
        var secondsIn = Position - entry.Clip.Start;
        entry.HasEnded = entry.HasStarted && secondsIn >= entry.Clip.Duration;
        entry.Instance.OnFrame(TargetOf(entry), Math.Min(secondsIn, entry.Clip.Duration));
    }

    private object? TargetOf(Entry entry) => bindings.GetValueOrDefault(entry.Track.Name) ?? entry.Track.Target;

    private sealed record Entry(SequenceTrack Track, SequenceClip Clip, ClipInstance Instance)
    {
        public bool HasStarted { get; set; }

        public bool HasEnded { get; set; }
    }
}
