using Gloamery.Game.Tests.Gameplay;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Minigames;

public sealed class DoorsAndBasementTests
{
    [Fact]
    public void TheThirdFormPlaysEachLetterTwiceBeforeTheirPrimes()
    {
        Assert.Equal(
            [(256L, 'A'), (384L, 'A'), (512L, 'B'), (640L, 'B'), (768L, 'A'), (896L, 'B')],
            ToiletDoorGameTriggerableElement.SongSections(2, 256)
        );
    }

    // The game starts at the left door. A hero left there is caught once, and then stands in the middle, where no
    // attack reaches him; one who steps back whenever the landing lights up is never caught.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyAHeroListeningAtADoorIsCaught(bool idle, int scares)
    {
        using var rig = new LevelRig("toiletdoorgame:0:100 toiletdoorgame:16:101 core:6000:5", "lvl-doors");

        Assert.Equal(LevelOutcome.Kind.Completed, rig.Play(idle).Ending);

        Assert.Equal(scares, (int)LevelRig.Player.getNumberOfScares());
    }

    // The eyes in the arch are nothing while the monster's light is out, and plainly seen while it warns.
    [Fact]
    public void TheEyesInTheArchShowOnlyByTheMonstersLight()
    {
        using var rig = new LevelRig("toiletdoorgame:0:100 toiletdoorgame:16:101 core:6000:5", "lvl-doors");
        var (seen, strayed) = (false, false);
        rig.App.On(
            Phase.FrameEnd,
            () =>
            {
                if (
                    Managers.triggerableManager?.GetTriggerableElement<ToiletDoorGameTriggerableElement>(
                        "toiletdoorgame"
                    )
                    is not { stageObject: { } stage } doors
                )
                    return;
                var eyes = stage.Subtree(includeInactive: true).Single(part => part.Name == "Eyes");
                float shown = eyes.Get<MeshRenderer>()!.Material.Presence;
                bool lit = doors.monsterLight.Enabled && doors.monsterLight.Intensity > 0;
                seen |= shown > 0.9f;
                strayed |= !lit && shown > 0.02f;
            }
        );

        rig.Play(idle: true);

        Assert.True(seen, "the eyes never showed");
        Assert.False(strayed, "the eyes showed with the light out");
    }

    // After each opening: how many boxes are left, and whether the prize is fixed by then.
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(6, 5, false)]
    [InlineData(6, 4, true)]
    [InlineData(8, 5, true)]
    [InlineData(8, 6, false)]
    public void ThePrizeIsFixedOnceAThirdOfTheBoxesAreOpen(int boxes, int unopened, bool fixedNow) =>
        Assert.Equal(fixedNow, BasementGameTriggerableElement.FixesThePrize(unopened, boxes));

    private static BasementGameTriggerableElement Basement =>
        (BasementGameTriggerableElement)Managers.triggerableManager.getTriggerableElement("basementgame");

    /// <summary>The first basement, which comes, goes and is back to be picked from at quarter beat 192.</summary>
    private static LevelRig BasementOne(string more) =>
        new($"basementgame:0:0 basementgame:184:1 basementgame:192:2 {more}", "lvl-basement-1");

    [Fact]
    public void TheFirstBoxOfThreeIsEmptyAndThePrizeIsTheFirstOfTheOthersInTheOrderPlaced()
    {
        using var rig = BasementOne("core:4000:5");
        rig.RunTo(260);
        var basement = Basement;
        Assert.True(basement.IsPicking);
        var opened = basement.SelectedBox!;

        rig.Hands.Step();
        rig.RunTo(280);

        Assert.Equal(3, basement.Boxes.Count);
        Assert.All(
            basement.Boxes.SelectMany(box => box.Object.Subtree(includeInactive: true)),
            part => Assert.Equal(RenderManager.TRIGGERABLE_HIDEOUT_LAYER, part.Layer)
        );
        Assert.NotNull(basement.prizeHideout);
        Assert.NotSame(opened, basement.prizeHideout);
        Assert.Same(basement.Boxes.First(box => box != opened), basement.prizeHideout);
    }

    [Fact]
    public void AVisitThatRunsOverTheLoopsJumpEndsBeforeTheBasementComesBack()
    {
        // A loop of eight bars, whose last bar the pigeon's visit starts on: it goes on from the loop's start.
        using var rig = BasementOne("core:256:60 core:767:61 core:4000:5");
        rig.RunTo(600);
        var basement = Basement;
        var pigeon = Managers.triggerableManager.getTriggerableElement("pigeon");
        var visitStart = -1L;
        var passedTheJump = false;
        rig.Hands.Step();
        new LevelPlayer(rig, rig.Hands, new PlayOptions()).PlayUntil(() =>
        {
            if (pigeon.appeared && visitStart < 0)
                visitStart = Managers.trackManager.nQuarters;
            passedTheJump |= pigeon.appeared && Managers.trackManager.nQuarters < visitStart;
            return visitStart >= 0 && basement.IsPicking;
        });

        Assert.True(passedTheJump, $"The visit from quarter beat {visitStart} ended before the loop's jump.");
        Assert.False(pigeon.appeared);
        Assert.Equal(0, (visitStart - 1) % SongManager.QUARTER_BEAT_X_BAR);
        Assert.Equal(new LevelOutcome("lvl-basement-1", LevelOutcome.Kind.Completed, 100, 0), rig.Play());
    }

    [Theory]
    [InlineData("lvl-basement-1")]
    [InlineData("lvl-basement-13")]
    public void AVisitLeftUnansweredLosesTheBasement(string level)
    {
        using var rig = new LevelRig(null, level);
        rig.RunTo(260);
        rig.Hands.Step();

        Assert.Equal(LevelOutcome.Kind.Lost, rig.Play(idle: true).Ending);
        Assert.Equal(1, LevelRig.Player.getNumberOfScares());
    }

    // A nurse's sequence added while the song plays, whose shown note falls on the loop's start once past the jump:
    // her announcement comes a quarter beat before it, on the jump, and the echo as far after the closing.
    [Fact]
    public void AVisitorsSequenceOverTheLoopsJumpIsAnnouncedAndEchoedInPlayOrder()
    {
        using var rig = new LevelRig("core:64:60 core:319:61 core:2000:5", "lvl-nurse");
        rig.RunTo(200);

        var added = Managers.songManager.AddDynamicSongEvents(
            [
                new NoteSongEvent(300, NurseTriggerableElement.Action.START_END_SEQUENCE, "Nurse"),
                new NoteSongEvent(320, NurseTriggerableElement.Action.MEMORIZE_LEFT, "Nurse"),
                new NoteSongEvent(340, NurseTriggerableElement.Action.START_END_SEQUENCE, "Nurse"),
            ],
            "visit"
        );

        Assert.Equal(
            [
                (319L, NurseTriggerableElement.Action.PRE_MEMORIZE_LEFT),
                (104, NurseTriggerableElement.Action.ATTACK_LEFT),
            ],
            added
                .OfType<NoteSongEvent>()
                .Where(note =>
                    note.n
                        is NurseTriggerableElement.Action.PRE_MEMORIZE_LEFT
                            or NurseTriggerableElement.Action.ATTACK_LEFT
                )
                .Select(note => (note.t, note.n))
        );
    }
}
