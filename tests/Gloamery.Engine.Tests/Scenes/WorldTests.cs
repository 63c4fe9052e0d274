/*
 * Exercises the scene world: object creation and destruction, scene changes, routines, poses,
 * picking and time. Most of the lifecycle tests attach Recorder components, which write their
 * callbacks into the shared `calls` list, so that the order across objects can be compared. Scene
 * loads are only requested by World.Load and take effect while the host runs frames. Thrower
 * provides a component that fails in each frame.
 */
using System.Collections;

namespace Gloamery.Engine.Tests.Scenes;

public sealed class WorldTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ComponentsAreCreatedAfterTheWholeSceneIsBuiltAndInOrder()
    {
        World.Load(
            "first",
            () =>
            {
                new SceneObject("a").Add(new Recorder(calls, "late"));
                new SceneObject("b").Add(new Recorder(calls, "early", order: -1));
                calls.Add("built");
            }
        );
        Assert.Empty(calls);

        // The load happens at the end of the first frame, so two frames bring only one frame call
        // for each component. "early" was added second but has the lower order, so it leads in
        // each phase.
        host.RunFrames(2);

        Assert.Equal(
            ["built", "early create", "late create", "early start", "late start", "early frame", "late frame"],
            calls
        );
    }

    [Fact]
    public void ASceneChangeWaitsForTheFrameEndAndSparesLastingObjects()
    {
        var gone = new SceneObject("gone").Add(new Recorder(calls, "gone"));
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // The token is taken while the component is alive, so that its cancellation can be checked
        // after the destruction.
        var lifetime = gone.Lifetime;

        // Both loads are carried out in the same frame, in the order requested. The additive one
        // joins "next" without becoming the active scene.
        World.Load("next", () => { });
        World.Load("on top", () => _ = new SceneObject("added") { Tag = "found" }, additive: true);
        Assert.True(gone.Exists());
        host.RunFrames();

        Assert.False(gone.Exists());
        Assert.True(lifetime.IsCancellationRequested);
        Assert.Equal("gone destroy", calls[^1]);
        Assert.True(kept.Exists());
        Assert.Equal("next", World.ActiveScene.Name);
        Assert.Equal("on top", World.FindWithTag("found")!.Scene.Name);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        // The failing object is created first, so its exception comes before the good component
        // has had its frame.
        new SceneObject("bad").Add<Thrower>();
        new SceneObject("good").Add(new Recorder(calls, "good"));

        host.RunFrames();

        Assert.Contains("good frame", calls);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void RoutinesRunThroughNestedStepsAndDieWhenTheirHostIsDeactivated()
    {
        // The owner records into a list of its own, which keeps its lifecycle calls out of the
        // routine's trace.
        var owner = new SceneObject("owner").Add(new Recorder([], ""));
        // Run executes the routine up to its first yield at once, so "begun" is there before any
        // frame.
        var routine = owner.Run(Outer());
        Assert.Equal(["begun"], calls);

        host.Run(0.6);
        Assert.Equal(["begun", "waited"], calls);

        // The second pause is under way here. Switching the object off ends the routine, and
        // switching it on again must not revive it, though two more seconds would have been ample
        // for "never".
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        host.Run(2);
        Assert.False(routine.IsRunning);
        Assert.Equal(2, calls.Count);

        IEnumerator Outer()
        {
            calls.Add("begun");
            yield return Pause("waited");
            yield return Pause("never");
        }

        IEnumerator Pause(string then)
        {
            yield return Wait.Seconds(0.5f);
            calls.Add(then);
        }
    }

    /// <summary>
    /// In a left-handed world a yaw of 90 degrees turns +Z to +X, so the child's unit offset,
    /// doubled by the parent's scale, lands at (2, 0, 0).
    /// </summary>
    [Fact]
    public void PosesComposeThroughParentsInALeftHandedWorld()
    {
        var parent = new SceneObject("parent")
        {
            LocalEulerAngles = new Vector3(0, 90, 0),
            LocalScale = new Vector3(2),
        };
        var child = parent.AddChild("child", Vector3.UnitZ);
        AssertNear(new Vector3(2, 0, 0), child.Position);

        parent.Position = Vector3.UnitY;
        AssertNear(new Vector3(2, 1, 0), child.Position);

        // World angles are set under a turned parent and must survive the detachment. They are
        // compared as plain numbers, so 200 and 310 must not come back as -160 and -50.
        child.EulerAngles = new Vector3(20, 200, 310);
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(20, 200, 310), child.EulerAngles);
        AssertNear(new Vector3(2, 1, 0), child.Position);
    }

    [Fact]
    public void ARayPicksTheNearestLiveBox()
    {
        var boxes = new[] { 3f, 6f, 9f }
            .Select(z => new SceneObject("box") { LocalPosition = new Vector3(0, 0, z) }.Add<PickBox>())
            .ToArray();
        boxes[0].Enabled = false;

        // The disabled box at 3 is skipped. The next is centred at 6 and its near face is half a
        // unit closer, hence 5.5; that half unit is also why a ray at x = 1 misses.
        Assert.Equal((boxes[1], 5.5f), PickBox.Cast(new Ray(Vector3.Zero, Vector3.UnitZ)));
        Assert.Null(PickBox.Cast(new Ray(Vector3.UnitX, Vector3.UnitZ)));
        Assert.Null(PickBox.Cast(new Ray(Vector3.Zero, -Vector3.UnitZ)));
    }

    [Fact]
    public void TimeAndWaitsStandStillWhileTheAppIsPaused()
    {
        // Unpaused time adds up to 0.05 + 0.04 = 0.09 seconds, just short of the delay, and the
        // last 0.011 brings it to 0.101. The five paused seconds count neither for the delay nor
        // for Time.Real.
        var delay = Delay.Milliseconds(100);
        host.Run(0.05);

        host.App.SetPaused(true);
        host.Run(5);
        host.App.SetPaused(false);
        host.Run(0.04);
        Assert.False(delay.IsCompleted);

        host.Run(0.011);
        Assert.True(delay.IsCompleted);
        Assert.Equal(0.101, Time.Real, 6);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 1e-2f);

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// The list belongs to the test, so several recorders can write into one sequence. Order is
    /// handed in so a test can make creation order and call order differ.
    /// </summary>
    private sealed class Recorder(List<string> calls, string name, int order = 0) : Component
    {
        protected internal override int Order => order;

        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnStart() => calls.Add($"{name} start");

        protected internal override void OnFrame() => calls.Add($"{name} frame");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
