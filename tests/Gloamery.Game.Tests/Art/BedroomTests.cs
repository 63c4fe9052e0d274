/*
 * Builds the main menu's bedroom with its theme music and checks that its clock follows the
 * playing theme, that its lights swap, and that its meshes can be built. The constructor loads the
 * bundle, sets up the music and then builds the room, so each test begins with one MenuThemeClock
 * in the World; rig.Run lets time pass. Theme, Lamp and SongFile find the source, light or file to
 * compare with.
 */
using System.Text.RegularExpressions;
using Gloamery.Game.Tests.Core;
using Gloamery.Scenes.Stages;

namespace Gloamery.Game.Tests.Art;

public sealed partial class BedroomTests : IDisposable
{
    private readonly SongRig rig = new();
    private readonly MusicManager music;
    private readonly MenuThemeClock clock;

    public BedroomTests()
    {
        BundlesManager.LoadNow("scn-main-menu");
        music = rig.Add<MusicManager>();
        Managers.resourceManager.LoadMainMenuMusic();
        music.init();
        World.Build(() => Bedroom.Build(new SceneObject("Room")));
        clock = Assert.Single(World.All<MenuThemeClock>());
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheRoomKeepsTheBeatOfTheThemesAndDimsTheLampWhenTheSecondTakesOver()
    {
        (Light lamp, Light moon) = (Lamp(spot: false), Lamp(spot: true));
        rig.Run(1);
        Assert.InRange(clock.Beats, 0.5, 2.5);

        music.SetMusicTheme(isMain: true, instantatenously: false);
        rig.Run(2.3);
        // The expected beat is the source's own position divided by the seconds in a beat, so the
        // clock is held to what is playing and not to the time that passed.
        Assert.Equal(Theme(SongNames.MAIN_MENU1).Position / MenuThemeClock.SecondsPerBeat, clock.Beats, 0.05);
        Assert.True(lamp.Intensity > 2 * moon.Intensity);

        music.SetMusicTheme(isMain: false, instantatenously: false);
        rig.Run(2);
        Assert.Equal(1, clock.Secondary, 0.01);
        Assert.True(moon.Intensity > 2 * lamp.Intensity);
        Assert.Equal(Theme(SongNames.MAIN_MENU2).Position / MenuThemeClock.SecondsPerBeat, clock.Beats, 0.05);

        // The unlocking fanfare mutes the theme, which plays on underneath and still sets the beat.
        music.PlayPrioritySong(SongNames.UNLOCKED);
        rig.Run(1);
        Assert.Equal(Theme(SongNames.MAIN_MENU2).Position / MenuThemeClock.SecondsPerBeat, clock.Beats, 0.05);
        Assert.Equal(1, clock.Secondary, 0.01);
    }

    [Fact]
    public void TheClockKeepsTheTempoAndMetreOfTheThemesWhichLoopOnABarLine()
    {
        string song = File.ReadAllText(SongFile("main-menu1.song"));
        Assert.Equal(MenuThemeClock.BeatsPerMinute, float.Parse(Tempo().Match(song).Groups[1].Value));
        Assert.Equal(MenuThemeClock.BeatsPerBar, int.Parse(Metre().Match(song).Groups[1].Value));
        Assert.StartsWith("from main-menu1", File.ReadAllLines(SongFile("main-menu2.song")).First(IsStatement));

        // A loop that ends on a bar line keeps the figures in step across the seam.
        double bars =
            music.GetMainMenuTheme1Clip().Length / (MenuThemeClock.SecondsPerBeat * MenuThemeClock.BeatsPerBar);
        // A loop of 16.5 bars, for example, would round to 16 and fail by 0.5.
        Assert.Equal(Math.Round(bars), bars, 0.0001);
    }

    // Meshes are worked out only when drawn, so a mistake in one would show in no other headless test.
    [Fact]
    public void EveryMeshCanBeDrawnWithinTheBudgetOfAPicture()
    {
        var renderers = World.All<MeshRenderer>().ToList();
        int triangles = 0;
        foreach (MeshRenderer renderer in renderers)
        {
            Geometry geometry = renderer.Mesh.Build();
            Assert.False(geometry.Indices.IsEmpty, renderer.Object.ToString());
            triangles += geometry.Indices.Length / 3;
            renderer.Material.Texture?.Rasterize().Dispose();
        }
        // The lower bounds keep a room that built nothing from passing.
        Assert.InRange(renderers.Count, 20, 120);
        Assert.InRange(triangles, 1, 45_000);
    }

    private static AudioSource Theme(string name) =>
        World.All<AudioSource>().Single(source => source.Clip?.Name == name);

    /// <summary>
    /// Both lights are named Lamp, so having a spot angle is what tells the moon from the lamp.
    /// Single throws unless exactly one fits.
    /// </summary>
    private static Light Lamp(bool spot) =>
        World.All<Light>().Single(light => light.Object.Name == "Lamp" && light.SpotAngle is not null == spot);

    /// <summary>
    /// Climbs from the folder the tests run in until a parent holds content/songs with the file, so
    /// it works at whatever depth the build output lies below it.
    /// </summary>
    private static string SongFile(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content", "songs", name) is var path && File.Exists(path))
                return path;
        throw new FileNotFoundException(name);
    }

    private static bool IsStatement(string line) => line.Length > 0 && !line.StartsWith('#');

    /// <summary>
    /// Multiline lets ^ match at the start of any line, and Match takes the first hit. Only whole
    /// digits are captured: tempo 92.5 would read as 92.
    /// </summary>
    [GeneratedRegex(@"^tempo (\d+)", RegexOptions.Multiline)]
    private static partial Regex Tempo();

    [GeneratedRegex(@"^meter (\d+)/", RegexOptions.Multiline)]
    private static partial Regex Metre();
}
