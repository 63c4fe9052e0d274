using System.Collections;

namespace Gloamery.Game.Core;

/// <summary>One song of the menu, whose volume glides to a target. It outlives scenes so that it can fade across them.</summary>
public sealed class MenuSongCtrl : Component
{
    private const float FadeStep = 0.1f;
    private const float GlidePerSecond = 10;
    private const float Inaudible = 0.001f;

    private readonly AudioSource audioSource = new();
    private float targetVolume = 1;
    private bool markedToDestroy;
    private Routine? fade;

    /// <summary>Raised with the clip's name just before the controller destroys itself.</summary>
    public event Action<string>? OnDestroyed;

    public enum FadeSpeed
    {
        INSTANTANEOUS = 0,
        FAST = 1,
        MEDIUM = 2,
        SLOW = 3,
    }

    public static MenuSongCtrl Create(string objectName)
    {
        var host = new SceneObject(objectName);
        host.KeepAcrossScenes();
        var song = new MenuSongCtrl();
        host.Add(song.audioSource);
        return host.Add(song);
    }

    public void Play(AudioClip clip, bool loop)
    {
        (audioSource.Clip, audioSource.Loop) = (clip, loop);
        audioSource.Play();
    }

    public void PlayPrioritySong(AudioClip clip)
    {
        targetVolume = 1;
        Play(clip, loop: false);
    }

    /// <summary>Plays a level's song at half speed, from somewhere in its middle.</summary>
    public void PlayAsLevelPreview(AudioClip clip)
    {
        (audioSource.Pitch, audioSource.Volume) = (0.5f, 0.5f);
        audioSource.Group = Managers.soundManager.LevelPreviewAudioMixerGroup;
        Play(clip, loop: true);
        audioSource.Position = clip.Length * Chance.Range(0.2f, 0.8f);
    }

    public void SetTime(int timeInSamples)
    {
        audioSource.Play();
        audioSource.PositionInSamples = timeInSamples;
    }

    public int GetTimeInSamples() => audioSource.PositionInSamples;

    /// <summary>Plays on from the very sample at which another song is, if that one is playing.</summary>
    public void PlayInStepWith(MenuSongCtrl leader)
    {
        if (!audioSource.IsPlaying)
            audioSource.Play();
        if (leader.audioSource.IsPlaying)
            audioSource.MatchPosition(leader.audioSource);
    }

    public void SetVolume(float volume) => targetVolume = volume;

    public void Stop() => audioSource.Stop();

    /// <summary>Stops, and frees the clip's decoded samples.</summary>
    public void Release()
    {
        audioSource.Clip?.Unload();
        audioSource.Clip = null;
    }

    public void Mute() => audioSource.Mute = true;

    public void Unmute() => audioSource.Mute = false;

    public void FadeInSong(FadeSpeed speed) => FadeSong(speed, fadeOut: false);

    public void FadeOutSong(FadeSpeed speed) => FadeSong(speed, fadeOut: true);

    /// <summary>Replaces any fade under way. A gradual fade out ends by stopping the song.</summary>
    public void FadeSong(FadeSpeed speed, bool fadeOut)
    {
        fade?.Stop();
        var goal = fadeOut ? 0 : 1;
        if (speed == FadeSpeed.INSTANTANEOUS)
            audioSource.Volume = targetVolume = goal;
        else
            fade = Run(
                Fade(
                    goal,
                    speed switch
                    {
                        FadeSpeed.FAST => 0.01f,
                        FadeSpeed.MEDIUM => 0.05f,
                        _ => 0.075f,
                    }
                )
            );
    }

    /// <summary>The controller goes as soon as its song has ended or faded to nothing.</summary>
    public void MarkToDestroy(bool targetVolumeZero)
    {
        markedToDestroy = true;
        if (targetVolumeZero)
        {
            fade?.Stop();
            targetVolume = 0;
        }
        DestroyIfDone();
    }

    protected override void OnFrame()
    {
        audioSource.Volume = Scalar.Lerp(audioSource.Volume, targetVolume, Time.Delta * GlidePerSecond);
        DestroyIfDone();
    }

    private IEnumerator Fade(float goal, float stepSeconds)
    {
        while (targetVolume != goal)
        {
            targetVolume = Scalar.MoveTowards(targetVolume, goal, FadeStep);
            yield return new CustomWaitForSeconds(stepSeconds);
        }
        if (goal == 0)
            Stop();
    }

    private void DestroyIfDone()
    {
        if (!markedToDestroy || (audioSource.IsPlaying && Math.Max(audioSource.Volume, targetVolume) > Inaudible))
            return;
        markedToDestroy = false;
        OnDestroyed?.Invoke(audioSource.Clip?.Name ?? "");
        Object.Destroy();
    }
}
