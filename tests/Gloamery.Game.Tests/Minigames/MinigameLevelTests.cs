using Gloamery.Game.Tests.Gameplay;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Minigames;

public sealed class MinigameLevelTests
{
    private static CakeGameTriggerableElement Cake =>
        (CakeGameTriggerableElement)Managers.triggerableManager.getTriggerableElement("cakegame");

    // The game section is the loop from 64 to 127; a level plays it as many times as its parameters say.
    [Theory]
    [InlineData("lvl-cake-1", 1)]
    [InlineData("lvl-cake-3", 2)]
    public void TheGameSectionPlaysAsOftenAsTheLevelAsks(string level, int plays)
    {
        using var rig = new LevelRig(
            "cakegame:0:0 core:64:60 cakegame:64:2 core:127:61 cakegame:128:3 core:192:5",
            level
        );
        var heard = 0;
        Managers.songManager.OnQuarterBeat += quarterBeat => heard += quarterBeat == 100 ? 1 : 0;

        Assert.Equal(LevelOutcome.Kind.Completed, rig.Play(idle: true).Ending);

        Assert.Equal(plays, heard);
        Assert.Equal(0, Cake.remainingSongPlays);
    }

    [Fact]
    public void AfterAShieldTakesTheFirstScareTheNextGuestCanStillLoseTheLevel()
    {
        using var rig = new LevelRig(
            "cakegame:0:0 cakegame:64:2 cakegame:6000:3 core:6100:5",
            "lvl-cake-2",
            prepare: () => SaveStateManager.PlayerData.rgs = new SInt(1)
        );
        GameBundleTransitionParam.Current!.EnableGuardShield();

        var outcome = rig.Play(idle: true);

        Assert.Equal(2, (int)LevelRig.Player.getNumberOfScares());
        Assert.Equal(LevelOutcome.Kind.Lost, outcome.Ending);
    }

    [Fact]
    public void ATurnLeavesTheCandleReadyToLight()
    {
        using var rig = new LevelRig("cakegame:0:0 cakegame:64:2 cakegame:900:3 core:960:5", "lvl-cake-3");
        rig.RunTo(80);
        // The next slice in the ring is on the left of the one watched, as the key that turns to it says.
        var (watched, next) = (Cake.Slices[0].Object.Position, Cake.Slices[1].Object.Position);
        Assert.True(Vector3.Dot(Camera.Main!.Object.Right, next - watched) < 0);

        rig.Hands.Dodge(SwipeDirection.LEFT);
        rig.RunTo(86);
        rig.Hands.Attack(ScreenPosition.TOP);
        rig.RunTo(100);

        Assert.Equal(1, Cake.currentPos);
        Assert.True(Cake.Slices[1].GetCandle().IsOn());
        Assert.False(Cake.hintsPanel!.Object.IsActive);
    }

    // From the middle of the cake the player sees through the doll's eyes: her figure is left out of that view while
    // her lantern still lights the slices, and she is drawn again in the shots that look at the party from elsewhere.
    [Fact]
    public void TheDollIsDrawnInThePartysShotsButNotInTheViewThroughHerEyes()
    {
        using var rig = new LevelRig(
            "cakegame:0:0 cakegame:16:5 cakegame:32:1 cakegame:64:2 cakegame:128:3 cakegame:132:6 core:192:5",
            "lvl-cake-3"
        );
        rig.RunTo(24);
        var doll = Managers.triggerableManager.GetDollTriggerableElement();
        Renderer[] drawn = [.. doll.Object.AllBelow<Renderer>().Where(part => part.Enabled)];
        Assert.Contains(drawn, part => part is MeshRenderer);

        foreach (var quarterBeat in new long[] { 40, 100 })
        {
            rig.RunTo(quarterBeat);
            Assert.All(drawn, part => Assert.False(part.Enabled, $"{quarterBeat}: {part.Object}"));
            Assert.True(doll.light.Enabled);
        }
        rig.RunTo(140);

        Assert.All(drawn, part => Assert.True(part.Enabled, part.Object.ToString()));
    }

    // A scare that loses the level leaves the cake for the hero waking up, and the doll is there with him.
    [Fact]
    public void TheDollIsBackWhenAScareLosesTheLevel()
    {
        using var rig = new LevelRig("cakegame:0:0 cakegame:64:2 cakegame:6000:3 core:6100:5", "lvl-cake-2");
        rig.RunTo(8);
        var doll = Managers.triggerableManager.GetDollTriggerableElement();

        new LevelPlayer(rig, rig.Hands, new PlayOptions { Idle = true }).PlayUntil(() =>
            Managers.triggerableManager.currentTriggerable is GameOverTriggerableElement
        );

        Assert.All(doll.Object.AllBelow<MeshRenderer>(), part => Assert.True(part.Enabled, part.Object.ToString()));
    }

    // The tutorial's card follows its two guests: a mark shows while one walks up to a candle that is out.
    [Fact]
    public void TheTutorialsHintsMarkAGuestWalkingUpInTheDark()
    {
        using var rig = new LevelRig("cakegame:0:0 cakegame:64:2 cakegame:6000:3 core:6100:5", "lvl-cake-1");
        rig.RunTo(80);
        var hints = new[] { Cake.pigeonHint!, Cake.carHint! };
        var markedBefore = hints.Any(hint => hint.exclamationMark.Object.IsActive);

        new LevelPlayer(rig, rig.Hands, new PlayOptions { Idle = true }).PlayUntil(() => Cake.nWalkingMonsters > 0);

        Assert.True(Cake.hintsPanel!.Object.IsActive);
        Assert.False(markedBefore);
        Assert.Single(hints, hint => hint.walking && hint.exclamationMark.Object.IsActive);
    }
}

public sealed class CorridorLevelTests
{
    private static CorridorToiletTriggerableElement Corridor =>
        (CorridorToiletTriggerableElement)Managers.triggerableManager.getTriggerableElement("corridortoilet");

    // The walk has 80 steps of 32 quarter beats; this song goes on past them.
    [Fact]
    public void AWalkThatRunsOutLeavesTheMonsterAway()
    {
        using var rig = new LevelRig("corridortoilet:0:0 core:3200:5", "lvl-corridor");

        Assert.Equal(LevelOutcome.Kind.Completed, rig.Play().Ending);

        Assert.Empty(Corridor.RemainingSequence);
        Assert.Equal(CorridorToiletTriggerableElement.MonsterStatus.NONE, Corridor.currentMonsterStatus);
    }

    // A hero who never hides walks on while the monster warns, so it moves on from hideout to hideout.
    [Fact]
    public void TheCameraNeverLooksFromAHideoutLeftBehind()
    {
        using var rig = new LevelRig("corridortoilet:0:0 core:3200:5", "lvl-corridor");
        var stale = new List<string>();
        for (long at = 16; at < 3150 && LevelRig.Player.GetHP() > 1; at += 32)
        {
            rig.RunTo(at);
            var views = Corridor.virtualCamera.PointsOfView;
            stale.AddRange(
                Corridor
                    .monsterHideouts.Where(hideout => hideout != Corridor.currentHideout)
                    .Where(hideout => views.Contains(hideout.GetPointOfView()))
                    .Select(hideout => FormattableString.Invariant($"{at}: {hideout.Object.Name}"))
            );
        }

        Assert.Empty(stale);
        Assert.DoesNotContain(
            Corridor.virtualCamera.PointsOfView,
            view => Corridor.monsterHideouts.Any(hideout => hideout.GetScarePOV() == view)
        );
    }
}
