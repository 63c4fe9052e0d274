/*
 * Checks the clown's balloons at two stages: the notes and sounds that a short score is turned
 * into, and what happens when the level is played. Each score lists trigger, quarter beat and note
 * number; 72, 73 and 74 each stand for one balloon, whose first three notes blow it up and whose
 * fourth attacks. The song, the player and the note tally are reached through statics, so a
 * LevelRig must be built before any of them is read.
 */
using Gloamery.Robot;
using Action = Gloamery.Game.Monsters.ClownTriggerableElement.Action;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class ClownTests
{
    private const string OneBalloon =
        "clown:40:59 clown:64:72 clown:80:72 clown:96:72 clown:112:72 clown:200:58 core:300:5";

    [Fact]
    public void ABalloonTakesThreeBlowsAndAttacksOnItsFourthNote()
    {
        using var level = new LevelRig(OneBalloon, "lvl-clown");

        // With blows at 64, 80 and 96, the clown is placed two quarter beats ahead of each note,
        // the attack at 112 included, and the blower is thrown two after the last blow.
        Assert.Equal(
            [
                $"62 {Action.PLACE_FIRST_BALLOON}",
                $"62 {Action.PLACE_CLOWN_TO_BLOW}",
                $"78 {Action.PLACE_CLOWN_TO_BLOW}",
                $"94 {Action.PLACE_CLOWN_TO_BLOW}",
                $"98 {Action.THROW_BLOWER}",
                $"110 {Action.PLACE_CLOWN_TO_BLOW}",
                $"112 {Action.ATTACK}",
            ],
            Generated()
        );
        Assert.Equal(["64 InflateBalloon1", "80 InflateBalloon2", "96 InflateBalloon3"], ChartSounds.Heard());
    }

    [Fact]
    public void ALevelDoesNotInheritTheBlowsThatTheLastOneLeftUnfinished()
    {
        // Two blows leave the balloon one short of full. Were that count kept, the single blow of
        // the next level would sound as InflateBalloon3 instead of InflateBalloon1.
        using (new LevelRig("clown:40:59 clown:64:72 clown:80:72 core:300:5", "lvl-clown")) { }
        using var level = new LevelRig("clown:40:59 clown:300:72 core:400:5", "lvl-clown");

        Assert.Equal(["300 InflateBalloon1"], ChartSounds.Heard());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ALightLetsTheBalloonDownAndNoLightIsAScare(bool answer, int scares)
    {
        // The level completes either way, as one scare does not end it. Requiring some possible
        // notes keeps the answered case from passing on zero out of zero.
        using var level = new LevelRig(OneBalloon, "lvl-clown");

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play(idle: !answer).Ending);
        Assert.Equal(scares, LevelRig.Player.getNumberOfScares());
        (int got, int possible) = LevelRig.Notes;
        Assert.Equal(answer ? possible : 0, got);
        Assert.True(possible > 0);
    }

    // The second balloon attacks before the first, so the first is let down in its place; its next three blows then
    // find it still full and are lost, and when the first balloon's turn comes the queue is empty. The light still
    // wins the note.
    [Fact]
    public void AnAttackWithNoBalloonLeftToLetDownIsStillJudged()
    {
        // Note 73 attacks at 96 and again at 168, which uses up both full balloons, so the fourth
        // 72 at 200 finds none.
        using var level = new LevelRig(
            "clown:16:59 clown:40:72 clown:48:72 clown:56:72 clown:64:73 clown:72:73 clown:80:73 clown:96:73 "
                + "clown:120:73 clown:136:73 clown:152:73 clown:168:73 clown:200:72 clown:260:58 core:360:5",
            "lvl-clown"
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
        (int got, int possible) = LevelRig.Notes;
        Assert.True(possible > 0);
        Assert.Equal(possible, got);
    }

    [Fact]
    public void ALightWithNoWindowOpenDoesNothing()
    {
        // The only attack is at 112. Stopping at 90 leaves time for a stumble to show, yet keeps
        // the scare of an unanswered attack out of the count.
        using var level = new LevelRig(OneBalloon, "lvl-clown");
        level.RunTo(80);
        level.Hands.Attack(ScreenPosition.MID);
        level.RunTo(90);

        var clown = (MonsterTriggerableElement)Managers.triggerableManager.getTriggerableElement("clown");
        Assert.False(clown.stumbled);
        Assert.Equal(0, LevelRig.Player.getNumberOfScares());
    }

    // Blown in turn, the first two balloons share the picture once one of them is full; a third balloon blown in the
    // meantime leaves the camera on the clown.
    [Theory]
    [InlineData("clown:40:72 clown:48:73 clown:56:72 clown:64:73 clown:72:72", true)]
    [InlineData("clown:40:72 clown:44:74 clown:48:73 clown:56:72 clown:64:73 clown:72:72", false)]
    public void AFullBalloonIsFramedWithTheOtherOnlyWhileJustTheFirstTwoAreBlown(string blows, bool together)
    {
        using var level = new LevelRig($"clown:16:59 {blows} clown:200:58 core:300:5", "lvl-clown");

        // By 74 the first balloon has had its third blow, at 72, and the second only two, at 48
        // and 64.
        level.RunTo(74);

        var clown = (ClownTriggerableElement)Managers.triggerableManager.getTriggerableElement("clown");
        var views = clown.getVirtualCamera()!.PointsOfView;
        Assert.Equal(together, views.Contains(clown.betweenBalloonsPOV));
        Assert.Equal(!together, views.Contains(clown.clownCamNearLookAtPos));
    }

    /// <summary>
    /// The range leaves out 58, 59 and 72 upwards, the numbers the scores themselves use, so that
    /// only added notes remain. Where two share a quarter beat, false sorts before true and the
    /// negative one comes last.
    /// </summary>
    private static string[] Generated() =>
        [
            .. SongManager
                .GetSongData()
                .GetAllEvents()
                .OfType<NoteSongEvent>()
                .Where(note => note.getTrgID() == "clown" && note.n is (>= -21 and < 0) or (>= 60 and < 72))
                .OrderBy(note => note.t)
                .ThenBy(note => note.n < 0)
                .Select(note => FormattableString.Invariant($"{note.t} {note.n}")),
        ];
}
