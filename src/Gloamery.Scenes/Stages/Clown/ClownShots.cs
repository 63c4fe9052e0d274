using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The clown's shots, and the marks of the hero and the camera that its blowing uses.</summary>
internal sealed class ClownShots(MonsterSet set, Figure clown)
{
    public static readonly Vector3 HeroPlace = new(0, 0, -2.6f);
    public static readonly Vector3 DefaultCamera = new(0, 3.9f, -13.5f);
    public static readonly Vector3 ClownFace = new(0, 5.1f, PartyRoom.ClownZ);
    public static readonly Vector3 HeroFace = new(0, 1.6f, HeroPlace.Z);
    public static readonly Vector3 DollPlace = new(-1.6f, 2.2f, HeroPlace.Z - 0.4f);

    private static readonly Vector3 Door = new(13, 0, PartyRoom.BackWall - 1.5f);

    /// <summary>Slowly round the table while the clown waits for its first balloon.</summary>
    public Sequence Standard() =>
        Stand(
            Drift(
                "Standard",
                DefaultCamera + new Vector3(-2.5f, 0.3f, 0.5f),
                DefaultCamera + new Vector3(2.5f, -0.2f, 0.5f),
                new(0, 3, 2),
                34
            ),
            ClownShots.HeroPlace,
            0
        );

    /// <summary>
    /// The door opens on the party room; the camera follows the two in, to the foot of the table. While the level's
    /// name is up it looks a little low, so that the clown's face stands above the name, and the play's own framing
    /// takes over once the name has gone.
    /// </summary>
    public Sequence DoorIntro() =>
        set
            .Shots.Shot("DoorIntro", 128)
            .Camera(0, Door + new Vector3(-2.5f, 2.3f, -7.6f), Door + new Vector3(0, 1.7f, 1), 34)
            .Camera(26, new(10.5f, 2.3f, 0.8f), new(8.2f, 1.5f, 5.8f), 34)
            .Cut(28, new(11.5f, 3.5f, -9.5f), new(2.5f, 1.2f, PartyRoom.TableZ), 42)
            .Camera(64, new(6, 3.4f, -8.5f), new(0, 1.8f, PartyRoom.TableZ), 40, 0, Ease.InOutQuad)
            .Camera(128, DefaultCamera, new(0, 1.8f, 1.5f), 34, 0, Ease.InOutQuad)
            .Hero(0, Door + new Vector3(-1, 0, -2.5f), 220)
            .Hero(96, HeroPlace, 0)
            .HeroPlays(0, "Walk")
            .HeroPlays(96, "BodyTension")
            .Doll(0, Door + new Vector3(-2.2f, 2, -2.5f), 220)
            .Doll(100, DollPlace, 10)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, new(0, 0, PartyRoom.ClownZ), new(0, 180, 0))
            .Play(clown, 0, Characters.Clown.BeforeBlow, 0);

    /// <summary>Low on the floor, under the tablecloth's fringe: the clown's long legs and shoes on the far side.</summary>
    public Sequence UnderTable() =>
        Stand(
            Drift(
                "UnderTable",
                new(-1.6f, 0.5f, 0.6f),
                new(1.2f, 0.45f, 0.9f),
                new(PartyRoom.BalloonX[0], 0.9f, PartyRoom.ClownZ),
                40
            ),
            HeroPlace,
            0
        );

    /// <summary>Close on the two of them, hand in hand on the rug, the table blurred behind.</summary>
    public Sequence PurrkinAndDoll() =>
        Drift(
                "PurrkinAndDoll",
                HeroPlace + new Vector3(-1.6f, 1.6f, -4.6f),
                HeroPlace + new Vector3(1.2f, 1.9f, -4.8f),
                HeroFace + new Vector3(-0.5f, 0.2f, 0),
                30
            )
            .Hero(0, HeroPlace, 200)
            .HeroPlays(0, "Afraid")
            .Doll(0, HeroPlace + new Vector3(-1.1f, 1.7f, -0.3f), 180)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, new(0, 0, PartyRoom.ClownZ), new(0, 180, 0))
            .Play(clown, 0, Characters.Clown.BeforeBlow, 0);

    /// <summary>Over the table onto the hero, who shrinks into his pyjamas.</summary>
    public Sequence PurrkinZoom() =>
        set
            .Shots.Shot("PurrkinZoom", 64)
            .Camera(0, DefaultCamera, new(0, 3, 1.5f), 34)
            .Camera(48, HeroPlace + new Vector3(2.6f, 1.9f, 3.2f), HeroFace, 30, -3, Ease.InOutQuad)
            .Camera(64, HeroPlace + new Vector3(2.4f, 1.8f, 3.1f), HeroFace, 30, -3)
            .Hero(0, HeroPlace, 0)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollPlace, 10)
            .DollPlays(0, "Float");

    /// <summary>Up at the clown's face, slowly, as it looks down at the hero.</summary>
    public Sequence ClownZoom() =>
        Drift(
            "ClownZoom",
            HeroPlace + new Vector3(-1.2f, 1.5f, 0.6f),
            HeroPlace + new Vector3(1.2f, 1.3f, 0.8f),
            ClownFace,
            30
        );

    /// <summary>The clown steps over the table in one stride and bends down to the hero with its widest grin.</summary>
    public Sequence Scare()
    {
        ParticleEmitter confetti = set.Wrapper.Emitter(
            Effects.Confetti with
            {
                Burst = 40,
                Seconds = 1.4f,
            },
            new(0, 4.2f, 1)
        );
        var close = new Vector3(0, 0, HeroPlace.Z + 2.1f);
        return set
            .Shots.Shot("Scare", 48)
            .Camera(0, HeroPlace + new Vector3(0.5f, 1.4f, -4.5f), ClownFace, 40, -2)
            .Camera(
                8,
                HeroPlace + new Vector3(0.7f, 1.2f, -4.8f),
                close + new Vector3(0, 4.9f, 0),
                50,
                6,
                Ease.OutCubic
            )
            .Camera(48, HeroPlace + new Vector3(0.7f, 1.2f, -4.6f), close + new Vector3(0, 4.8f, 0), 50, 8)
            .Shake(6, 24, 1.4f)
            .Hero(0, HeroPlace, 10)
            .HeroPlays(0, "Scared", 0)
            .Doll(0, HeroPlace + new Vector3(-1.8f, 1.3f, -0.6f), 20)
            .DollPlays(0, "Scared", 0)
            .Move(set.Wrapper, 0, new(0, 0, PartyRoom.ClownZ), new(0, 180, 0))
            .Move(set.Wrapper, 4, new(0, 1.6f, PartyRoom.TableZ), new(0, 180, 0), 1.05f, Ease.OutQuad)
            .Move(set.Wrapper, 8, close, new(0, 180, 0), 1.1f, Ease.OutBack)
            .Play(clown, 0, Characters.Clown.Loom, 2)
            .Cue(6, confetti.Play);
    }

    private Shot Stand(Shot shot, Vector3 hero, float yaw) =>
        shot.Hero(0, hero, yaw)
            .HeroPlays(0, "BodyTension")
            .Doll(0, hero + DollPlace - HeroPlace, 10)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, new(PartyRoom.BalloonX[0], 0, PartyRoom.ClownZ), new(0, 180, 0))
            .Play(clown, 0, Characters.Clown.BeforeBlow, 0);

    /// <summary>A loop in which the camera drifts from one place to another and back.</summary>
    private Shot Drift(string name, Vector3 from, Vector3 to, Vector3 toward, float fov) =>
        set.Shots.Shot(name, 256).Drift(from, to, toward, fov);
}
