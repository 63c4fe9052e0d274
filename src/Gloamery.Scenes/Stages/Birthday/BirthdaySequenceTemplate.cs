using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The hero's birthday, in the party room: the lamp lit warm, balloons tied to the chairs, and someone from the
/// playground come in a party hat. Then the cake; and at last the lamp dies, the sky goes dark, and a tall shadow stands
/// in the doorway.
/// </summary>
public static class BirthdaySequenceTemplate
{
    private const float DoorX = 13;

    private static readonly Vector3 HeroPlace = new(-1.2f, 0, -2.4f);
    private static readonly Vector3 DollPlace = new(-2.8f, 2.1f, -2.6f);
    private static readonly Vector3 GuestPlace = new(2.6f, 0, PartyRoom.ClownZ - 0.6f);
    private static readonly Vector3 CakeTop = new(5.6f, PartyRoom.TableTop + 1.2f, PartyRoom.TableZ - 0.2f);

    [Template("seqbirthdayTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        PartyRoom.Build(sequence.Stage);
        Light lamp = PartyRoom.AddLamp(sequence.Stage);
        float lampIntensity = lamp.Intensity;
        Figure duck = Someone.Model(sequence.Set.Wrapper);
        duck.Wear("Head", PartyHat().At(0, 1.55f, -0.05f));
        (sequence.Set.Wrapper.LocalPosition, sequence.Set.Wrapper.LocalEulerAngles) = (GuestPlace, new(0, 200, 0));
        AddBalloons(sequence.Stage.Object);
        SceneObject shadow = Shadow(sequence.Stage);
        var element = new SeqBirthdayTriggerableElement();

        sequence
            .Shot("Party", 256)
            // While the level's name is up, every face stands below it; when the doll begins, they rise above her line.
            .Camera(0, new(-6, 4.2f, -13), new(0, 2.7f, 2), 38)
            .Camera(96, new(-3.6f, 4.3f, -12.9f), new(0, 2.7f, 2), 38)
            .Camera(124, new(-2.7f, 4.4f, -12.8f), new(0, 0.8f, 2), 38, 0, Ease.InOutQuad)
            .Camera(256, new(4, 4.6f, -12.5f), new(0, 0.8f, 2), 38)
            .Hero(0, HeroPlace, 180)
            .HeroPlays(0, "Celebrate")
            .Doll(0, DollPlace, 200)
            .DollPlays(0, "Float")
            .Play(duck, 0, Someone.Idle, 0)
            .Play(duck, 32, Someone.WaveRight)
            .Play(duck, 160, Someone.WaveLeft)
            .Hide(shadow)
            .Each(_ => lamp.Intensity = lampIntensity);
        sequence
            .Shot("Cake", 256)
            // From in front of the table, the two beside the cake and the guest behind it, all above the doll's line.
            .Camera(0, new(6.2f, 3.6f, -5.5f), new(5, 1.5f, 3), 38)
            .Camera(256, new(6.2f, 3.5f, -5.2f), new(4.8f, 1.5f, 3), 37)
            .Hero(0, new(3.9f, 0, 2.1f), 110)
            .HeroPlays(0, "Stand")
            // Beside the cake, clear of the guest behind it.
            .Doll(0, new(4.9f, 2.6f, 1.2f), 120)
            .DollPlays(0, "Float")
            .Play(duck, 0, Someone.Idle, 0)
            .Hide(shadow)
            .Each(_ => lamp.Intensity = lampIntensity);
        Shot lightsOut = sequence
            .Shot("Lights out", 192)
            // The party above the doll's line; then, as she comes, a cut to the doorway, which none of them is in.
            .Camera(0, new(-3, 3.6f, -11), new(1.2f, 0.9f, 3), 38)
            .Camera(96, new(-3, 3.6f, -11), new(1.2f, 0.9f, 3), 38)
            .Camera(97, new(6.5f, 3, -4), new(DoorX, 4.2f, PartyRoom.BackWall), 38)
            .Camera(192, new(6.5f, 3, -4), new(DoorX, 4.2f, PartyRoom.BackWall), 36)
            .Hero(0, HeroPlace, 180)
            .HeroPlays(0, "Stand")
            .HeroPlays(64, "Afraid")
            .Doll(0, DollPlace, 200)
            .DollPlays(0, "Float")
            .DollPlays(64, "Scared")
            .Play(duck, 0, Someone.Idle, 0)
            .Play(duck, 64, Someone.Disappointment)
            .Show(shadow, 96)
            // The room goes soft, and the doorway sharp, as she stands in it.
            .Focus(96, shadow)
            .Cue(48, element.DarkBackground)
            .Each(time => lamp.Intensity = lampIntensity * float.Lerp(1, 0.15f, Motion.Ramp(time, 40, 64)))
            .Shake(64, 16, 0.6f);
        // Once the lamp has died, only the night at the window lights the room.
        lightsOut
            .Sequence.AddTrack("Ambient")
            .Add(
                new AmbientColorControlAsset(Paints.Night)
                {
                    Start = 64 * Tempo.QuarterBeat,
                    Duration = 128 * Tempo.QuarterBeat,
                }
            );
        sequence.Install(element);
    }

    private static Mesh PartyHat() =>
        Cone(0.42f, 1.1f, 0.02f).Paint(Paints.Sky).Stripes(Paints.Cream, 0.2f, 0.12f, 3)
        + Ball(0.16f).At(0, 1.12f, 0).Paint(PartyRoom.Accent);

    // Three small balloons tied along the front of the table, bobbing.
    private static void AddBalloons(SceneObject stage)
    {
        Color[] colours = [Paints.Sky, Paints.Amber, PartyRoom.Accent];
        for (int i = 0; i < colours.Length; i++)
        {
            SceneObject weight = stage.Mark(
                FormattableString.Invariant($"Party balloon {i + 1}"),
                -5.5f + 2.2f * i,
                PartyRoom.TableTop,
                PartyRoom.TableZ - 0.8f,
                180
            );
            Figure balloon = Balloon.Model(weight, FormattableString.Invariant($"Party balloon {i + 1}"), colours[i]);
            balloon.Animator.Play(Balloon.State(1 + i % 2));
        }
    }

    // Someone far too tall in the doorway, seen only by her outline and her eyes.
    private static SceneObject Shadow(Stage stage)
    {
        const string outline =
            "M-0.9 0L-1.3 3.2Q-1.4 4.6-0.8 5.2L-1.6 6.4Q-1.2 6.9-0.5 6.2Q-0.6 7.6 0 7.9Q0.6 7.6 0.5 6.2"
            + "Q1.2 6.9 1.6 6.4L0.8 5.2Q1.4 4.6 1.3 3.2L0.9 0Z";
        Mesh figure =
            Extrude(outline, 0.2f, 0.05f).Paint(Color.Hex(0x140a26))
            + (Ball(0.14f, 0.08f, 0.05f).At(0.22f, 7.05f, -0.12f) + Ball(0.14f, 0.08f, 0.05f).At(-0.22f, 7.05f, -0.12f))
                .Paint(Color.Hex(0xff6a5a))
                .Glow();
        SceneObject doorway = stage.Object.Mark("Shadow in the doorway", DoorX, 0, PartyRoom.BackWall - 0.5f);
        doorway.Show(figure.Scale(0.85f), stage.Solid);
        return doorway;
    }
}
