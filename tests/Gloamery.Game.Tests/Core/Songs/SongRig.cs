/*
 * Builds the managers a song needs and drives them for the tests. Play turns notes into a score,
 * Load puts it into the static song data, and startRunningSong sets it going; from then on the
 * frame callback advances Tracks, and the two song events fill QuarterBeats and Edges. Song data
 * and loop moments are static, so two rigs must not be in use at once.
 */
namespace Gloamery.Game.Tests.Core;

/// <summary>The song and sound managers on the real mixer, with nothing on stage. It notes what the clock raises.</summary>
internal sealed class SongRig : TestHost
{
    /// <summary>One quarter beat at the default tempo, in seconds.</summary>
    public const double Tick = 0.03125;
    public const int Rate = Mixer.SampleRate;

    private readonly SceneObject root;

    public SongRig(int latencyMilliseconds = 0)
    {
        root = new SceneObject("managers");
        SaveStateManager.DeviceSettings.sl = latencyMilliseconds;
        Add<ResourceManager>();
        Add<TimeManager>();
        Song = Add<SongManager>();
        Tracks = Add<TrackManager>();
        Sounds = Add<SoundManager>();
        Sounds.init();
        App.On(Phase.Frame, () => Tracks.execute(Time.Delta));
        Song.OnQuarterBeat += QuarterBeats.Add;
        // Edges are stamped with real time, which is why expected times must be divided by the
        // song's speed.
        Song.OnSongEventsTriggered += batch =>
            Edges.AddRange(batch.OfType<SecondsDependentNoteSongEvent>().Select(edge => (edge, Time.Real)));
    }

    public SongManager Song { get; }
    public TrackManager Tracks { get; }
    public SoundManager Sounds { get; }
    public List<long> QuarterBeats { get; } = [];
    public List<(SecondsDependentNoteSongEvent Edge, double At)> Edges { get; } = [];

    /// <summary>
    /// The jump beat is still played before the tag follows it, so Loop(64, 127) repeats 64 beats,
    /// or 2 s.
    /// </summary>
    public static NoteSongEvent[] Loop(long tag, long jump) => [new(tag, 60, "Core"), new(jump, 61, "Core")];

    public static NoteSongEvent Attack(long quarterBeat) => new(quarterBeat, 60, "Car");

    public static AudioClip Clip(double seconds, Func<int, float> sample) =>
        AudioClip.FromSamples("clip", [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(sample)], 1, Rate);

    public static short[] Left(AudioRecording recording) =>
        [.. recording.Samples.ToArray().Where((_, i) => i % 2 == 0)];

    public static void Load(QXSD score)
    {
        // Loop moments are static and would survive from an earlier score, so they are cleared
        // before the new one is built.
        TrackManager.ClearLastLoopMoments();
        SongManager.SetSongData(new SongData());
        QXSD.BuildSongDataFromQXSD(SongManager.songData, score);
        TrackManager.OriginalLoopMomentsSet();
    }

    public T Add<T>()
        where T : Manager, new() => Managers.Publish(root.Add<T>());

    /// <summary>
    /// Sorting lets callers list a loop first and an earlier attack after it.
    /// </summary>
    public void Play(NoteSongEvent[] notes, AudioClip? music = null) =>
        Play(new QXSD { ne = [.. notes.OrderBy(note => note.t)] }, music);

    public void Play(QXSD score, AudioClip? music = null)
    {
        Load(score);
        LoadedLevel.Current.Assets.clips["base"] = LoadedLevel.Current.Assets.clips["extra"] =
            music ?? Clip(20, _ => 0);
        Song.startRunningSong(["base", "extra"], ["extra"]);
    }

    /// <summary>
    /// Waits for this exact beat, so it must still lie ahead on the path being played.
    /// </summary>
    public void RunTo(long quarterBeat) => RunUntil(() => Tracks.nQuarters == quarterBeat);
}
