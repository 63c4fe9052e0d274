using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The carer's shots: the seven of her ambient appear notes in their order, then those of her attack.</summary>
internal sealed class CarerShots(MonsterSet set, Figure carer)
{
    /// <summary>Where the hero waits, on the rug between the armchairs.</summary>
    public static readonly Vector3 Hideout = Vector3.Zero;

    /// <summary>Beside him, a little in front, facing the same way.</summary>
    public static readonly Vector3 DollBeside = new(1.3f, 1.8f, -0.4f);

    /// <summary>Out of sight, far above the room.</summary>
    private static readonly Vector3 Away = new(0, 100, 0);

    public IEnumerable<Sequence> Ambient() =>
        [Friends(), Landscape(), Corridor(), Zoom(), Peek(), LandscapePan(), Cool()];

    /// <summary>She rises over the hero, arms wide, while the camera sinks to his height.</summary>
    public Sequence PrepareAttack() =>
        Shot("Prepare attack", 32)
            .Camera(0, new(0, 2.6f, -10.5f), new(0, 4.6f, 2), 44)
            .Camera(32, new(0, 1.4f, -8.5f), new(0, 5, 2), 50, 2)
            .Move(Body, 0, new(0, 3, 4), new(0, 180, 0))
            .Move(Body, 32, new(0, 3.8f, 2.6f), new(0, 180, 0), ease: Ease.OutQuad)
            .Play(carer, 0, "Dive", 0);

    /// <summary>Hit by the thrown doll, she spins away up into the dark.</summary>
    public Sequence Defeated() =>
        Shot("Defeated", 48)
            .Camera(0, new(0, 1.2f, -7.5f), new(0, 4.6f, 2), 46)
            .Camera(48, new(0, 1.6f, -8.5f), new(0, 6.5f, 3), 44)
            .Play(carer, 0, "Die", 0);

    /// <summary>She looms right over the hero's shoulder, spectacles blazing.</summary>
    public Sequence Scare() =>
        Shot("Scare", 32)
            .Camera(0, new(0, 1.4f, -7.4f), new(0, 4.3f, 1.5f), 44)
            .Camera(32, new(0, 1.3f, -6.6f), new(0, 4.5f, 1.5f), 42)
            .Move(Body, 0, Vector3.Zero)
            .Play(carer, 0, "Scare", 0)
            .Shake(0, 8, 1.5f);

    /// <summary>The two of them alone on the rug, looking round the quiet room.</summary>
    private Sequence Friends() =>
        Shot("Friends", 256).FriendsAlone(Hideout, DollBeside).Move(Body, 0, Away, new(0, 180, 0));

    /// <summary>Out past the chairs to the windows and the hills beyond them.</summary>
    private Sequence Landscape() =>
        Shot("Landscape", 256)
            .Camera(0, new(-2, 4.6f, 4), new(-1, 5.2f, 20), 46)
            .Camera(256, new(2, 4.8f, 5), new(1, 5.4f, 20), 44)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, Away, new(0, 180, 0));

    /// <summary>Low along the handrail toward the far doors, as if someone might come out of one.</summary>
    private Sequence Corridor() =>
        Shot("Corridor", 128)
            .Camera(0, new(16.5f, 1.8f, -16), new(15, 2.6f, 18), 40, 2)
            .Camera(128, new(16, 2, -10), new(14.5f, 2.6f, 18), 38, -1)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, Away, new(0, 180, 0));

    /// <summary>Slowly in on her where she stands, far too tall, by the windows.</summary>
    private Sequence Zoom() =>
        Shot("Zoom", 128)
            .Camera(0, new(0, 3.4f, -6), new(0, 4, 14), 40)
            .Camera(128, new(0, 4.4f, 6), new(0, 4.8f, 14), 34)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(0, 0, 15), new(0, 180, 0))
            .Play(carer, 0, "Idle", 0);

    /// <summary>From behind the hero's armchair, as her head leans out from a doorway.</summary>
    private Sequence Peek() =>
        Shot("Peek", 128)
            .Camera(0, new(-2.6f, 2.8f, -3.5f), new(-15, 4.2f, 12), 44)
            .Camera(128, new(-2.2f, 3, -2.5f), new(-15, 4.4f, 12), 40)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, new(-16, 0, 12.8f), new(0, 90, 0))
            .Play(carer, 0, "Idle", 0);

    /// <summary>Along the whole wall of windows, with the moonlit hills sliding by.</summary>
    private Sequence LandscapePan() =>
        Shot("Landscape pan", 256)
            .Camera(0, new(-9, 4, 6), new(-9, 5, 20), 44)
            .Camera(256, new(9, 4, 6), new(9, 5, 20), 44)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, Away, new(0, 180, 0));

    /// <summary>She drifts over the room upright, slippers dangling, while the camera circles under her.</summary>
    private Sequence Cool() =>
        Shot("Cool", 128)
            .Camera(0, new(-7, 1.6f, -5), new(0, 5.5f, 8), 44)
            .Camera(128, new(7, 1.6f, -5), new(0, 5.5f, 8), 44)
            .Hero(0, Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(-5, 4.5f, 10), new(0, 150, 0))
            .Move(Body, 128, new(5, 4.5f, 10), new(0, 210, 0), ease: Ease.InOutSine)
            .Play(carer, 0, "Hover", 0);

    private SceneObject Body => carer.Object;

    private Shot Shot(string name, float quarterBeats) => set.Shots.Shot(name, quarterBeats);
}
