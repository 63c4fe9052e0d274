using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The policeman's shots: three ambient ones, and the scare and the defeat.</summary>
internal sealed class PoliceShots(MonsterSet set, Figure police)
{
    /// <summary>Where the hero waits, at the foot of the stairs.</summary>
    public static readonly Vector3 Hideout = Vector3.Zero;

    public static readonly Vector3 DollBeside = new(1.3f, 1.8f, -0.4f);

    private static readonly Vector3 Door = new(Stairwell.StairsX, Stairwell.LandingY, Stairwell.Depth / 2 - 1.4f);

    /// <summary>From the foot of the stairs up to the door, where he stands and looks down.</summary>
    public Sequence StairsBotToTop() =>
        Shot("Stairs", 128)
            .Camera(0, new(Stairwell.StairsX, 0.8f, -1.5f), Door + new Vector3(0, 5.6f, 0), 44)
            .Camera(128, new(Stairwell.StairsX + 0.3f, 2.4f, -2.5f), Door + new Vector3(0, 5.6f, 0), 40)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Show(Body)
            .Move(Body, 0, Door, new(0, 180, 0))
            .Play(police, 0, "WaitStep", 0);

    /// <summary>The two of them alone at the foot of the quiet stairs.</summary>
    public Sequence Friends() =>
        Shot("Friends", 256)
            .Camera(0, new(-5, 3.5f, -10), new(0, 1.8f, 2), 36)
            .Camera(128, new(5, 3.5f, -10), new(0, 1.8f, 2), 36)
            .Camera(256, new(-5, 3.5f, -10), new(0, 1.8f, 2), 36)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Stand")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(Body, 0, new(0, -30, 10), new(0, 180, 0), scale: 0);

    /// <summary>Close on his face at the door, the lit eyes under the brim.</summary>
    public Sequence Face() =>
        Shot("Face", 128)
            .Camera(0, Door + new Vector3(1.2f, 4.4f, -8), Door + new Vector3(0, 4.6f, 0), 34)
            .Camera(128, Door + new Vector3(-0.8f, 4.2f, -6.8f), Door + new Vector3(0, 4.8f, 0), 32)
            .Hero(0, Hideout, 180)
            .Doll(0, DollBeside, 200)
            .Show(Body)
            .Move(Body, 0, Door, new(0, 180, 0))
            .Play(police, 0, "WaitStep", 0);

    /// <summary>Low, from in front of the hero, as the policeman bends over him.</summary>
    public Sequence Scare() =>
        Shot("Scare", 16)
            .Camera(0, new(0.4f, 1.4f, -5), new(0, 3.6f, 1.8f), 48)
            .Camera(16, new(0.3f, 1.2f, -4.4f), new(0, 4.2f, 1.8f), 44)
            .Shake(0, 8, 1.5f)
            .Move(Body, 0, new(0, 0, 1.8f), new(0, 180, 0))
            .Play(police, 0, "Scare", 0);

    /// <summary>He folds away from the light: the camera draws back to the hero and the doll.</summary>
    public Sequence Defeat() =>
        Shot("Defeat", 16)
            .Camera(0, new(0.5f, 2.5f, -7), new(-0.6f, 2.8f, 1.5f), 38)
            .Camera(16, new(0, 3, -10), new(-0.2f, 2.2f, 1.5f), 36);

    private SceneObject Body => police.Object;

    private Shot Shot(string name, float quarterBeats) => set.Shots.Shot(name, quarterBeats);
}
