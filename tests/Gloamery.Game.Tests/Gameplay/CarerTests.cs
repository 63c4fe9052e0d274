using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class CarerTests
{
    private static List<(long, int)> Generated =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note =>
                    note.GetType() == typeof(NoteSongEvent) && note.getTrgID() == "carer" && note.n is < 0 and > -100
                )
                .OrderBy(note => note.t)
                .ThenBy(note => note.n)
                .Select(note => (note.t, note.n)),
        ];

    private static List<(long, string)> Sounds =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Where(sound => sound.GetSoundName().StartsWith("Carer", StringComparison.Ordinal))
                .Select(sound => (sound.t, sound.GetSoundName()))
                .OrderBy(sound => sound.t),
        ];

    // Flights shown at 40 and 52 in a sequence from 32 to 96 come back as far after the closing, each announced four
    // quarter beats early, and the camera turns a beat before the opening and the closing, with the bell.
    [Fact]
    public void AClosingEchoesEveryShownFlightWithItsSpacing()
    {
        using var level = new LevelRig(
            "carer:8:59 carer:32:60 carer:40:61 carer:52:61 carer:96:60 carer:200:58 core:240:5",
            "lvl-carer"
        );

        Assert.Equal(
            [(16, -30), (32, -32), (36, -20), (48, -20), (80, -31), (100, -10), (104, -61), (112, -10), (116, -61)],
            Generated
        );
        // Sounds are scheduled a little ahead of their quarter beat, all by the same lead.
        long lead = 16 - Sounds[0].Item1;
        Assert.Equal(
            [(16, "CarerSequence"), (40, "CarerFlight"), (52, "CarerFlight"), (80, "CarerSequence")],
            Sounds.Select(sound => (sound.Item1 + lead, sound.Item2))
        );
    }

    // A level that stops with a sequence open leaves nothing for the next one to echo: the carer's own level, played
    // after it, echoes what it echoes on a game that has played nothing before.
    [Fact]
    public void ANewLevelStartsWithAnEmptyMemory()
    {
        List<(long, int)> fresh;
        using (new LevelRig(null, "lvl-carer"))
            fresh = Generated;
        using var level = new LevelRig("carer:8:59 carer:32:60 carer:40:61 carer:128:58 core:160:5", "lvl-carer");
        level.RunTo(48);

        level.LaunchNext(null, "lvl-carer");

        Assert.Equal(fresh, Generated);
    }

    // Each missed flight costs one of three attempts; only the third scares, and a scare never takes all the health.
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void OnlyTheThirdMissedFlightScares(int flights, int hp)
    {
        var shown = string.Join(' ', Enumerable.Range(0, flights).Select(i => $"carer:{40 + 8 * i}:61"));
        using var level = new LevelRig(
            $"carer:8:59 carer:32:60 {shown} carer:96:60 carer:200:58 core:240:5",
            "lvl-carer"
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(hp, LevelRig.Player.GetHP());
    }

    // Once the dive is announced, a swipe another way is ignored, and an upward one before the window is a stumble
    // that loses the throw.
    [Theory]
    [InlineData(SwipeDirection.LEFT, 1)]
    [InlineData(SwipeDirection.UP, 0)]
    public void OnlyAnUpwardThrowInItsWindowMeetsTheDive(SwipeDirection early, int got)
    {
        using var level = new LevelRig("carer:8:59 carer:128:62 carer:200:58 core:240:5", "lvl-carer");
        level.RunTo(100);
        level.Hands.Dodge(early);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(2 * got, LevelRig.Notes.Got);
    }

    // Shining again and again never puts the doll twice running on the same place.
    [Fact]
    public void TheDollNeverShinesTwiceFromTheSamePlace()
    {
        using var level = new LevelRig("carer:8:59 carer:200:58 core:240:5", "lvl-carer");
        level.RunTo(40);
        var carer = (CarerTriggerableElement)Managers.triggerableManager.getTriggerableElement("carer");
        var last = carer.virtualDoll.Position;
        for (int i = 0; i < 20; i++)
        {
            carer.lightAttack(ScreenPosition.MID);
            var now = carer.virtualDoll.Position;
            Assert.NotEqual(last, now);
            last = now;
        }
    }
}
