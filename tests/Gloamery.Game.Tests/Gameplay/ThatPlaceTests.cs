using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class ThatPlaceTests
{
    private const string Someone = "thatplacesomeone";
    private const string They = "thatplacethey";

    private static List<(long, int)> Generated(string track) =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note =>
                    note.GetType() == typeof(NoteSongEvent) && note.getTrgID() == track && note.n is < 0 and > -100
                )
                .OrderBy(note => note.t)
                .Select(note => (note.t, note.n)),
        ];

    private static List<SoundNoteSongEvent> Sounds(string name) =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Where(sound => sound.GetSoundName() == name)
                .OrderBy(sound => sound.t),
        ];

    private static long Heard(SoundNoteSongEvent sound) => sound.t + SoundNoteSongEvent.GetCuartersBeforeEvent();

    // Waves shown at 36 (left) and 44 (right) in a sequence from 32 to 48 come back at 52 and 60, with the chirp of
    // each on its own side; a pass at 128 is wound up 8 early and comes back to the hero 32 later, rolling all the way.
    [Fact]
    public void SomeoneEchoesItsWavesAndSendsEachBallBack()
    {
        using var level = new LevelRig(
            $"{Someone}:8:59 {Someone}:32:60 {Someone}:36:61 {Someone}:44:62 {Someone}:48:60 "
                + $"{Someone}:96:63 {Someone}:128:64 {Someone}:240:58 core:280:5",
            "lvl-that-place"
        );

        Assert.Equal([(52, -61), (60, -62), (120, -1), (160, -64)], Generated(Someone));
        Assert.Equal(
            [(36L, -1f), (44L, 1f)],
            [.. Sounds("HiWave2").Concat(Sounds("HiWave1")).Select(sound => (Heard(sound), sound.GetPan()))]
        );
        var rolling = Assert.Single(Sounds("BallRolling1"));
        Assert.Equal((128, true, 192), (Heard(rolling), rolling.DoesLoop(), rolling.DurationInTicks));
        Assert.Equal([128L], Sounds("DuckPassBall").Select(Heard));
    }

    // Balls shown at 36 and 40 in a sequence from 32 to 64 arrive at 68 and 72, each thrown 6 quarter beats before,
    // with the camera's whoosh at the opening, the closing and every arrival.
    [Fact]
    public void TheyThrowTheShownBallsInTheirOrder()
    {
        using var level = new LevelRig(
            $"{They}:8:59 {They}:32:60 {They}:36:61 {They}:40:62 {They}:64:60 {They}:160:58 core:200:5",
            "lvl-that-place"
        );

        Assert.Equal([(62, -63), (66, -63), (68, -61), (72, -62)], Generated(They));
        Assert.Equal([32L, 64, 68, 72], Sounds("QuickCameraMovement").Select(Heard));
        Assert.Equal([32L], Sounds("ThatPlaceTheyAppear").Select(Heard));
        Assert.Equal(
            [(36L, 0.85f), (40L, -0.85f)],
            [
                .. Sounds("ThatPlaceTheyMemorizeBall1")
                    .Concat(Sounds("ThatPlaceTheyMemorizeBall2"))
                    .Select(sound => (Heard(sound), sound.GetPan())),
            ]
        );
    }

    // A level that stops with a sequence open leaves nothing for the next one to echo.
    [Theory]
    [InlineData(Someone)]
    [InlineData(They)]
    public void ANewLevelStartsWithAnEmptyMemory(string track)
    {
        using var level = new LevelRig(
            $"{track}:8:59 {track}:32:60 {track}:40:61 {track}:128:58 core:160:5",
            "lvl-that-place"
        );
        level.RunTo(48);

        level.LaunchNext(
            $"{track}:8:59 {track}:32:60 {track}:48:62 {track}:64:60 {track}:192:58 core:224:5",
            "lvl-that-place"
        );

        Assert.Equal([(80, -62)], Generated(track).Where(note => note.Item2 is -61 or -62));
    }

    // After a wave that was not answered, the rest of that sequence neither scores nor counts (each answer is worth two
    // notes); someone never takes health.
    [Theory]
    [InlineData(true, 6, 6)]
    [InlineData(false, 0, 2)]
    public void AMissedWaveSpoilsTheRestOfItsSequence(bool answerTheFirst, int got, int possible)
    {
        using var level = new LevelRig(
            $"{Someone}:8:59 {Someone}:32:60 {Someone}:36:61 {Someone}:52:62 {Someone}:68:61 {Someone}:80:60 "
                + $"{Someone}:200:58 core:240:5",
            "lvl-that-place"
        );
        (long At, SwipeDirection Way)[] echoes =
        [
            (84, SwipeDirection.LEFT),
            (100, SwipeDirection.RIGHT),
            (116, SwipeDirection.LEFT),
        ];
        foreach (var (at, way) in answerTheFirst ? echoes : echoes[1..])
        {
            level.RunTo(at);
            level.Hands.Dodge(way);
        }

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal((got, possible), LevelRig.Notes);
        Assert.Equal(3, LevelRig.Player.GetHP());
    }

    // A step before the ball has reached the hero is a stumble that sends it rolling past him: the robot's step in the
    // window then finds no ball to send back.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void AStepTooEarlyLosesTheBall(bool early, int got)
    {
        using var level = new LevelRig(
            $"{Someone}:8:59 {Someone}:32:63 {Someone}:64:64 {Someone}:200:58 core:240:5",
            "lvl-that-place"
        );
        if (early)
        {
            level.RunTo(72);
            level.Hands.Step();
        }

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(got, LevelRig.Notes.Got);
        Assert.Equal(3, LevelRig.Player.GetHP());
    }

    // The floor mark warns of each ball in turn and goes once none is coming: after the last one, or after a hit,
    // which lets the rest of the echo go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFloorMarkGoesOnceNoMoreBallsAreComing(bool idle)
    {
        using var level = new LevelRig(
            $"{They}:8:59 {They}:32:60 {They}:36:61 {They}:40:62 {They}:64:60 {They}:160:58 core:200:5",
            "lvl-that-place"
        );

        level.RunTo(66, answer: !idle);
        var mark = Managers.triggerableManager.GetTriggerableElement<ThatPlaceTheyTriggerableElement>(They);
        Assert.True(mark.floorWarnTransform.LocalScale.X > 0.5f);

        level.RunTo(idle ? 71 : 80, answer: !idle);
        Assert.Equal(idle ? 1 : 0, LevelRig.Player.getNumberOfScares());
        Assert.True(mark.floorWarnTransform.LocalScale.X < 0.01f);
    }

    // Ten balls shown to figures that hold eight between them: the last two are never in a hand, yet each arrival is
    // still judged, so the robot gets every note; an idle hero is hit by the first ball, which is not on his side, and
    // the rest of that echo is then let go.
    [Theory]
    [InlineData(false, 20, 20, 3)]
    [InlineData(true, 0, 2, 2)]
    public void EveryArrivalIsJudgedEvenWithoutABall(bool idle, int got, int possible, int hp)
    {
        var shown = string.Join(' ', Enumerable.Range(0, 10).Select(i => $"{They}:{40 + 16 * i}:{61 + i % 2}"));
        using var level = new LevelRig(
            $"{They}:8:59 {They}:32:60 {shown} {They}:200:60 {They}:560:58 core:600:5",
            "lvl-that-place"
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle).Ending);
        Assert.Equal((got, possible), LevelRig.Notes);
        Assert.Equal(hp, LevelRig.Player.GetHP());
    }
}
