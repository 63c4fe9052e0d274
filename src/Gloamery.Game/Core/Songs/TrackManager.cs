/*
 * Starts, stops and mixes the stems of a level, and drives the clock that tells SongManager which
 * beats and events are due. The clock, the tracks and the loop path are shared: the clock is built
 * over the other two, so a change to a track's looping or to the ignored jumps must be followed by
 * CueMusic. OnFixedStep advances the song, while execute follows the time scale and updates
 * volumes and pitch. Loop tags and jumps live in LoopTable.Current, outside the instance, and
 * outlast it unless cleared or restored.
 */
namespace Gloamery.Game.Core;

/// <summary>Plays a level's music and is the beat clock of the game, loops included.</summary>
public sealed class TrackManager : Manager
{
    /// <summary>
    /// Mixer volumes are in decibels, whereas a track's own volume runs from 0 for muted to 1 as
    /// played by default.
    /// </summary>
    public const float MUTE_MIXER_CHANNEL_VOLUME = -80;
    public const float STANDARD_MIXER_CHANNEL_VOLUME = -3;

    private const string VolumeParameter = "Volume";
    private const string DistortedPitchParameter = "DistortedPitch";
    private const float DialogPauseDecibels = -9;
    private const float SkipTimeScale = 1.6f;
    private const float ResumeFadeSeconds = 0.2f;
    private const float DistortionGlidePerSecond = 5;

    private readonly MusicTracks tracks = new();
    private readonly LoopPath path = new();
    private readonly SongClock clock;
    private readonly MixingDesk audioMixer = new();
    private readonly AudioGroup musicAudioMixerGroup;
    private readonly AudioGroup distortedAudioMixerGroup;
    private readonly AudioSnapshot defaultAudioMixerSnapshot = new();
    private readonly AudioSnapshot cutscenePauseAudioMixerSnapshot;
    /// <summary>
    /// Equal ends give a steady pitch; otherwise execute draws a new target between them at every
    /// call.
    /// </summary>
    private (float Min, float Max) distortionRange = (1, 1);

    public TrackManager()
    {
        // Built here because a field initializer cannot refer to other instance fields.
        clock = new SongClock(tracks, path);
        musicAudioMixerGroup = audioMixer.AddGroup("Music", decibels: STANDARD_MIXER_CHANNEL_VOLUME);
        distortedAudioMixerGroup = audioMixer.AddGroup("Distorted", musicAudioMixerGroup);
        cutscenePauseAudioMixerSnapshot = new AudioSnapshot((musicAudioMixerGroup, DialogPauseDecibels));
        audioMixer.ExposeDecibels(VolumeParameter, musicAudioMixerGroup);
        audioMixer.ExposePitch(DistortedPitchParameter, distortedAudioMixerGroup);
    }

    public event Action? OnSongStart;
    public event Action? OnTracksPaused;
    public event Action? OnTracksResumed;

    /// <summary>Something that the clock set off has failed. It has been logged and the tracks are stopped.</summary>
    public event Action<Exception>? OnSongFailed;

    /// <summary>The quarter beat that fires next.</summary>
    public long nQuarters => clock.QuarterBeat;

    /// <inheritdoc cref="SongClock.HasMusicEnded"/>
    public bool HasMusicEnded => clock.HasMusicEnded;

    public static void ClearLastLoopMoments() => LoopTable.Current.Clear();

    /// <summary>
    /// Call it once the level's tags and jumps are in place: GameEndBackToMainMenu returns the
    /// table to what is kept here.
    /// </summary>
    public static void OriginalLoopMomentsSet() => LoopTable.Current.KeepAsOriginal();

    public static void SetTimeTag(int tagId, long quarterBeat) => LoopTable.Current.AddTag(tagId, quarterBeat);

    public static void SetTimeTagJump(int jumpToTagId, long quarterBeat) =>
        LoopTable.Current.AddJump(jumpToTagId, quarterBeat);

    /// <summary>
    /// A beat has four quarter beats: 120 beats a minute give 60,000,000 / 120 / 4 = 125,000
    /// microseconds.
    /// </summary>
    public static float ConvertTempoToQuaterBeatDurationInMicroseconds(float bpm) => 60_000_000 / bpm / 4;

    public override void execute(float deltaTime)
    {
        clock.FollowTimeScale();
        tracks.Update(deltaTime);
        var (min, max) = distortionRange;
        // Moves the pitch part of the way to its target, so that a random target is heard as a
        // wobble and not as jumps. A step of 0.02 seconds covers 0.02 * 5 = a tenth of the
        // distance.
        audioMixer[DistortedPitchParameter] = Scalar.Lerp(
            audioMixer[DistortedPitchParameter],
            min == max ? min : Chance.Range(min, max),
            deltaTime * DistortionGlidePerSecond
        );
    }

    /// <summary>Starts the stems together, and the clock with them. The first is the main track.</summary>
    public void playTracks(IReadOnlyList<string> tracksAlias, IReadOnlyList<string> tracksAliasMuted)
    {
        // Replaces the tempo left by an earlier song, which would otherwise stand until the first
        // tempo event fires. SongManager.startRunningSong has reset the song's events by now.
        Managers.songManager.setMicrosecXQuarterNote(SongManager.songData.GetInitialMicrosecXQuarterNote());
        foreach (var alias in tracksAlias)
        {
            // Muted stems are added too, at volume 0, so that SetVolume can bring them in later.
            var source = new AudioSource
            {
                Clip = Managers.resourceManager.getTrackClip(alias),
                Group = musicAudioMixerGroup,
                Volume = tracksAliasMuted.Contains(alias) ? 0 : 1,
            };
            Mixer.Current.Preload(source.Clip);
            tracks.Add(alias, Object.AddChild(alias).Add(source));
        }
        // Comes after the loop, so that the clips are preloaded and the stems registered before
        // the clock runs.
        clock.Start();
        OnSongStart?.Invoke();
    }

    public void playIngameTrack(IReadOnlyList<string> tracksAlias, IReadOnlyList<string> tracksAliasMuted) =>
        playTracks(tracksAlias, tracksAliasMuted);

    public void stopAllTracks()
    {
        clock.Stop();
        OnTracksPaused?.Invoke();
    }

    /// <summary>After a game over the clock runs on, to bring its last events, and the music stays silent.</summary>
    public void ResumeAllTracks(bool gameOver)
    {
        // Silences the music before the clock resumes, so that nothing is heard at the old level
        // ahead of the fade's first step.
        SetMusicAudioMixerVolume(MUTE_MIXER_CHANNEL_VOLUME);
        TweenUtils
            .value(Object, MUTE_MIXER_CHANNEL_VOLUME, STANDARD_MIXER_CHANNEL_VOLUME, ResumeFadeSeconds)
            .OnStep(SetMusicAudioMixerVolume);
        clock.Resume(withMusic: !gameOver);
        // Undoes the -9 decibels of the cutscene pause, which otherwise has no end of its own
        // here.
        audioMixer.TransitionTo(defaultAudioMixerSnapshot, 0);
        OnTracksResumed?.Invoke();
    }

    public bool IsStopped() => clock.IsStopped;

    public void GameEndBackToMainMenu()
    {
        clock.End();
        tracks.Clear();
        LoopTable.Current.RestoreOriginal();
    }

    /// <summary>Lets a track glide to a volume.</summary>
    public void SetVolume(string trackAlias, float volume)
    {
        if (tracks.Has(trackAlias))
            tracks.GlideTo(trackAlias, volume);
        else
            LogUtils.LogError($"The track you want to set the volume to does not exist: {trackAlias}");
    }

    /// <summary>
    /// Unlike SetVolume, it does not check that the track exists, so the caller must know the
    /// alias.
    /// </summary>
    public void SetTrackVolumeImmediately(string trackAlias, float volume) => tracks.SetVolume(trackAlias, volume);

    public void SetTrackLoop(string trackAlias, bool loop)
    {
        if (!tracks.Has(trackAlias))
        {
            LogUtils.LogError($"Unable to set loop for \"{trackAlias}\": no such track is playing.");
            return;
        }
        tracks[trackAlias].Loop = loop;
        // Music may already be cued under the old setting, so it has to be cued again.
        clock.CueMusic();
    }

    /// <summary>Makes a track come from wherever an object is.</summary>
    public void AttachTrackToTransform(string trackAlias, SceneObject place)
    {
        var source = tracks[trackAlias];
        tracks.Attach(source, place);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (0.3f, 3, 8);
    }

    public void SetTrackToDistortedChannel(string trackName, float distortionRangeMin, float distortionRangeMax)
    {
        // The group and the range are shared: a second distorted track changes the pitch range of
        // the first as well.
        tracks[trackName].Group = distortedAudioMixerGroup;
        distortionRange = (distortionRangeMin, distortionRangeMax);
    }

    public void ClearTrackDistortedChannel(string trackName) => tracks[trackName].Group = null;

    public void SetMusicAudioMixerVolume(float amount) => audioMixer[VolumeParameter] = amount;

    public void ResetMusicAudioMixerVolume() => SetMusicAudioMixerVolume(STANDARD_MIXER_CHANNEL_VOLUME);

    public void SwitchToCutscenePauseAudioMixerSnapshot() =>
        audioMixer.TransitionTo(cutscenePauseAudioMixerSnapshot, 0);

    /// <summary>
    /// Speeds up game time as a whole; the clock picks the new scale up through FollowTimeScale at
    /// the next execute.
    /// </summary>
    public void StartSkip() => Managers.timeManager.SetCurrentTimeScale(SkipTimeScale);

    public void StopSkip() => Managers.timeManager.SetTimescaleTo1();

    public long GetCurrentQuarterBeat() => nQuarters;

    /// <summary>
    /// Null while no track is loaded, which getTrackTime turns into position 0.
    /// </summary>
    public AudioSource? getMainTrackAudioSource() => tracks.Main;

    /// <summary>The main track's play position in seconds.</summary>
    public double getTrackTime() => tracks.Main?.Position ?? 0;

    /// <summary>
    /// A faster time scale leaves fewer samples to a quarter beat. At 48,000 samples a second and
    /// 0.03125 seconds a quarter beat, that is 1,500 at scale 1 and 750 at scale 2.
    /// </summary>
    public double getSamplesPerQuarterTick() =>
        Mixer.SampleRate * Managers.songManager.GetQBDurInSecAtNow() / Time.Scale;

    public void RefreshNextJumpTag() => clock.RefreshNextJump();

    public bool IsNextJumpTimeSet() => clock.NextJump is not null;

    /// <summary>
    /// Without a jump the answer is 0, which could also be a quarter beat, so ask IsNextJumpTimeSet
    /// first. The same goes for the destination.
    /// </summary>
    public long GetNextJumpTimeQB() => clock.NextJump ?? 0;

    public long GetNextJumpTimeDestinationQB() => clock.NextJump is { } at ? LoopTable.Current.JumpFrom(at).To : 0;

    /// <summary>
    /// With no jump ahead the comparison is with null, and therefore false.
    /// </summary>
    public bool IsNextTagJumpReached(long quarterBeat) => quarterBeat >= clock.NextJump;

    public bool IsNextJumpIgnored() => clock.NextJump is { } at && path.Ignored.Contains(at);

    /// <summary>Lets the song run past its next jump once, even if the music has taken it already.</summary>
    public void IgnoreNextJump()
    {
        // Add answers false for a jump that is ignored already, so repeated calls do not cue the
        // music again.
        if (clock.NextJump is { } at && path.Ignored.Add(at))
            clock.CueMusic();
    }

    public void ClearIgnoredJumps()
    {
        path.Ignored.Clear();
        // Jumps that were to be passed over count again, so music cued past them no longer fits
        // the path.
        clock.CueMusic();
    }

    /// <summary>The quarter beats played on the way. The walk gives up when it comes round again or has gone very far.</summary>
    public List<long> GetQBIndexesBetween(long fromQuarterExclusive, long toQuarterInclusive) =>
        path.Between(fromQuarterExclusive, toQuarterInclusive);

    /// <summary>Whether <see cref="GetQBIndexesBetween"/> would end on the second quarter beat; it lists nothing.</summary>
    public bool IsReachedFrom(long fromQuarterExclusive, long toQuarterInclusive) =>
        path.Reaches(fromQuarterExclusive, toQuarterInclusive);

    /// <summary>Takes a later quarter beat as a distance from the current one, and walks that far.</summary>
    public long CalculateQBForNewEvent(long currentQB, long newQB) =>
        currentQB >= newQB ? newQB : path.Walk(currentQB, newQB - currentQB);

    public double GetDurationInSecondsBetweenQuarters(long fromQuarter, long toQuarter) =>
        path.SecondsBetween(fromQuarter, toQuarter);

    /// <inheritdoc cref="LoopPath.TimeAtOffset"/>
    public double GetTimeInSecondsFromQBToSecondsOffset(long fromQuarterInclusive, double offsetInSecs) =>
        path.TimeAtOffset(fromQuarterInclusive, offsetInSecs, nQuarters);

    protected override void OnCreate() => Object.Add(audioMixer);

    protected override void OnFixedStep()
    {
        // Before playTracks has started the clock there is nothing to advance.
        if (!clock.IsStarted)
            return;
        try
        {
            // The step calls into SongManager, whose events run game code, so an exception from a
            // listener can surface here as well.
            clock.Step(Managers.songManager);
        }
        catch (Exception failure)
        {
            LogUtils.LogError(failure.ToString());
            // Stops the clock before the failure is announced, so that listeners find the song
            // halted and the same error does not recur at the next step.
            stopAllTracks();
            OnSongFailed?.Invoke(failure);
        }
    }
}
