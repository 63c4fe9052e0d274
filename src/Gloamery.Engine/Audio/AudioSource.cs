namespace Gloamery.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shots over it. It never starts by itself, and falls silent when it is disabled or
/// destroyed. Scheduled times are on <see cref="Mixer.Clock"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly Mixer mixer = Mixer.Current;
    private readonly SourceSettings settings = new();
    private readonly List<Voice> oneShots = [];
    private readonly Voice voice;

    public AudioSource() => voice = new Voice(settings);

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => voice.Clip;
        set
        {
            if (value == voice.Clip)
                return;
            using (mixer.Hold())
            {
                voice.Stop();
                voice.Clip = value;
            }
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => settings.Volume;
        set => settings.Volume = Scalar.Clamp01(value);
    }

    /// <summary>The playing speed; 1 is as recorded.</summary>
    public float Pitch
    {
        get => settings.Pitch;
        set => settings.Pitch = Math.Max(0, value);
    }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan
    {
        get => settings.Pan;
        set => settings.Pan = value;
    }

    public bool Loop
    {
        get => settings.Loop;
        set
        {
            using (mixer.Hold())
            {
                voice.ForgetRepeats();
                settings.Loop = value;
            }
        }
    }

    public bool Mute
    {
        get => settings.Mute;
        set => settings.Mute = value;
    }

    public AudioGroup? Group
    {
        get => settings.Group;
        set => settings.Group = value;
    }

    /// <summary>Sounds on while <see cref="Mixer.Paused"/>.</summary>
    public bool IgnoresGlobalPause
    {
        get => settings.IgnoresGlobalPause;
        set
        {
            using (mixer.Hold())
            {
                var before = Timeline.Frame;
                settings.IgnoresGlobalPause = value;
                voice.Shift(Timeline.Frame - before);
            }
        }
    }

    /// <summary>From 0, heard alike everywhere, to 1, heard wholly from where its object is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Nearer than this, a positional source is at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this, a positional source grows no fainter.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>True also while waiting for a scheduled start or held by the global pause.</summary>
    public bool IsPlaying => voice.IsRunning || oneShots.Exists(static shot => shot.IsRunning);

    /// <summary>The play position in seconds.</summary>
    public double Position
    {
        get => Clip is null ? 0 : ExactPosition / Clip.Frequency;
        set => ExactPosition = value * (Clip?.Frequency ?? 0);
    }

    public int PositionInSamples
    {
        get => (int)ExactPosition;
        set => ExactPosition = value;
    }

    private Timeline Timeline => mixer.TimelineOf(settings);

    private double ExactPosition
    {
        get
        {
            using (mixer.Hold())
                return voice.PositionBefore(Timeline.Frame - Timeline.Heard);
        }
        set
        {
            using (mixer.Hold())
                voice.Seek(value);
        }
    }

    /// <summary>Plays from the beginning, or from where a source that was not playing has been paused or placed.</summary>
    public void Play() => PlayScheduled(0);

    /// <summary>Like <see cref="Play"/>, on the very sample of a clock time, or at once if that has passed.</summary>
    public void PlayScheduled(double clockTime)
    {
        if (Clip is null)
            return;
        mixer.Preload(Clip);
        using (mixer.Hold())
        {
            voice.Start((long)Math.Round(mixer.FrameAt(clockTime, settings)));
            mixer.Add(voice);
        }
    }

    public void StopScheduled(double clockTime)
    {
        using (mixer.Hold())
            voice.StopAt = (long)Math.Round(mixer.FrameAt(clockTime, settings));
    }

    /// <summary>Jumps to a position in seconds at a clock time, without a gap. Replaces a jump still to come.</summary>
    public void SeekScheduled(double clockTime, double position)
    {
        using (mixer.Hold())
            voice.ScheduleSeek(mixer.FrameAt(clockTime, settings), position * (Clip?.Frequency ?? 0));
    }

    /// <summary>Plays a clip once, over whatever else this source plays and with its settings.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        mixer.Preload(clip);
        var shot = new Voice(settings) { Clip = clip, OneShotVolume = volume };
        shot.Start(0);
        oneShots.RemoveAll(static old => !old.IsRunning);
        oneShots.Add(shot);
        using (mixer.Hold())
            mixer.Add(shot);
    }

    /// <summary>Stops the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        using (mixer.Hold())
        {
            voice.Stop();
            oneShots.ForEach(static shot => shot.Stop());
        }
        oneShots.Clear();
    }

    /// <summary>Holds the clip where it is. The audio clock and the one-shots run on.</summary>
    public void Pause()
    {
        using (mixer.Hold())
            voice.Paused = voice.Playing;
    }

    public void Unpause()
    {
        using (mixer.Hold())
        {
            voice.Paused = false;
            if (voice.Playing)
                mixer.Add(voice);
        }
    }

    /// <summary>Goes to the sample that another source is about to play, so that the two sound as one.</summary>
    public void MatchPosition(AudioSource leader)
    {
        using (mixer.Hold())
            voice.Seek(leader.voice.PositionInClip);
    }

    protected internal override void OnLateFrame()
    {
        (settings.DistanceGain, settings.DirectionPan) = (1, 0);
        if (SpatialBlend <= 0 || !mixer.Listener.Exists())
            return;

        var offset = Object.Position - mixer.Listener.Position;
        var distance = offset.Length();
        var falloff = MinDistance / Math.Clamp(distance, MinDistance, Math.Max(MinDistance, MaxDistance));
        settings.DistanceGain = Scalar.Lerp(1, falloff, SpatialBlend);
        settings.DirectionPan = distance > 0 ? SpatialBlend * Vector3.Dot(offset / distance, mixer.Listener.Right) : 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
