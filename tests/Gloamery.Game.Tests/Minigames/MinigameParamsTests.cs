/*
 * Hands JSON records of level parameters to LevelParamsReader.Read and checks what comes back. One
 * test reads a good record of each type and compares the values that the resulting params class
 * gives; the other reads records that cannot be played and expects an InvalidDataException naming
 * the key at fault. Neither needs a running game, so the cases share only the Monster constant.
 */
namespace Gloamery.Game.Tests.Minigames;

public sealed class MinigameParamsTests
{
    /// <summary>
    /// A const, so that the InlineData attributes can splice it in; in the $$ strings only
    /// {{Monster}} is replaced, and single braces stay JSON.
    /// </summary>
    private const string Monster = """{"id":"car","fcdmin":2,"fcdmax":6,"rcdmin":4,"rcdmax":9,"wp":0.1}""";

    [Fact]
    public void EachTypeReadsItsOwnRecord()
    {
        var cake = Assert.IsType<CakeGameParams>(
            LevelParamsReader.Read($$"""{"type":"cake","m":[{{Monster}}],"mam":2,"t":3,"cd":7.5,"other":1}""")
        );
        Assert.Equal(
            (2u, 3, 7.5f),
            (cake.GetMaxNumberOfActiveMonsters(), cake.NumberOfLoops, cake.CandleDurationInSeconds)
        );
        var car = Assert.Single(cake.GetMonsters());
        Assert.Equal(("car", 2u, 6u, 4u, 9u, 0.1f), (car.id, car.fcdmin, car.fcdmax, car.rcdmin, car.rcdmax, car.wp));

        // fakeWarnCoef is left out here, and the tuple below expects it to read as 0 rather than
        // be refused.
        var corridor = Assert.IsType<CorridorToiletGameParams>(
            LevelParamsReader.Read("""{"type":"corridor","attackCoef":0.1,"trackLength":60,"stepsToWin":30}""")
        );
        Assert.Equal(
            (0.1f, 0f, 60u, 30u),
            (corridor.getAttackCoef(), corridor.getFakeWarnCoef(), corridor.getTrackLength(), corridor.getStepsToWin())
        );

        var basement = Assert.IsType<BasementGameParams>(
            LevelParamsReader.Read("""{"type":"basement","nh":4,"t":["car","pigeon"],"d":"easy"}""")
        );
        Assert.Equal((4, "easy"), (basement.GetNumberOfHideouts(), basement.GetTriggerablesDifficulty()));
        Assert.IsType<ToiletDoorGameParams>(LevelParamsReader.Read("""{"type":"doors","monsterAppearCoef":0.2}"""));
        // The type is matched by case: "Cake" is no known type, which gives null and not an
        // exception.
        Assert.Null(LevelParamsReader.Read("""{"type":"Cake"}"""));
    }

    /// <summary>
    /// A range turned round is blamed on its lower end (fcdmin 5 above fcdmax 2), a monster listed
    /// twice on the list's own key, and 30 steps to win on a track of 20 on stepsToWin.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"cake","t":1,"cd":5}""", "\"m\"")]
    [InlineData($$"""{"type":"cake","m":[{{Monster}}],"t":0,"cd":5}""", "\"t\"")]
    [InlineData($$"""{"type":"cake","m":[{{Monster}}],"t":1}""", "\"cd\"")]
    [InlineData("""{"type":"cake","m":[{"id":"Car"}],"t":1,"cd":5}""", "\"id\"")]
    [InlineData("""{"type":"cake","m":[{"id":"car","fcdmin":5,"fcdmax":2}],"t":1,"cd":5}""", "\"fcdmin\"")]
    [InlineData($$"""{"type":"cake","m":[{{Monster}},{{Monster}}],"t":1,"cd":5}""", "\"m\"")]
    [InlineData("""{"type":"corridor","trackLength":20,"stepsToWin":30}""", "\"stepsToWin\"")]
    [InlineData("""{"type":"corridor","attackCoef":0.5,"trackLength":40,"stepsToWin":20}""", "\"trackLength\"")]
    [InlineData("""{"type":"corridor","fakeWarnCoef":-1,"trackLength":40}""", "\"fakeWarnCoef\"")]
    [InlineData("""{"type":"doors","monsterAttackCoef":-0.5}""", "\"monsterAttackCoef\"")]
    [InlineData("""{"type":"basement","nh":1,"t":["car"],"d":"easy"}""", "\"nh\"")]
    [InlineData("""{"type":"basement","nh":3,"d":"easy"}""", "\"t\"")]
    [InlineData("""{"type":"basement","nh":3,"t":["car"]}""", "\"d\"")]
    public void ValuesThatCannotBePlayedAreRefusedByTheirKey(string json, string key)
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelParamsReader.Read(json));
        Assert.StartsWith(key, error.Message);
    }
}
