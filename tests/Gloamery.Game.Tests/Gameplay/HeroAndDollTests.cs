/*
 * Checks how the hero and the doll follow the markers of the element they stand at, and how the
 * doll's light flares and fades. The constructor starts a level and runs it until its one element,
 * the carer, is the current one, and each test then moves that element's markers or places a shot
 * on it. The static properties ask the managers anew at each use, so they need the running level.
 * Dispose ends it and fails the test if errors were logged.
 */
namespace Gloamery.Game.Tests.Gameplay;

public sealed class HeroAndDollTests : IDisposable
{
    private readonly LevelRig level = new("carer:8:59 carer:200:58 core:240:5", "lvl-carer");

    /// <summary>
    /// Quarter 40 lies between the carer's notes at 8 and 200, so a test has to finish its work
    /// well before 200.
    /// </summary>
    public HeroAndDollTests() => level.RunTo(40);

    private static TriggerableElement Current => Managers.triggerableManager.getCurrentTriggerable()!;

    private static PurrkinTriggerableElement Hero =>
        (PurrkinTriggerableElement)
            Managers.triggerableManager.getTriggerableElement(PurrkinTriggerableElement.TRIGGERABLE_ID);

    private static DollTriggerable Doll =>
        (DollTriggerable)Managers.triggerableManager.getTriggerableElement(DollTriggerable.TRIGGERABLE_ID);

    public void Dispose() => level.Dispose();

    [Fact]
    public void AtShotSpeedBothReachTheirMarkersInOneFrameAlsoInAPauseAndOnlyTheHeroTakesTheScale()
    {
        Managers.timeManager.PauseGame();
        var current = Current;
        (current.purrkinFollowSpeed, current.dollFollowSpeed) = (
            TriggerableElement.CUTSCENE_SPEED,
            TriggerableElement.CUTSCENE_SPEED
        );
        var dollScale = Doll.Object.LocalScale;
        current.virtualPurrkin.Position += new Vector3(3, 0, 1);
        current.virtualPurrkin.LocalScale = new Vector3(1.5f);
        current.virtualDoll.Position += new Vector3(-2, 1, 0);

        // One frame is enough only because the speeds were set to CUTSCENE_SPEED above; the game
        // is still paused here.
        level.RunFrames(1);

        Assert.Equal(0, Vector3.Distance(current.virtualPurrkin.Position, Hero.Object.Position), 3);
        Assert.Equal(0, Vector3.Distance(current.virtualDoll.Position, Doll.Object.Position), 3);
        Assert.Equal((new Vector3(1.5f), dollScale), (Hero.Object.LocalScale, Doll.Object.LocalScale));
    }

    [Fact]
    public void AnInstantMoveSnapsWithoutCallingBackAndAGlideHoldsInAPauseAndCallsBackOnce()
    {
        // Counts the callbacks of both moves, so the final 1 also shows that the instant move did
        // not call back late.
        var calls = 0;
        var current = Current;
        Managers.timeManager.PauseGame();
        current.virtualPurrkin.Position += new Vector3(4, 0, 0);
        Hero.TransitionToTriggerable(current, 0, () => calls++);
        // Checked before any frame has run: a duration of 0 moves him within the call itself.
        Assert.Equal((current.virtualPurrkin.Position, 0), (Hero.Object.Position, calls));

        var from = Hero.Object.Position;
        current.virtualPurrkin.Position += new Vector3(4, 0, 0);
        Hero.TransitionToTriggerable(current, 0.5f, () => calls++);
        // Twice the glide's 0.5 s passes in the pause, so a glide that ignored the pause would
        // have ended by now.
        level.Run(1);
        Assert.Equal((from, 0), (Hero.Object.Position, calls));

        Managers.timeManager.resume();
        level.Run(1);
        Assert.Equal(1, calls);
    }

    // A shot placed during a transition of 1 s: the hero is put through each pose of his track 0.35 s in, and the one
    // he is left in is the last, which the shot would have ended on.
    [Fact]
    public void AShotPlacedAheadLeavesTheHeroInTheLastPoseOfHisTrack()
    {
        var current = (MonsterTriggerableElement)Current;
        var director = current.Object.AddChild("Placed shot").Add<SequencePlayer>();
        var view = director.Object.AddChild("View").Add(new PointOfView { cinematic = true });
        view.Object.Add(new Camera { Enabled = false });
        var shot = new Sequence("Three poses", 3);
        // The poses are added out of order: Stand comes first here but has the latest time, 2 s.
        // Taking the last one added would leave him in CrouchDown.
        shot.AddTrack(CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR)
            .Animate(2, PurrkinTriggerableElement.Animation.Stand)
            .Animate(0, PurrkinTriggerableElement.Animation.Afraid)
            .Animate(1, PurrkinTriggerableElement.Animation.CrouchDown);

        current.PlaceForAmbientCam(director, view, shot, transitionDuration: 1);
        // Stops at 0.3 s, just before the poses are put through, and the next run ends at 0.5 s,
        // just after. The first reading shows that he was not standing already.
        level.Run(0.3);
        var before = Hero.GetPurrkinAnimator().State?.Name;
        level.Run(0.2);

        Assert.NotEqual(PurrkinTriggerableElement.Animation.Stand, before);
        Assert.Equal(PurrkinTriggerableElement.Animation.Stand, Hero.GetPurrkinAnimator().State?.Name);
    }

    [Fact]
    public void ASecondLightShotStartsAgainFromFullLightAndBothFadeToRest()
    {
        var light = Doll.light;
        level.RunFrames(1);
        // Read before the first shot. A second shot that took the half-faded light for its resting
        // value would miss this at the end.
        var rest = light.Intensity;
        Doll.LightShot();
        level.RunFrames(1);
        var full = light.Intensity;
        level.Run(0.4);
        var fading = light.Intensity;

        Doll.LightShot();
        level.RunFrames(1);
        // Guards the comparison below: had the light not faded by now, a second shot that did
        // nothing would pass too.
        Assert.True(full > fading && fading > rest, $"{full} > {fading} > {rest}");
        Assert.Equal(full, light.Intensity, 2);

        level.Run(0.7);
        Assert.Equal(rest, light.Intensity, 3);
    }
}
