/*
 * Plays short written scores on the photographer's level and checks how the hero is turned and
 * whether the picture finds him. Score builds each sequence, the tests run the level to a chosen
 * quarter beat and swipe by hand, and an idle robot then finishes it, so that those swipes alone
 * decide the notes and the health.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class PhotographerTests
{
    // A sequence opens at 80 and closes at 144; the picture is taken at 256.
    private static string Score(params int[] flashes) =>
        string.Join(
            ' ',
            [
                "photographer:64:59",
                "photographer:80:60",
                .. flashes.Select((note, i) => $"photographer:{96 + 16 * i}:{note}"),
                "photographer:144:60",
                "photographer:256:63",
                "photographer:288:58",
                "core:320:5",
            ]
        );

    private static PhotographerTriggerableElement Photographer =>
        (PhotographerTriggerableElement)Managers.triggerableManager.getTriggerableElement("photographer");

    /// <summary>
    /// The expected sides follow from counting round four places: 61 adds one, 62 takes one away,
    /// so 61, 61, 62 gives 1 and a lone 62 wraps to 3. A left swipe adds one and a right swipe
    /// takes one away, which is why "L" and "RRR" both reach 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 61, 61, 62 }, "L", 1, true)]
    [InlineData(new[] { 61, 61, 62 }, "RRR", 1, true)]
    [InlineData(new[] { 62 }, "R", 3, true)]
    [InlineData(new[] { 61, 62 }, "", 0, true)]
    [InlineData(new[] { 61 }, "", 1, false)]
    [InlineData(new[] { 61 }, "R", 1, false)]
    public void EachFlashTurnsTheSafeSideAndThePictureFindsAHeroWhoIsNotThere(
        int[] flashes,
        string swipes,
        int safeSide,
        bool avoided
    )
    {
        using var level = new LevelRig(Score(flashes), "lvl-photographer");
        level.RunTo(150);
        var photographer = Photographer;
        foreach (char swipe in swipes)
        {
            // Each swipe gets 8 quarter beats before the next; three of them from 150 end at 174,
            // well before the picture at 256.
            level.Hands.Dodge(swipe == 'L' ? SwipeDirection.LEFT : SwipeDirection.RIGHT);
            level.RunTo(Managers.trackManager.nQuarters + 8);
        }

        Assert.Equal(safeSide, photographer.safePosIndex);
        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal(avoided ? (2, 2) : (0, 2), LevelRig.Notes);
        Assert.Equal(avoided ? 3 : 2, LevelRig.Player.GetHP());
    }

    // Its first shot stages the hero away from his hiding place, with one key for him at its beginning: while it plays,
    // and after it has ended and holds, the turntable must not take him back.
    [Theory]
    [InlineData(64)]
    [InlineData(150)]
    public void AShotThatPlacesTheHeroKeepsHimWhereItPutHim(long at)
    {
        using var level = new LevelRig("photographer:16:100 photographer:176:58 core:208:5", "lvl-photographer");
        level.RunTo(at);

        var photographer = Photographer;
        Assert.True(
            Vector3.Distance(photographer.virtualPurrkin.Position, photographer.purrkinAndCamWrapperPurrkinPos.Position)
                > 1
        );
    }

    /// <summary>
    /// The swipe at 120 falls between the opening and the close. It goes left because that would
    /// reach side 1, the safe one after a single 61: a turn that wrongly counted would change both
    /// the index and the notes.
    /// </summary>
    [Fact]
    public void SwipesWhileTheFlashesGoOffTurnNothing()
    {
        using var level = new LevelRig(Score(61), "lvl-photographer");
        level.RunTo(120);
        level.Hands.Dodge(SwipeDirection.LEFT);
        level.RunTo(140);

        Assert.Equal(0, Photographer.currentPosIndex);
        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: true).Ending);
        Assert.Equal((0, 2), LevelRig.Notes);
    }
}
