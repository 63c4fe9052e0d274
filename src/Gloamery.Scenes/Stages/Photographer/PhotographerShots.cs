using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The photographer's seven shots, in the order of its ambient appear notes.</summary>
internal sealed class PhotographerShots(MonsterSet set, Figure photographer)
{
    /// <summary>Where the hero crouches against the post box, between it and the camera.</summary>
    public static readonly Vector3 HidingPlace = new(0, 0, -1.25f);

    /// <summary>
    /// Out by the fence, beyond the ring that the camera goes round on: wherever the hero has turned to, the
    /// photographer is never left standing between the camera and him when a shot hands over to play.
    /// </summary>
    public static readonly Vector3 Lurking = new(0, 0, 14);

    private static readonly Vector3 DollBeside = new(1.2f, 1.6f, -1.7f);

    public IEnumerable<Sequence> All() => [Rising(), Stalking(), Circling(), Lens(), Leaving(), Hiding(), Landscape()];

    /// <summary>
    /// Low on the grass by the tripod's legs while the level's name is up, and then up them to the staring lens, so that
    /// the lens comes into the picture once the name has gone.
    /// </summary>
    private Sequence Rising() =>
        Shot("Rising", 216)
            .Camera(0, new(0.8f, 0.35f, 8.5f), new(0.2f, 0.6f, 14), 40, 2)
            .Camera(112, new(0.75f, 0.4f, 8.3f), new(0.2f, 0.7f, 14), 40, 2)
            .Camera(184, new(0.6f, 3.4f, 7.2f), new(0, 4.4f, 14), 36, -2, Ease.InOutQuad)
            .Camera(216, new(0.5f, 3.6f, 6.8f), new(0, 4.5f, 14), 35)
            .Hero(0, new(-3.5f, 0, -4), 200)
            .HeroPlays(0, "Afraid")
            .Doll(0, new(-4.5f, 1.7f, -4.5f), 200)
            .Move(Body, 0, Lurking, new(0, 180, 0))
            .Play(photographer, 0, "Idle", 0)
            .Play(photographer, 184, "Peer", 12);

    /// <summary>It stalks across the lawn while the hero peeps round the box.</summary>
    private Sequence Stalking() =>
        Shot("Stalking", 256)
            .Camera(0, new(-3.2f, 1.7f, -9), new(1.5f, 2.8f, 8), 36)
            .Camera(256, new(-3.8f, 1.9f, -8.6f), new(-1, 3, 8), 36, 0, Ease.Linear)
            .Hero(0, HidingPlace, 160)
            .HeroPlays(0, "HiddenForeground")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(9, 0, 11), new(0, 250, 0))
            .Move(Body, 256, new(-7, 0, 12), new(0, 265, 0), ease: Ease.Linear)
            .Play(photographer, 0, "Stalk", 0);

    /// <summary>From high above, as it circles the garden and the box at its middle.</summary>
    private Sequence Circling() =>
        Shot("Circling", 256)
            .Camera(0, new(-3, 21, -19), new(0, 0.5f, 1), 36)
            .Camera(128, new(3, 20, -19.5f), new(0, 0.5f, 1), 36)
            .Camera(256, new(-3, 21, -19), new(0, 0.5f, 1), 36)
            .Hero(0, HidingPlace, 180)
            .HeroPlays(0, "HiddenForeground")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Play(photographer, 0, "Stalk", 0)
            .Each(time =>
            {
                float bearing = 360 * time / 256 + 30;
                Put(Rotations.Euler(0, bearing, 0).Rotate(new(0, 0, Lurking.Z)), bearing + 90);
            });

    /// <summary>Close on the lens, which turns slowly to look into the camera.</summary>
    private Sequence Lens() =>
        Shot("Lens", 256)
            .Camera(0, new(1.8f, 3.4f, 7.5f), new(0, 4.4f, 14), 36, 3)
            .Camera(256, new(1, 3.6f, 9), new(0, 4.3f, 14), 32, -2)
            .Hero(0, HidingPlace, 180)
            .Doll(0, DollBeside, 200)
            .Move(Body, 0, Lurking, new(0, 180, 0))
            .Play(photographer, 0, "Peer", 0);

    /// <summary>It bows, and walks away through the gate.</summary>
    private Sequence Leaving() =>
        Shot("Leaving", 192)
            .Camera(0, new(7, 3.4f, 3.5f), new(0, 2.6f, -9), 36)
            .Camera(192, new(6, 3.6f, 4), new(0, 2.3f, -15), 34)
            .Hero(0, new(2.5f, 0, -2.4f), 190)
            .HeroPlays(0, "Afraid")
            .Doll(0, new(3.6f, 1.7f, -1.9f), 200)
            .DollPlays(0, "Scared")
            .Move(Body, 0, new(0, 0, -7), new(0, 0, 0))
            .Move(Body, 40, new(0, 0, -7), new(0, 180, 0))
            .Move(Body, 192, new(0, 0, -17), new(0, 180, 0), ease: Ease.InQuad)
            .Play(photographer, 0, "Bow", 0)
            .Play(photographer, 48, "Stalk", 8);

    /// <summary>The hero and the doll run for the post box and duck behind it.</summary>
    private Sequence Hiding() =>
        Shot("Hiding", 128)
            .Camera(0, new(-5, 2.8f, -11), new(0, 1.3f, -1), 36)
            .Camera(128, new(-1.5f, 2.9f, -10.5f), new(0, 1.4f, 0), 34)
            .Hero(0, new(-6, 0, -7), 40)
            .Hero(80, HidingPlace + new Vector3(0.1f, 0, -0.1f), 60, Ease.OutQuad)
            .Hero(104, HidingPlace, 180)
            .HeroPlays(0, "Run", 0)
            .HeroPlays(80, "HiddenForeground")
            .Doll(0, new(-7, 2, -7.5f), 40)
            .Doll(90, DollBeside, 200, Ease.OutQuad)
            .DollPlays(0, "Fly", 0)
            .DollPlays(90, "Scared")
            .Move(Body, 0, Lurking, new(0, 180, 0))
            .Play(photographer, 0, "Idle", 0);

    /// <summary>The whole garden under the moon, the two of them alone by the box.</summary>
    private Sequence Landscape() =>
        Shot("Landscape", 256)
            .Camera(0, new(-7, 6.5f, -19), new(0, 1.8f, 2), 36)
            .Camera(128, new(7, 6.5f, -19), new(0, 1.8f, 2), 36)
            .Camera(256, new(-7, 6.5f, -19), new(0, 1.8f, 2), 36)
            .Hero(0, HidingPlace, 180)
            .HeroPlays(0, "Stand")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(Body, 0, new(0, 0, 60), new(0, 180, 0), scale: 0);

    private SceneObject Body => photographer.Object;

    // The body leaves the wrapper while these shots play, and its keys are taken from the stage's middle: so the
    // wrapper, wherever the last flash left it, goes back there too.
    private Shot Shot(string name, float quarterBeats) =>
        set.Shots.Shot(name, quarterBeats).Move(set.Wrapper, 0, default);

    private void Put(Vector3 position, float yaw) =>
        (photographer.Object.LocalPosition, photographer.Object.LocalEulerAngles) = (position, new(0, yaw, 0));
}
