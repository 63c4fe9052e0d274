/*
 * Checks that only the cake guests in the doll's view have their mesh renderers enabled, while a
 * hidden one keeps animating. The test instantiates the cake game from the catalog, puts the main
 * camera at the cake's centre, and places three guests around it; host.RunFrames then lets the
 * engine update the renderers before they are read.
 */
using Gloamery.Scenes;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;

namespace Gloamery.Game.Tests.Art;

public sealed class CakeGuestsTests : IDisposable
{
    private readonly TestHost host = new(GameBuilders.Catalog);

    public void Dispose() => host.Dispose();

    // The doll looks out from the middle of the cake: the guest she faces is drawn, one at the edge of her picture too,
    // and one behind her is left out, yet goes on moving.
    [Fact]
    public void OnlyTheGuestsThatTheDollCanSeeAreDrawn()
    {
        var cake = GameBuilders
            .Catalog.FindTemplate("cakegameTriggerable")!
            .Instantiate()
            .Get<CakeGameTriggerableElement>();
        Theatre.AddMainCamera();
        Camera eye = Camera.Main!;
        eye.Object.SetPose(CakeTemplate.Centre, Rotations.Look(Vector3.UnitZ));
        eye.FieldOfView = 31;
        (SceneObject ahead, SceneObject edge, SceneObject behind) = (
            cake.monsterBodies["pigeon"],
            cake.monsterBodies["car"],
            cake.monsterBodies["clown"]
        );
        // The three are set 57.5 from the origin: one along +Z, one turned 40 degrees about the
        // vertical axis, one along -Z.
        ahead.Position = new Vector3(0, 0, 57.5f);
        edge.Position = Rotations.Euler(0, 40, 0).Rotate(new Vector3(0, 0, 57.5f));
        behind.Position = new Vector3(0, 0, -57.5f);
        foreach (SceneObject guest in new[] { ahead, edge, behind })
            guest.SetActive(true);
        Animator turning = behind.FindBelow<Animator>()!;
        float before = turning.StateTime;

        host.RunFrames(3);

        Assert.All(ahead.AllBelow<MeshRenderer>(), part => Assert.True(part.Enabled, part.Object.ToString()));
        Assert.All(edge.AllBelow<MeshRenderer>(), part => Assert.True(part.Enabled, part.Object.ToString()));
        Assert.All(behind.AllBelow<MeshRenderer>(), part => Assert.False(part.Enabled, part.Object.ToString()));
        Assert.NotEqual(before, turning.StateTime);

        // Turning the camera round swaps the two ends, which shows that a renderer switched off
        // comes back on, within one frame.
        eye.Object.SetPose(CakeTemplate.Centre, Rotations.Look(-Vector3.UnitZ));
        host.RunFrames(1);

        Assert.All(behind.AllBelow<MeshRenderer>(), part => Assert.True(part.Enabled, part.Object.ToString()));
        Assert.All(ahead.AllBelow<MeshRenderer>(), part => Assert.False(part.Enabled, part.Object.ToString()));
    }
}
