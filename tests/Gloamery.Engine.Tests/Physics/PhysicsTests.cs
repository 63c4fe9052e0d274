/*
 * Lets a disc fall onto a solid edge through simulated time, then checks its resting place and the
 * reported collision.
 */
namespace Gloamery.Engine.Tests.Physics;

public sealed class PhysicsTests
{
    [Fact]
    public void DiscFallsFromWhereItWasPutAndRestsOnAnEdge()
    {
        using var host = new TestHost();
        var space = new SceneObject("Space").Add<PhysicsSpace>().Object;
        var floor = space.AddChild("Floor").Add(new SolidEdge { Points = [new(-100, 0), new(100, 0)] });
        var disc = space.AddChild("Disc").Add(new SolidDisc { Radius = 20 });
        List<Solid> hits = [];
        disc.Collided += hits.Add;

        // The doubled scale stretches the edge to x from -200 to 200; unscaled it would end at 100
        // and miss the disc at 150. Resting height equals the radius, 20.
        floor.Object.LocalScale = new Vector3(2, 1, 1);
        disc.Object.LocalPosition = new Vector3(150, 400, 0);
        disc.IsFalling = true;
        host.Run(3);

        Assert.True(Vector3.Distance(new Vector3(150, 20, 0), disc.Object.LocalPosition) < 1);
        Assert.Contains(floor, hits);
    }
}
