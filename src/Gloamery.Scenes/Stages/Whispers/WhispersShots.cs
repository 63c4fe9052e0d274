using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The counting thing's shots: the way in, the count seen from beside the hero, and the scare.</summary>
internal sealed class WhispersShots(MonsterSet set, Figure whispers)
{
    /// <summary>Where the hero crouches, facing the cupboard.</summary>
    public static readonly Vector3 Hero = Vector3.Zero;

    public static readonly Vector3 DollBeside = new(1.5f, 1.9f, -0.3f);

    private static readonly Vector3 Door = new(0, 2.6f, BoxRoom.WallZ);

    /// <summary>
    /// Down from the ceiling onto the glow under the door, then a cut to behind the two of them, both whole from the
    /// first frame, and round to where the camera waits. Pulling back over their heads would bring them in through the
    /// frame's edges, the doll's face first.
    /// </summary>
    public Sequence Intro() =>
        Shot("Intro", 128)
            .Camera(0, new(-1.5f, 7.5f, 1), Door + new Vector3(0, -1.2f, 0), 40)
            .Camera(52, new(-1.3f, 6.6f, 1.4f), Door + new Vector3(0, -1.1f, 0), 38, ease: Ease.InOutSine)
            .Cut(56, new(-1.8f, 4.6f, -8.5f), Door + new Vector3(0, -0.4f, 0), 36)
            .Camera(128, Waiting, Door, 36)
            .Hero(0, Hero)
            .HeroPlays(0, "BodyTension")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(Body, 0, BoxRoom.Inside, new(0, 180, 0))
            .Play(whispers, 0, "Idle", 0);

    /// <summary>
    /// The count: the camera swings round beside the hero so that the open door, the thing in it and the hero are all
    /// in view, and holds there while it nods out the beats.
    /// </summary>
    public Sequence Counting() =>
        Shot("Counting", 32)
            .Camera(0, Waiting, Door, 36)
            .Camera(32, new(6.5f, 3.4f, -4.5f), new(-0.4f, 2.3f, 4), 42, ease: Ease.OutCubic)
            .Hero(0, Hero)
            .HeroPlays(0, "CrouchDown")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(Body, 0, BoxRoom.Inside, new(0, 180, 0))
            .Move(Body, 16, BoxRoom.Peeking, new(0, 180, 0), ease: Ease.OutQuad)
            .Play(whispers, 0, "Count", 0);

    /// <summary>Low in front of the hero, who has turned to run, as the thing comes out of the cupboard over him.</summary>
    public Sequence Scare() =>
        Shot("Scare", 24)
            .Camera(0, new(-0.8f, 1.3f, -5.6f), new(0.2f, 2.8f, 2.5f), 46)
            .Camera(24, new(-0.9f, 1.1f, -4.8f), new(0.1f, 3.6f, 2), 44)
            .Hero(0, Scared, 195)
            .HeroPlays(0, "Scared")
            .Doll(0, new(-1.5f, 1.3f, -0.6f), 170)
            .DollPlays(0, "Scared")
            .Shake(6, 10, 1.5f)
            .Move(Body, 0, BoxRoom.Peeking, new(0, 180, 0))
            .Move(Body, 8, new(0, 0, 3.4f), new(0, 180, 0), ease: Ease.OutQuad)
            .Play(whispers, 0, "Reach", 0);

    /// <summary>Where the hero has backed away to when the thing comes out.</summary>
    public static readonly Vector3 Scared = new(1.3f, 0, -0.8f);

    /// <summary>The view from behind the hero, at the door.</summary>
    public static Vector3 Waiting => new(2.6f, 3.6f, -7.5f);

    public static Vector3 WaitingGaze => Door;

    private SceneObject Body => whispers.Object;

    private Shot Shot(string name, float quarterBeats) => set.Shots.Shot(name, quarterBeats);
}
