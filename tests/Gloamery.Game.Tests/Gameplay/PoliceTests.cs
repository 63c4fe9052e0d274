using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class PoliceTests
{
    private const string EvenSequence =
        "police:32:59 police:64:60 police:68:61 police:72:61 police:76:61 police:84:61 police:96:60";

    // A sound is scheduled this many quarter beats before it is heard, so that it is ready in time.
    private const long SoundLead = 5 * 4;

    private static List<(long, int)> Generated =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note =>
                    note.GetType() == typeof(NoteSongEvent) && note.getTrgID() == "police" && note.n is -1 or -2
                )
                .OrderBy(note => note.t)
                .Select(note => (note.t, note.n)),
        ];

    private static List<(long, string)> Sounds =>
        [
            .. SongManager
                .songData.GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Where(sound => sound.GetSoundName() is ['W' or 'D', ..])
                .Select(sound => (sound.t + SoundLead, sound.GetSoundName()))
                .OrderBy(sound => sound.Item1),
        ];

    // Four steps shown after the door opens at 64 come back after it closes at 96, as far after it as they were after
    // the opening: three unseen, and the fourth one to be met.
    [Fact]
    public void AClosedDoorEchoesTheFourStepsWithTheirSpacing()
    {
        using var level = new LevelRig($"{EvenSequence} police:192:58 core:224:5", "lvl-police");

        Assert.Equal([(100, -1), (104, -1), (108, -1), (116, -2)], Generated);
        Assert.Equal(
            [
                (64, "DoorOpen1"),
                (68, "WoodCreak1"),
                (72, "WoodCreak2"),
                (76, "WoodCreak3"),
                (84, "WoodCreak4"),
                (96, "DoorOpen1"),
            ],
            Sounds
        );
    }

    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 0, 2)]
    public void OnlyALightOnTheFourthUnseenStepMeetsHim(bool answer, int got, int health)
    {
        using var level = new LevelRig($"{EvenSequence} police:192:58 core:224:5", "lvl-police");
        level.RunTo(115);
        if (answer)
            level.Hands.Attack(ScreenPosition.LEFT);
        level.RunTo(130);

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal((got, 2), LevelRig.Notes);
        Assert.Equal(health, LevelRig.Player.GetHP());
    }

    // A door that closes on other than four steps stops the song data with the count it found and where.
    [Theory]
    [InlineData("police:68:61 police:72:61 police:76:61", 4)]
    [InlineData("police:68:61 police:72:61 police:76:61 police:80:61 police:84:61", 6)]
    public void ADoorClosedOnTheWrongStepsStopsTheSongData(string steps, int found)
    {
        using var level = new LevelRig($"{EvenSequence} police:192:58 core:224:5", "lvl-police");

        var failure = Assert.Throws<InvalidDataException>(() =>
            ResourceManager.BuildSongData(Scores.Of($"police:32:59 police:64:60 {steps} police:96:60 core:224:5"))
        );

        Assert.Contains($"found = {found}). Door open time: 96", failure.Message);
    }

    // A note that he does not know stops the level in the error screen with its reason, and the game goes on.
    [Fact]
    public void AnUnknownNoteEndsInTheErrorScreen()
    {
        using var level = new LevelRig("police:32:59 police:64:63 police:192:58 core:224:5", "lvl-police")
        {
            ExpectsErrors = true,
        };

        Assert.Equal(LevelOutcome.Kind.Failed, level.Play().Ending);
        level.Run(2);

        Assert.Equal("Error", Managers.uIManager.informationModal.titleText.Text);
        Assert.Contains("Event not found for 'police': 63", Managers.uIManager.informationModal.bodyText.Text);
    }

    // A level that stops with the door open leaves nothing for the next one to echo.
    [Fact]
    public void ANewLevelStartsWithAnEmptyMemory()
    {
        using var level = new LevelRig(
            "police:32:59 police:64:60 police:68:61 police:72:61 police:128:58 core:160:5",
            "lvl-police"
        );
        level.RunTo(80);

        level.LaunchNext($"{EvenSequence} police:192:58 core:224:5", "lvl-police");

        Assert.Equal(4, Generated.Count);
    }
}
