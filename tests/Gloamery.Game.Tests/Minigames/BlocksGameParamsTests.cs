/*
 * Checks that LevelParamsReader.Read turns the JSON of a blocks level into BlocksGameParams and
 * rejects bad values with an error naming the key. The tests share one valid text and make their
 * variants by replacing pieces of it, so its exact spacing and values matter to them.
 */
namespace Gloamery.Game.Tests.Minigames;

public sealed class BlocksGameParamsTests
{
    private const string Valid = """
        {"type":"blocks","w":4,"h":4,"bt":["Pigeon","Car"],
         "b":[{"id":"initial","c":[{"x":1,"y":2,"v":"ST"},{"x":0,"y":0,"v":"Car"}]}],
         "m":[{"tid":"   ","r":[]},{"r":[{"x":-1,"y":3,"v":"Car"}]},
              {"r":[{"x":1,"y":1,"v":"Car"},{"x":-1,"y":-1,"v":"Car"},{"x":-1,"y":-1,"v":"Pigeon"}]},
              {"tid":"Nurse","nb":4,"r":[{"x":1,"y":1,"v":"Car"}]}]}
        """;

    [Fact]
    public void ReadingDerivesTheKindOfEachMissionAndTheLayouts()
    {
        var parameters = (BlocksGameParams)LevelParamsReader.Read(Valid)!;

        // The kinds follow the order of "m": a blank "tid" with an empty "r" still counts as
        // Points, while "Nurse" gives Monster although its "r" holds a cell.
        Assert.Equal(
            ["Points", "Chain", "Position", "Monster"],
            parameters.Missions.Select(mission => mission.Type.ToString())
        );
        Assert.Equal(2, parameters.GetBlocksLayout("initial").Cells!.Count);
        // An unknown id gives a layout without cells instead of throwing.
        Assert.Null(parameters.GetBlocksLayout("other").Cells);
        Assert.Empty(parameters.TutorialCommands);
        Assert.Equal(["Pigeon", "Car"], parameters.GetTriggerablesToLoad());
    }

    [Fact]
    public void TheBossIsLoadedWhenItVisits()
    {
        var parameters = (BlocksGameParams)LevelParamsReader.Read(Valid.Replace("\"w\":4", "\"emcd\":6,\"w\":4"))!;

        Assert.Equal(["Pigeon", "Car", "EvilMother"], parameters.GetTriggerablesToLoad());
    }

    /// <summary>
    /// Each row swaps one fragment for a bad one: x = 4 lies outside a board of width 4, whose
    /// columns run from 0 to 3, and a second block at (0, 0) collides with the Car there.
    /// </summary>
    [Theory]
    [InlineData("\"w\":4", "\"w\":0", "\"w\"")]
    [InlineData("\"h\":4", "\"h\":-2", "\"h\"")]
    [InlineData("\"bt\":[\"Pigeon\",\"Car\"]", "\"bt\":[]", "\"bt\"")]
    [InlineData("\"bt\":[\"Pigeon\",\"Car\"]", "\"bt\":[\"Pigeon\",\"Cat\"]", "\"bt\"")]
    [InlineData("\"w\":4", "\"w\":4,\"be\":\"XX\"", "\"be\"")]
    [InlineData("\"w\":4", "\"w\":4,\"t\":-1", "\"t\"")]
    [InlineData("\"x\":1,\"y\":2,\"v\":\"ST\"", "\"x\":4,\"y\":2,\"v\":\"ST\"", "\"b\"")]
    [InlineData("\"x\":1,\"y\":2,\"v\":\"ST\"", "\"x\":0,\"y\":0,\"v\":\"ST\"", "\"b\"")]
    [InlineData("\"v\":\"ST\"", "\"v\":\"XX\"", "\"b\"")]
    [InlineData("{\"id\":\"initial\"", "{\"id\":\"x\"},{\"id\":\"x\"", "\"b\"")]
    [InlineData("\"tid\":\"Nurse\"", "\"tid\":\"Nobody\"", "\"m.tid\"")]
    [InlineData("\"y\":3,\"v\":\"Car\"", "\"y\":3,\"v\":\"\"", "\"m.r\"")]
    public void RulesTheGameCannotPlayFailNamingTheirKey(string from, string to, string key)
    {
        // Replace returns the text unchanged when nothing matches, so a stale fragment would
        // otherwise show up only as a missing exception.
        Assert.Contains(from, Valid);

        var error = Assert.Throws<InvalidDataException>(() => LevelParamsReader.Read(Valid.Replace(from, to)));

        // The key includes its closing quote, so "b" cannot pass for "bt" or "be".
        Assert.StartsWith(key, error.Message);
    }
}
