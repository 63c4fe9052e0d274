namespace Gloamery.Engine.Audio;

/// <summary>
/// Mixes every source of a run and keeps the audio clock. A sound device sets the pace by calling
/// <see cref="Pull"/>; whenever none does, the mixer follows the app's time and mixes nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private const int RecordingBlock = 256;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Timeline pausable = new();
    private readonly Timeline steady = new();
    private readonly DevicePace device = new();
    private readonly Limiter limiter = new();
    private AudioRecording? recording;
    private double polledAt = Time.Real;
    private volatile bool suspended = App.Current.IsPaused;

    public Mixer()
    {
        App.Current.On(Phase.Clock, Poll);
        App.Current.PauseChanged += Suspend;
    }

    public static Mixer Current => PerRun<Mixer>.Value;

    /// <summary>
    /// The audio clock in seconds, as of the latest poll. It never runs backwards, and stands still
    /// while <see cref="Paused"/>.
    /// </summary>
    public double Clock => pausable.Heard / SampleRate;

    /// <summary>
    /// The clock time at which a change made now takes effect: a little after <see cref="Clock"/>, since a
    /// device is fed ahead. It only keeps still inside <see cref="Hold"/>.
    /// </summary>
    public double EarliestChange => (double)pausable.Frame / SampleRate;

    /// <summary>Freezes the clock and every source that does not ignore the global pause.</summary>
    public bool Paused
    {
        get => pausable.Frozen;
        set
        {
            using (Hold())
                pausable.Frozen = value;
        }
    }

    /// <summary>Where positional sources are heard from; without one they sound like any other.</summary>
    public SceneObject? Listener { get; set; }

    /// <summary>Keeps the device out until disposed, so that several changes land on one sample. Be brief.</summary>
    public Lock.Scope Hold() => gate.EnterScope();

    /// <summary>Starts decoding a clip that will be played soon, unless nobody would hear it.</summary>
    public void Preload(AudioClip clip)
    {
        if (recording is not null)
            clip.Load().GetAwaiter().GetResult();
        else if (!App.Current.IsHeadless)
            clip.Load().Forget();
    }

    /// <summary>Completes when the clip is decoded whole; at once where it will never be heard.</summary>
    public Task Decoded(AudioClip clip) =>
        recording is null && App.Current.IsHeadless ? Task.CompletedTask : clip.Load();

    /// <summary>Keeps all that is played from now on while there is no device.</summary>
    public AudioRecording Record()
    {
        recording = new AudioRecording();
        foreach (var voice in voices.Where(voice => voice.Clip is not null))
            Preload(voice.Clip!);
        return recording;
    }

    /// <summary>Fills a block of interleaved stereo. For the device's thread; allocates nothing.</summary>
    public void Pull(Span<float> block)
    {
        block.Clear();
        using (Hold())
        {
            if (suspended)
                return;
            device.NotePull(steady.Frame);
            Advance(block.Length / 2, block);
        }
    }

    internal Timeline TimelineOf(SourceSettings settings) => settings.IgnoresGlobalPause ? steady : pausable;

    /// <summary>A time on the audio clock as a frame of the source's own timeline.</summary>
    internal double FrameAt(double clockTime, SourceSettings settings) =>
        clockTime * SampleRate + (TimelineOf(settings).Frame - pausable.Frame);

    internal void Add(Voice voice)
    {
        if (!voices.Contains(voice))
            voices.Add(voice);
    }

    private void Suspend(bool paused)
    {
        suspended = paused;
        Poll();
    }

    private void Poll()
    {
        var (from, to) = (polledAt, Time.Real);
        polledAt = to;
        using (Hold())
        {
            var behind = 0.0;
            if (device.IsLive)
                behind = device.Follow(steady.Frame, to - from);
            else
                RunWithoutDevice((int)(Math.Round(to * SampleRate) - Math.Round(from * SampleRate)));
            pausable.Follow(behind);
            steady.Follow(behind);
        }
    }

    private void RunWithoutDevice(int frames)
    {
        if (recording is null)
        {
            Advance(frames, []);
            return;
        }

        Span<float> buffer = stackalloc float[RecordingBlock * 2];
        for (; frames > 0; frames -= RecordingBlock)
        {
            var block = buffer[..(Math.Min(frames, RecordingBlock) * 2)];
            block.Clear();
            Advance(block.Length / 2, block);
            recording.Append(block);
        }
    }

    private void Advance(int frames, Span<float> output)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Advance(TimelineOf(voice.Settings), frames, output);
            if (voice.IsSpent)
                voices.RemoveAt(i);
        }
        limiter.Apply(output);
        pausable.Advance(frames);
        steady.Advance(frames);
    }
}
