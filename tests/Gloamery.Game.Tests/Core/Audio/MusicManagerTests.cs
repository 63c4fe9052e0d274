/*
 * Plays the menu music on a SongRig and checks which sources can be heard after fades, a fanfare
 * and the end of the menu. The constructor loads the menu bundle and its music, initialises the
 * manager and starts the main theme, so each test begins with that theme fading in at position
 * zero.
 */
namespace Gloamery.Game.Tests.Core;

public sealed class MusicManagerTests : IDisposable
{
    private readonly SongRig rig = new();
    private readonly MusicManager music;

    public MusicManagerTests()
    {
        BundlesManager.LoadNow("scn-main-menu");
        music = rig.Add<MusicManager>();
        Managers.resourceManager.LoadMainMenuMusic();
        music.init();
        music.SetMusicTheme(isMain: true, instantatenously: false);
    }

    /// <summary>
    /// A theme that has faded out may still be playing at almost no volume, so the threshold keeps
    /// it from counting as heard.
    /// </summary>
    private static List<AudioSource> Audible =>
        [.. World.All<AudioSource>().Where(source => source is { IsPlaying: true, Mute: false, Volume: > 0.01f })];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Themes_cross_fade_in_step_and_a_new_fade_replaces_the_old()
    {
        // Themes of equal length can run side by side without drifting apart when they loop.
        Assert.Equal(music.GetMainMenuTheme1Clip().SampleCount, music.GetMainMenuTheme2Clip().SampleCount);
        // The short runs of 0.2 and 0.1 s start a new fade before the old one is over. Together
        // the runs last 2 + 0.2 + 0.1 + 2 = 4.3 s, the position expected below: the theme ran on
        // while it was silent and was not restarted.
        foreach (var (isMain, seconds) in new[] { (false, 2), (true, 0.2), (false, 0.1), (true, 2) })
        {
            music.SetMusicTheme(isMain, instantatenously: false);
            rig.Run(seconds);
        }

        var theme = Assert.Single(Audible);
        Assert.Equal(SongNames.MAIN_MENU1, theme.Clip!.Name);
        Assert.Equal(1, theme.Volume, 0.01);
        Assert.Equal(4.3, theme.Position, 0.001);
    }

    [Fact]
    public void The_fanfare_silences_the_theme_until_it_ends_and_nothing_outlives_the_menu_for_long()
    {
        music.PlayPrioritySong(SongNames.UNLOCKED);
        rig.Run(1);
        Assert.Equal(SongNames.UNLOCKED, Assert.Single(Audible).Clip!.Name);

        // One second of the fanfare has passed already, so running its full length ends one second
        // after it.
        rig.Run(music.GetUnlockedThemeClip().Length);
        Assert.Equal(SongNames.MAIN_MENU1, Assert.Single(Audible).Clip!.Name);

        music.end();
        rig.Run(2);
        Assert.Empty(World.All<MenuSongCtrl>());
    }
}
