namespace Gloamery.Game.Core;

/// <summary>Plays sound effects by name, the interface's sounds and the voices of dialogs.</summary>
public sealed class SoundManager : Manager
{
    public const float PAN_LIGHT = 0.5f;
    public const float PAN_MEDIUM = 0.85f;
    public const float PAN_HARD = 1;
    public const float MAX_SOUND_LATENCY_TO_PLAY_INSTANTANEOUS_SOUNDS_IN_SECS = 0.2f;

    private readonly List<AudioSource> audioSources = [];

    /// <summary>Delayed sounds have a pool of their own, which <see cref="StopAll"/> leaves alone.</summary>
    private readonly List<AudioSource> scheduledAudioSources = [];
    private readonly Dictionary<string, AudioSource> loopingSounds = [];
    private readonly AudioGroup soundEffectsAudioMixerGroup = new("Effects") { Decibels = -2 };
    private readonly AudioSource voiceOneShotAudioSource = new() { IgnoresGlobalPause = true };
    private readonly AudioSource commonOneShotAudioSource = new() { IgnoresGlobalPause = true };

    public AudioGroup LevelPreviewAudioMixerGroup { get; } = new("Level preview") { Decibels = -4 };

    public AudioGroup VoiceAudioMixerGroup { get; } = new("Voice") { Decibels = -4 };

    private static float Latency => SaveStateManager.DeviceSettings.SoundLatencyInSeconds;

    public override void init()
    {
        base.init();
        Managers.timeManager.OnPause += () => Mixer.Current.Paused = true;
        Managers.timeManager.OnResume += () => Mixer.Current.Paused = false;
    }

    /// <summary>Answers the source used, or none when a looping sound of that name plays already.</summary>
    public AudioSource? playSoundWithOffset(string soundName, double delayInSeconds, float volume, float pan, bool loop)
    {
        if (loop && loopingSounds.ContainsKey(soundName))
            return null;

        var clip = ClipOf(soundName);
        var source = FreeSource(delayInSeconds == 0 ? audioSources : scheduledAudioSources, volume, pan);
        // A pooled source once used for a one-shot keeps sounding through pauses.
        (source.Clip, source.Loop) = (clip, loop);
        source.PlayScheduled(Mixer.Current.Clock + delayInSeconds);
        if (loop)
            loopingSounds.Add(soundName, source);
        return source;
    }

    public AudioSource? playSound(string soundName, float volume = 1, float pan = 0) =>
        playSoundWithOffset(soundName, 0, volume, pan, false);

    public AudioSource? PlayLoopedSound(string soundName) => playSoundWithOffset(soundName, 0, 1, 0, true);

    public void stopSound(string soundName)
    {
        if (loopingSounds.Remove(soundName, out var source))
            source.Stop();
    }

    /// <summary>Plays a sound that goes on through a pause.</summary>
    public AudioSource PlaySoundOneShot(string soundName, float volume, float pan)
    {
        var clip = ClipOf(soundName);
        var source = FreeSource(audioSources, volume, pan);
        source.IgnoresGlobalPause = true;
        source.PlayOneShot(clip);
        return source;
    }

    public void PlaySoundOneShot(string soundName)
    {
        commonOneShotAudioSource.Pitch = Time.Scale;
        commonOneShotAudioSource.PlayOneShot(ClipOf(soundName));
    }

    /// <summary>With a long latency, a sound that answers a press would come so late that it misleads.</summary>
    public bool IsLatencyOkForSoundToBePlayed() => Latency <= MAX_SOUND_LATENCY_TO_PLAY_INSTANTANEOUS_SOUNDS_IN_SECS;

    public void PlaySoundInstantaneously(string soundName, float pan = 0)
    {
        if (IsLatencyOkForSoundToBePlayed())
            PlaySoundOneShot(soundName, 1, pan);
    }

    public void PlayLoopedSoundInstantaneously(string soundName, float pan = 0)
    {
        if (IsLatencyOkForSoundToBePlayed())
            playSoundWithOffset(soundName, 0, 1, pan, true);
    }

    /// <summary>
    /// Has a sound heard so many song seconds from now, or as soon after as the latency allows. It plays once,
    /// whatever <paramref name="loop"/> says, and is cut off after the duration unless that is 0.
    /// </summary>
    public void PlayLatencyDependentSound(
        double delayInSeconds,
        string soundName,
        float pan,
        float durationInSecs,
        bool loop
    )
    {
        var delay = Math.Max(0, delayInSeconds / Time.Scale - Latency);
        var source = playSoundWithOffset(soundName, delay, 1, pan, false);
        if (durationInSecs != 0)
            source?.StopScheduled(Mixer.Current.Clock + delay + durationInSecs / Time.Scale);
    }

    public void PlayVoiceOneShot(string soundName)
    {
        voiceOneShotAudioSource.Pitch = Time.Scale;
        voiceOneShotAudioSource.PlayOneShot(ClipOf(soundName), Chance.Range(0.6f, 1f));
    }

    /// <summary>
    /// Stops the pooled sources. A looping sound stays listed until <see cref="stopSound"/>, so until then it cannot
    /// be started again.
    /// </summary>
    public void StopAll() => audioSources.ForEach(source => source.Stop());

    public void PlayTapSound() => PlayInterfaceSound("Tap");

    public void PlayLevelPlaySound() => PlayInterfaceSound("PlayLevel");

    public void PlayOpenModalSound() => PlayInterfaceSound("OpenModal");

    public void PlayCloseModalSound() => PlayInterfaceSound("CloseModal");

    public void PlayTapStoneToBreakSound() => PlayInterfaceSound("TapStoneToBreak");

    public void PlayBreakStoneSound() => PlayInterfaceSound("BreakStone");

    public void PlayBundleOpenSound() => PlayInterfaceSound("OpenBundle");

    public void PlayErrorSound() => PlayInterfaceSound("Error");

    protected override void OnCreate()
    {
        Object.Add(voiceOneShotAudioSource).Group = VoiceAudioMixerGroup;
        Object.Add(commonOneShotAudioSource).Group = soundEffectsAudioMixerGroup;
    }

    private static AudioClip ClipOf(string soundName) => Managers.resourceManager.getSoundClip(soundName);

    /// <summary>Silent while the content that holds these sounds is not loaded, as on the screen that reports so.</summary>
    private void PlayInterfaceSound(string name)
    {
        if (Bundled.FindClip(name) is { } clip)
            commonOneShotAudioSource.PlayOneShot(clip);
    }

    private AudioSource FreeSource(List<AudioSource> pool, float volume, float pan)
    {
        var source = pool.Find(static source => !source.IsPlaying);
        if (source is null)
            pool.Add(source = Object.Add(new AudioSource { Group = soundEffectsAudioMixerGroup }));
        (source.Volume, source.Pan, source.Pitch) = (volume, pan, Time.Scale);
        return source;
    }
}
