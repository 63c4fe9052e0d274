using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class PigeonTests
{
    private const string Walk = "pigeon:96:59 pigeon:100:60 pigeon:116:60 pigeon:124:60 pigeon:160:58 core:256:5";

    [Fact]
    public void TheChairSqueaksHalfAGapBeforeEachStepAndOnceMoreBeforeTheFirstOfAWalk()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");

        Assert.Equal(
            [
                "92 ChairSqueak1",
                "96 PigeonAppear",
                "100 ChairSqueak2",
                "108 ChairSqueak1",
                "116 ChairSqueak2",
                "120 ChairSqueak1",
                "124 ChairSqueak2",
            ],
            Sounds()
        );
    }

    [Fact]
    public void ALevelDoesNotInheritTheWalkThatTheLastOneLeftUnfinished()
    {
        using (new LevelRig("pigeon:96:59 pigeon:100:60 core:256:5", "lvl-pigeon")) { }
        using var level = new LevelRig("pigeon:300:60 core:400:5", "lvl-pigeon");

        Assert.Equal(["300 ChairSqueak2"], Sounds());
    }

    [Fact]
    public void AMissedStepScaresOnceAndTheWalkOpensNoMoreWindows()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");
        level.RunTo(112, answer: true);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
        Assert.Equal((2, 4), LevelRig.Notes);
    }

    [Fact]
    public void AStepAfterTheWindowIsWonIsAStumble()
    {
        using var level = new LevelRig(Walk, "lvl-pigeon");
        level.RunTo(100);
        level.Hands.Step();
        level.RunTo(102);
        level.Hands.Step();
        level.RunTo(106);

        Assert.True(((MonsterTriggerableElement)Managers.triggerableManager.getTriggerableElement("pigeon")).stumbled);
    }

    private static string[] Sounds() =>
        [
            .. SongManager
                .GetSongData()
                .GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Select(sound =>
                    (At: sound.t + SoundNoteSongEvent.GetCuartersBeforeEvent(), Name: sound.GetSoundName())
                )
                .OrderBy(sound => sound.At)
                .Select(sound => FormattableString.Invariant($"{sound.At} {sound.Name}")),
        ];
}
