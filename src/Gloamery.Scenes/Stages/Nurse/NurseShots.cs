using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The nurse's six shots, in the order of her ambient appear notes.</summary>
internal sealed class NurseShots(MonsterSet set, Figure nurse)
{
    /// <summary>Where the hero hides, on the rug before the screen.</summary>
    public static readonly Vector3 Hideout = Vector3.Zero;

    /// <summary>Beside him, a little in front, facing the same way.</summary>
    public static readonly Vector3 DollBeside = new(1.3f, 1.8f, -0.4f);

    public IEnumerable<Sequence> All() => [Ward(), Window(), Trolley(), Dancing(), Running(), Friends()];

    /// <summary>Down the ward from high in a corner, as she glides up the aisle toward the screen.</summary>
    private Sequence Ward() =>
        Shot("Ward", 256)
            .Camera(0, new(-8, 7.5f, -14), new(0, 4.2f, 8), 38)
            .Camera(256, new(-4, 5.5f, -12), new(0, 4.2f, 6), 36)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(0, 0, 16), new(0, 180, 0))
            .Move(Body, 256, new(0, 0, 7), new(0, 180, 0), ease: Ease.Linear)
            .Play(nurse, 0, "Rounds", 0);

    /// <summary>Her shadow passes along the moonlit windows, lamp held out.</summary>
    private Sequence Window() =>
        Shot("Window", 256)
            .Camera(0, new(-3, 2.2f, 2.8f), new(0, 4.6f, 18), 44)
            .Camera(256, new(3, 2.2f, 2.8f), new(0, 4.6f, 18), 44)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, new(-14, 0, 12.5f), new(0, 90, 0))
            .Move(Body, 256, new(14, 0, 12.5f), new(0, 90, 0), ease: Ease.Linear)
            .Play(nurse, 0, "Rounds", 0);

    /// <summary>From the floor beside a toy, as she comes down the aisle between the beds.</summary>
    private Sequence Trolley() =>
        Shot("Trolley", 128)
            .Camera(0, new(-4.6f, 0.7f, -3.2f), new(-5.5f, 3, 9), 42, 3)
            .Camera(128, new(-4.4f, 0.9f, -2.8f), new(-5, 3.6f, 9), 40, -1)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(-5.8f, 0, 16), new(0, 180, 0))
            .Move(Body, 128, new(-5.2f, 0, 8.5f), new(0, 185, 0), ease: Ease.OutQuad)
            .Play(nurse, 0, "Glide", 0);

    /// <summary>She turns alone in the pool of moonlight, slowly, as if to music only she can hear.</summary>
    private Sequence Dancing() =>
        Shot("Dancing", 256)
            .Camera(0, new(10, 3.6f, 3.5f), new(0, 3.3f, 9.5f), 42)
            .Camera(256, new(8, 3.8f, 12.5f), new(0, 3.3f, 9.5f), 42)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, new(0, 0, 9), new(0, 180, 0))
            .Play(nurse, 0, "Dance", 0);

    /// <summary>The hero and the doll run for the screen while she glides after them, far behind.</summary>
    private Sequence Running() =>
        Shot("Running", 128)
            .Camera(0, new(3.5f, 3.4f, -11.5f), new(1.5f, 1.5f, 3), 38)
            .Camera(128, new(2.5f, 3, -10.5f), new(0, 1.8f, 1), 36)
            .Hero(0, new(7, 0, 8), 230)
            .Hero(96, Hideout + new Vector3(0.1f, 0, 0.2f), 220, Ease.OutQuad)
            .Hero(120, Hideout, 180)
            .HeroPlays(0, "Run", 0)
            .HeroPlays(96, "Afraid")
            .Doll(0, new(8, 2.2f, 8.5f), 230)
            .Doll(104, DollBeside, 200, Ease.OutQuad)
            .DollPlays(0, "Fly", 0)
            .DollPlays(104, "Scared")
            .Move(Body, 0, new(10, 0, 16), new(0, 210, 0))
            .Move(Body, 128, new(7, 0, 10), new(0, 210, 0), ease: Ease.Linear)
            .Play(nurse, 0, "Glide", 0);

    /// <summary>The two of them alone by the screen in the quiet ward.</summary>
    private Sequence Friends() =>
        Shot("Friends", 256).FriendsAlone(Hideout, DollBeside).Move(Body, 0, new(0, -30, 10), new(0, 180, 0), scale: 0);

    private SceneObject Body => nurse.Object;

    private Shot Shot(string name, float quarterBeats) => set.Shots.Shot(name, quarterBeats);
}
