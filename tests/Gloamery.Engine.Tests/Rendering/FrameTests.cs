/*
 * Checks what the recorder puts into a frame description, and how the camera maps between world
 * and screen. The tests place objects in the current world, call FrameRecorder.Record on the one
 * shared frame and read its view, meshes or marks. The camera sits ten units back on the z axis
 * and carries the main tag. Effects that need time to pass are advanced through the host.
 */
namespace Gloamery.Engine.Tests.Rendering;

public sealed class FrameTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera = new SceneObject("Eye")
    {
        Tag = Camera.MainTag,
        LocalPosition = new(0, 0, -10),
    }.Add<Camera>();
    private readonly FrameDescription frame = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ScreenPointsAndRaysAgreeAndANarrowWindowLosesNothingAtTheSides()
    {
        var point = new Vector3(3, 1, 2);
        camera.Object.EulerAngles = new Vector3(3, -4, 10);
        Vector3 wide = camera.WorldToScreen(point);
        Assert.True(wide.X > 640 && wide.Y > 360);

        // The width stays at 1280 while the height grows, so an unchanged X shows that the
        // horizontal view is kept and the extra room goes above and below.
        Screen.Resolution = new Resolution(1280, 960, 60);
        Vector3 narrow = camera.WorldToScreen(point);
        Ray ray = camera.ScreenPointToRay(new Vector2(narrow.X, narrow.Y));

        Assert.Equal(wide.X, narrow.X, 0.01f);
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))) < 0.001f);
    }

    [Fact]
    public void OnlyWhatCanBeSeenIsDescribed()
    {
        MeshRenderer Add(Material material) =>
            new SceneObject("Thing").Add(new MeshRenderer { Mesh = Shape.Ball(1), Material = material });
        // Full dissolve counts only when Dissolves is set, so this one is still drawn. Each object
        // after it has a single reason of its own to be left out.
        MeshRenderer stage = Add(new Material { DissolveAmount = 1 });
        Add(new Material { Dissolves = true, DissolveAmount = 1 });
        Add(new Material { Opacity = 0 });
        Add(new Material()).Object.Layer = Drawable.HiddenLayer;
        Add(new Material()).Object.SetActive(false);
        Add(new Material()).Object.LocalScale = Vector3.Zero;

        FrameRecorder.Record(frame);
        Assert.Same(stage.Mesh, Assert.Single(frame.Meshes).Mesh);

        camera.Enabled = false;
        // The same frame is recorded again, so Record must also clear the view and meshes of the
        // previous pass.
        FrameRecorder.Record(frame);
        Assert.Null(frame.View);
        Assert.Empty(frame.Meshes);
    }

    [Fact]
    public void AShadowFallsOnTheHighestFloorBelowAndNowhereWithoutOne()
    {
        Atmosphere.Current.Sky.Stars = 0;
        new SceneObject("Toy") { LocalPosition = new(0, 2, 0) }.Add<ContactShadow>();
        FrameRecorder.Record(frame);
        Assert.True(frame.Marks.Vertices.IsEmpty);

        // The toy hangs at height 2: the floor at 3 is above it, and of those at 0 and 1 the
        // higher takes the shadow. The tolerance leaves room for a small lift off the floor.
        foreach (float height in new[] { 0, 1, 3 })
            new SceneObject("Floor") { LocalPosition = new(0, height, 0) }.Add<Ground>();
        FrameRecorder.Record(frame);
        Assert.Equal(1, frame.Marks.Vertices[0].Position.Y, 0.05f);
    }

    [Fact]
    public void AnEffectThatPlaysOnceRemovesItselfAndANewSceneHasAFreshSky()
    {
        var burst = new SceneObject("Burst").Add(
            new ParticleEmitter
            {
                Style = new() { Burst = 5, Seconds = 0.5f },
                DestroysWhenDone = true,
            }
        );
        // Particles live for 0.5 seconds, so all five remain at 0.4 and the emitter is gone at
        // 0.6.
        host.Run(0.4);
        Assert.Equal(5, burst.Count);
        host.Run(0.2);
        Assert.False(burst.Exists());

        Atmosphere.Current.Sky.Flash = 1;
        World.Load("next", () => { });
        host.RunFrames();
        Assert.Equal(0, Atmosphere.Current.Sky.Flash);
    }
}
