/*
 * Keeps the menu's songs by name, each in a MenuSongCtrl that does its own fading and destroys
 * itself. The manager only starts, fades and marks songs; a controller made by Add leaves the
 * dictionary through its OnDestroyed handler. SetMusicTheme uses three flags to decide whether a
 * theme change has work to do. Call init before any preview, because it creates the controller
 * that previews need.
 */
using FadeSpeed = Gloamery.Game.Core.MenuSongCtrl.FadeSpeed;

namespace Gloamery.Game.Core;

/// <summary>The menu's music: two themes that play in step and cross-fade, level previews and the unlocking fanfare.</summary>
public sealed class MusicManager : Manager
{
    private const string LevelPreview = "level-preview-song";

    private readonly Dictionary<string, MenuSongCtrl> songCtrlsBySongName = [];
    private bool isMainThemePlaying;
    private bool firstTime = true;
    private bool backgroundThemesMuted;

    public AudioClip GetMainMenuTheme1Clip() => Bundled.Clip(SongNames.MAIN_MENU1);

    public AudioClip GetMainMenuTheme2Clip() => Bundled.Clip(SongNames.MAIN_MENU2);

    public AudioClip GetUnlockedThemeClip() => Bundled.Clip(SongNames.UNLOCKED);

    public override void init()
    {
        base.init();
        // Stored without Add, so no handler takes it out: the one preview controller is reused for
        // each clip and stays listed until end.
        songCtrlsBySongName[LevelPreview] = MenuSongCtrl.Create(LevelPreview);
    }

    public override void end()
    {
        // The loop runs over a copy because MarkToDestroy destroys a song that is not playing at
        // once, and the handler then touches the dictionary.
        var songs = songCtrlsBySongName.Values.ToArray();
        songCtrlsBySongName.Clear();
        foreach (var song in songs)
            song.MarkToDestroy(targetVolumeZero: true);
    }

    public void SetMusicTheme(bool isMain, bool instantatenously)
    {
        // firstTime is needed because isMainThemePlaying starts as false: without it, a first call
        // for the secondary theme would return here and play nothing.
        if (!firstTime && !backgroundThemesMuted && isMainThemePlaying == isMain)
            return;

        var speed = firstTime || instantatenously ? FadeSpeed.INSTANTANEOUS : FadeSpeed.MEDIUM;
        var (target, other) = isMain
            ? (SongNames.MAIN_MENU1, SongNames.MAIN_MENU2)
            : (SongNames.MAIN_MENU2, SongNames.MAIN_MENU1);
        // The theme that is not wanted is started too, so that both exist for the next lines. A
        // song already listed is left as it is.
        playSong(target, loop: true);
        playSong(other, loop: true);
        // A gradual fade out stops its song, so the target may be listed yet silent. This restarts
        // it and takes over the other theme's position before it fades in.
        songCtrlsBySongName[target].PlayInStepWith(songCtrlsBySongName[other]);
        FadeIn(target, speed);
        FadeOut(other, speed);
        (isMainThemePlaying, backgroundThemesMuted, firstTime) = (isMain, false, false);
    }

    public void PlayLevelPreviewSong(AudioClip clip)
    {
        Find(LevelPreview)?.PlayAsLevelPreview(clip);
        FadeOut(SongNames.MAIN_MENU1, FadeSpeed.FAST);
        FadeOut(SongNames.MAIN_MENU2, FadeSpeed.FAST);
    }

    /// <summary>
    /// Unloads the clip but keeps the controller, ready for the next preview.
    /// </summary>
    public void StopLevelPreviewSong() => Find(LevelPreview)?.Release();

    /// <summary>Plays a song once, with every other muted until it ends.</summary>
    public void PlayPrioritySong(string songName)
    {
        // A second request while the song is listed only rewinds it; the muting and the handlers
        // of the first request stay in force.
        if (Find(songName) is { } playing)
        {
            playing.SetTime(0);
            return;
        }

        // Fetched before the others are muted, so that an exception here leaves them audible.
        var clip = Managers.resourceManager.getSongClip(songName);
        // Runs before Add, or the new song would be muted along with the rest.
        foreach (var other in songCtrlsBySongName.Values)
            other.Mute();
        var song = Add(songName, "priority-song-");
        // Subscribed after the handler in Add, so the finished song has left the dictionary by the
        // time the others are unmuted.
        song.OnDestroyed += _ =>
        {
            foreach (var other in songCtrlsBySongName.Values)
                other.Unmute();
        };
        song.PlayPrioritySong(clip);
        // Must follow the start of playback, since a marked song that is not playing is destroyed
        // at once.
        song.MarkToDestroy(targetVolumeZero: false);
    }

    public void playSong(string songName, bool loop)
    {
        if (Find(songName) is not null)
            return;
        var clip = Managers.resourceManager.getSongClip(songName);
        Add(songName, "song-").Play(clip, loop);
    }

    public void FadeIn(string songName, FadeSpeed speed) => Find(songName)?.FadeInSong(speed);

    public void FadeOut(string songName, FadeSpeed speed) => Find(songName)?.FadeOutSong(speed);

    public void StopSong(string songName) => Find(songName)?.Stop();

    public void setSongVolume(string songName, float volume) => Find(songName)?.SetVolume(volume);

    public void MuteSecondaryMainMenuMusic()
    {
        FadeOut(SongNames.MAIN_MENU2, FadeSpeed.MEDIUM);
        // Makes the next SetMusicTheme run in full, even for the theme that already counts as
        // playing.
        backgroundThemesMuted = true;
    }

    public void UnmuteSecondaryMainMenuMusic() => FadeIn(SongNames.MAIN_MENU2, FadeSpeed.MEDIUM);

    /// <summary>Nothing is needed here: the songs fade by themselves when the menu scene ends.</summary>
    public void FadeOutAllMainMenuSongs() { }

    /// <summary>
    /// Null for a name that is not listed, which turns the fade, stop and volume calls into no-ops.
    /// </summary>
    private MenuSongCtrl? Find(string songName) => songCtrlsBySongName.GetValueOrDefault(songName);

    private MenuSongCtrl Add(string songName, string objectPrefix)
    {
        var song = songCtrlsBySongName[songName] = MenuSongCtrl.Create(objectPrefix + songName);
        song.OnDestroyed += _ => songCtrlsBySongName.Remove(songName);
        return song;
    }
}
