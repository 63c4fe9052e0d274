using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class NurseTests
{
    private static List<NoteSongEvent> NurseNotes =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note => note.GetType() == typeof(NoteSongEvent) && note.getTrgID() == "nurse")
                .OrderBy(note => note.t),
        ];

    private static List<(long, int)> Generated(Func<int, bool> kind) =>
        [.. NurseNotes.Where(note => kind(note.n)).Select(note => (note.t, note.n))];

    private static List<(long, string, float)> Sounds =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Where(sound => sound.GetSoundName().StartsWith("Nurse", StringComparison.Ordinal))
                .Select(sound => (sound.t, sound.GetSoundName(), sound.GetPan()))
                .OrderBy(sound => sound.t),
        ];

    // Shown left at 72, up at 76 and right at 84 in a sequence from 64 to 96: each is announced a quarter beat
    // early with a pitched hum panned to its side, and echoed as far after the closing as it was after the opening.
    [Fact]
    public void AClosingEchoesEveryShownSideWithItsSpacing()
    {
        using var level = new LevelRig(
            "nurse:32:59 nurse:64:60 nurse:72:61 nurse:76:63 nurse:84:62 nurse:96:60 nurse:192:58 core:224:5",
            "lvl-nurse"
        );

        Assert.Equal([(71, -1), (75, -3), (83, -2)], Generated(n => n is >= -3 and <= -1));
        Assert.Equal([(104, -61), (108, -63), (116, -62)], Generated(n => n is <= -61 and >= -63));
        var pans = Sounds.Where(sound => sound.Item2 != "NurseSequenceSignal").Select(sound => sound.Item3);
        Assert.Equal([-0.85f, 0, 0.85f], pans);
        Assert.Equal(2, Sounds.Count(sound => sound.Item2 == "NurseSequenceSignal"));
    }

    // A level that stops with a sequence open leaves nothing for the next one to echo.
    [Fact]
    public void ANewLevelStartsWithAnEmptyMemory()
    {
        using var level = new LevelRig("nurse:32:59 nurse:64:60 nurse:72:61 nurse:128:58 core:160:5", "lvl-nurse");
        level.RunTo(80);

        level.LaunchNext("nurse:32:59 nurse:64:60 nurse:80:62 nurse:96:60 nurse:192:58 core:224:5", "lvl-nurse");

        Assert.Equal([(112, -62)], Generated(n => n is <= -61 and >= -63));
    }

    // The second echo follows the first so closely that its window opens before the first one closes: answering the
    // first must leave the second open to its own answer.
    [Fact]
    public void AnsweringAnEchoLeavesTheNextCloseOneAnswerable()
    {
        using var level = new LevelRig(
            "nurse:32:59 nurse:64:60 nurse:80:61 nurse:86:62 nurse:128:60 nurse:320:58 core:352:5",
            "lvl-nurse"
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal((4, 4), LevelRig.Notes);
        Assert.Equal(3, LevelRig.Player.GetHP());
    }

    [Theory]
    [InlineData(ScreenPosition.MID, 0)]
    [InlineData(ScreenPosition.RIGHT, 0)]
    [InlineData(ScreenPosition.TOP, 1)]
    public void OnlyTheLightAimedAtHerSideFindsHer(ScreenPosition aim, int got)
    {
        using var level = new LevelRig(
            "nurse:32:59 nurse:64:60 nurse:80:63 nurse:96:60 nurse:192:58 core:224:5",
            "lvl-nurse"
        );
        level.RunTo(111);
        level.Hands.Attack(aim);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal((2 * got, 2), LevelRig.Notes);
        Assert.Equal(2 + got, LevelRig.Player.GetHP());
    }
}
