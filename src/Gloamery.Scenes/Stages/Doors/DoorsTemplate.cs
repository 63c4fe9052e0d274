using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>The landing outside the bathroom: two doors in the back wall, and a dark arch between them where something waits.</summary>
public static class DoorsTemplate
{
    private const float DoorX = 3.2f;
    private static readonly Color Paper = Color.Hex(0x4a3a7a);
    private static readonly Color Stripe = Color.Hex(0x5b4a8e);
    private static readonly Color Eyes = Color.Hex(0xffe27a);

    [Template("toiletdoorgameTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Landing(set.Stage);
        var element = new ToiletDoorGameTriggerableElement
        {
            monsterLight = ThingInTheArch(set.Stage),
            purrkinLeftDoorPos = set.Marks.Mark("At the left door", -DoorX + 0.2f, 0, 1.3f, 0),
            purrkinRightDoorPos = set.Marks.Mark("At the right door", DoorX - 0.2f, 0, 1.3f, 0),
            purrkinMiddlePos = set.Marks.Mark("Between the doors", 0, 0, -1.5f, 180),
            camLeftDoorPos = set.Marks.CameraBase("Camera, left door", -1.2f, 2.8f, -4.5f, 36),
            camMidDoorPos = set.Marks.CameraBase("Camera, middle", 0, 3.4f, -9, 38),
            camRightDoorPos = set.Marks.CameraBase("Camera, right door", 1.2f, 2.8f, -4.5f, 36),
            leftDoorPOV = set.Marks.Gaze("Left door", -DoorX, 2, 2.4f),
            middlePOV = set.Marks.Gaze("Landing", 0, 2.2f, 1),
            rightDoorPOV = set.Marks.Gaze("Right door", DoorX, 2, 2.4f),
        };
        element.cameraBasePos = element.camMidDoorPos;
        element.basePOV = element.middlePOV;
        set.Install(element);
    }

    private static void Landing(Stage stage)
    {
        stage.Floor(Color.Hex(0x6a4a58));
        stage.Put(Box(16, 7, 0.3f).At(0, 3.5f, 3).Paint(Paper).Stripes(Stripe, 0.3f, 0.3f, 0));
        foreach (int side in new[] { -1, 1 })
        {
            stage.Put(
                Box(0.3f, 7, 14).At(side * 7.5f, 3.5f, -4).Paint(Paper * 0.9f).Stripes(Stripe * 0.9f, 0.3f, 0.3f, 2)
            );
            float x = side * DoorX;
            stage.Put(Indoors.DoorFrame(Paints.Cream), x, 0, 2.8f);
            stage.Put(Indoors.Door(Paints.Slate), x, 0, 2.75f);
            stage.Put(Box(1.3f, 0.2f, 0.05f).At(x, 0.1f, 2.6f).Paint(Paints.Lamplight).Glow(0.9f));
            stage.Pool(x, 2.2f, 1.1f, Paints.Lamplight.WithAlpha(0.35f));
        }
        // The arch: its dark opening is rounded at the top and framed, so that it reads as the way through to wherever
        // the thing comes from.
        stage.Put(Extrude("M-1.1 0V2.4A1.1 1.1 0 0 0 1.1 2.4V0Z").At(0, 0, 2.78f).Paint(Color.Hex(0x120c24)));
        stage.Put(
            Extrude("M-1.4 0V2.4A1.4 1.4 0 0 0 1.4 2.4V0H1.1V2.4A1.1 1.1 0 0 1 -1.1 2.4V0Z", 0.3f, 0.05f)
                .At(0, 0, 2.7f)
                .Paint(Paints.Walnut)
        );
        stage.Put(Indoors.Rug(2.4f, Paints.Berry, Paints.Rose), 0, 0.01f, -1.2f);
        stage.Put(Indoors.Drawers(Paints.Walnut), -6, 0, 0.5f, 90);
        stage.Put(Indoors.TableLamp(Paints.Rose), -6, 2.2f, 0.5f);
        stage.Lamp(new Vector3(-6, 3.2f, 0.5f), Paints.Lamplight, 0.8f, 9, halo: 0.6f);
        stage.Lamp(new Vector3(0, 6, -4), Paints.Moonlight, 0.5f, 14);
    }

    /// <summary>
    /// The monster's light, and the eyes in the arch with its glow: both are nothing while the light is out, and come
    /// and go with it as it fades.
    /// </summary>
    private static Light ThingInTheArch(Stage stage)
    {
        var at = new Vector3(0, 3, 1.2f);
        var light = stage.Lamp(at, Color.Hex(0xc86bff), 3.5f, 9);
        float full = light.Intensity;
        var halo = stage.Halo(at, light.Color, 1.2f);
        var eyes = new Material { Lit = false, Blending = Blending.Alpha };
        stage
            .Object.AddChild("Eyes")
            .Show(
                Ball(0.1f, 0.13f, 0.05f).At(-0.3f, 2.6f, 2.7f).Paint(Eyes)
                    + Ball(0.1f, 0.13f, 0.05f).At(0.3f, 2.6f, 2.7f).Paint(Eyes),
                eyes
            )
            .Drive(
                (_, _) =>
                {
                    float shown = light.Enabled ? Scalar.Clamp01(light.Intensity / full) : 0;
                    (halo.Brightness, eyes.Opacity, eyes.Color) = (shown, shown, stage.Solid.Color);
                }
            );
        return light;
    }
}
