/*
 * Builds the landing scene and installs the element that plays on it. Build sets up the room
 * through Landing, then the light and eyes through ThingInTheArch, and gives the element that
 * light together with places, cameras and gazes for the left door, the right door and the middle.
 * The light is the only link to the eyes and halo: a callback reads its state and copies it to
 * them, so game code has just the light to change. Depths along z decide what covers what on the
 * back wall, as the cameras look from the negative side.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>The landing outside the bathroom: two doors in the back wall, and a dark arch between them where something waits.</summary>
public static class DoorsTemplate
{
    /// <summary>
    /// Distance of each door from the middle. Marks, gazes, frames and door light all derive from
    /// it, so the doors move as a whole; the arch and the panelling do not follow.
    /// </summary>
    private const float DoorX = 3.2f;
    private static readonly Color Paper = Color.Hex(0x3a2d68);
    private static readonly Color Panelling = Color.Hex(0x3a2246);
    private static readonly Color Rail = Paints.Cream * 0.7f;
    private static readonly Color Eyes = Color.Hex(0xffe27a);

    [Template("toiletdoorgameTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Landing(set.Stage);
        // The hero's door marks lie 0.2 nearer the middle than the doors themselves, at x = -3 and
        // 3, while the gazes aim at the door centres.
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
        // The middle view doubles as the base view. These are set after the initializer, which
        // cannot read the members it is assigning.
        element.cameraBasePos = element.camMidDoorPos;
        element.basePOV = element.middlePOV;
        set.Install(element);
    }

    private static void Landing(Stage stage)
    {
        stage.Floor(Color.Hex(0x6a4a58));
        stage.Put(Box(16, 7, 0.3f).At(0, 3.5f, 3).Paint(Paper));
        // Panelling to the height of a child, kept clear of the arch, with a pale rail along its top.
        stage.Put(
            (
                Box(6.6f, 2, 0.06f).At(4.7f, 1, 2.83f).Paint(Panelling)
                + Box(6.6f, 0.12f, 0.14f).At(4.7f, 2.05f, 2.8f).Paint(Rail)
            ).Mirrored()
        );
        foreach (int side in new[] { -1, 1 })
        {
            stage.Put(Box(0.3f, 7, 14).At(side * 7.5f, 3.5f, -4).Paint(Paper * 0.9f));
            stage.Put(
                Box(0.06f, 2, 14).At(side * 7.33f, 1, -4).Paint(Panelling * 0.9f)
                    + Box(0.14f, 0.12f, 14).At(side * 7.3f, 2.05f, -4).Paint(Rail * 0.9f)
            );
            float x = side * DoorX;
            // Frame, door and the strip of light at its foot are placed at z = 2.8, 2.75 and 2.6,
            // each a little nearer the camera, so that none is swallowed by the one behind.
            stage.Put(Indoors.DoorFrame(Paints.Cream * 0.85f), x, 0, 2.8f);
            stage.Put(Indoors.Door(Paints.Slate * 0.8f), x, 0, 2.75f);
            stage.Put(Box(1.3f, 0.2f, 0.05f).At(x, 0.1f, 2.6f).Paint(Paints.Lamplight).Glow(0.9f));
            stage.Pool(x, 2.2f, 1.1f, Paints.Lamplight.WithAlpha(0.35f));
        }
        // The arch: its dark opening is rounded at the top and framed, so that it reads as the way through to wherever
        // the thing comes from.
        stage.Put(Extrude("M-1.1 0V2.4A1.1 1.1 0 0 0 1.1 2.4V0Z").At(0, 0, 2.78f).Paint(Color.Hex(0x120c24)));
        // One closed outline runs up and over the outer arch and comes back along the inner one,
        // which leaves the middle open. The radii 1.4 and 1.1 give a frame 0.3 wide, and the inner
        // edge matches the dark opening.
        stage.Put(
            Extrude("M-1.4 0V2.4A1.4 1.4 0 0 0 1.4 2.4V0H1.1V2.4A1.1 1.1 0 0 1 -1.1 2.4V0Z", 0.3f, 0.05f)
                .At(0, 0, 2.7f)
                .Paint(Paints.Walnut)
        );
        stage.Put(Indoors.Rug(2.4f, Paints.Berry, Paints.Rose), 0, 0.01f, -1.2f);
        Framed(stage, -6.1f, MoonOverHills);
        Framed(stage, 6.1f, BoatAndStar);
        stage.Put(Indoors.Books(Paints.Teal, Paints.Berry, Paints.Amber), 5.6f, 0, 0.9f, -20, shadow: 0.8f);
        stage.Put(Indoors.ToyBlock(0.7f, Paints.Teal * 0.85f), 6.3f, 0, 1.9f, 30, shadow: 0.6f);
        stage.Put(Indoors.ToyBall(0.4f, Paints.Amber * 0.9f), 4.9f, 0, 2, shadow: 0.5f);
        stage.Put(Indoors.Drawers(Paints.Walnut), -6, 0, 0.5f, 90);
        // Drawers, lamp and light share x = -6 and z = 0.5, one above the other, and have to be
        // moved together.
        stage.Put(Indoors.TableLamp(Paints.Rose), -6, 2.2f, 0.5f);
        stage.Lamp(new Vector3(-6, 3.2f, 0.5f), Paints.Lamplight, 0.8f, 9, halo: 0.6f);
        stage.Lamp(new Vector3(0, 6, -4), Paints.Moonlight, 0.5f, 14);
    }

    // A small picture in a wooden frame on the back wall, beside a door.
    private static void Framed(Stage stage, float x, string svg)
    {
        // The painting lies 0.01 in front of the frame's face at z = 2.78 and is 0.3 smaller each
        // way, leaving a wooden border of 0.15.
        stage.Put(Box(1.6f, 1.9f, 0.08f, 0.03f).At(x, 3.9f, 2.82f).Paint(Paints.Walnut));
        stage.Painting(new Vector3(x, 3.9f, 2.77f), 1.3f, 1.6f, svg, lit: true);
    }

    /// <summary>
    /// The crescent is a pale disc partly covered by one in the colour of the sky, so both sky
    /// fills must change together. The 130 by 160 view box has the proportions of the 1.3 by 1.6
    /// picture.
    /// </summary>
    private const string MoonOverHills = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 130 160">
          <rect width="130" height="160" fill="#2c2460"/>
          <circle cx="86" cy="48" r="20" fill="#ffe9b0"/>
          <circle cx="78" cy="42" r="17" fill="#2c2460"/>
          <circle cx="30" cy="30" r="2.5" fill="#ffe9b0"/>
          <circle cx="52" cy="70" r="2" fill="#ffe9b0"/>
          <circle cx="108" cy="92" r="2" fill="#ffe9b0"/>
          <path d="M0 118Q34 88 70 112T130 104V160H0Z" fill="#4a4494"/>
          <path d="M0 136Q50 118 92 134T130 130V160H0Z" fill="#3c7a70"/>
        </svg>
        """;

    /// <summary>
    /// Shapes are painted in the order written: the hull follows the sea and so covers the
    /// waterline.
    /// </summary>
    private const string BoatAndStar = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 130 160">
          <rect width="130" height="160" fill="#3a2f70"/>
          <path d="M65 22L71 38L88 38L74 48L79 64L65 54L51 64L56 48L42 38L59 38Z" fill="#ffd98a"/>
          <path d="M0 120Q32 110 65 120T130 120V160H0Z" fill="#3f9ca0"/>
          <path d="M34 108H96L86 124H44Z" fill="#d8455f"/>
          <path d="M64 106V70L90 104Z" fill="#fff3df"/>
        </svg>
        """;

    /// <summary>
    /// The monster's light, and the eyes in the arch with its glow: both are nothing while the light is out, and come
    /// and go with it as it fades.
    /// </summary>
    private static Light ThingInTheArch(Stage stage)
    {
        var at = new Vector3(0, 3, 1.2f);
        var light = stage.Lamp(at, Color.Hex(0xc86bff), 3.5f, 9);
        // The full intensity is remembered before anything dims the lamp, as it is the measure for
        // the fading below.
        float full = light.Intensity;
        var halo = stage.Halo(at, light.Color, 1.2f);
        // The eyes need a material of their own, since their opacity changes while the rest of the
        // stage stays solid.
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
                    // Half of the full intensity gives 0.5, anything above full is held at 1, and
                    // a disabled light gives 0 whatever its intensity. The stage's colour is
                    // copied along because the separate material would otherwise miss a change of
                    // tint.
                    float shown = light.Enabled ? Scalar.Clamp01(light.Intensity / full) : 0;
                    (halo.Brightness, eyes.Opacity, eyes.Color) = (shown, shown, stage.Solid.Color);
                }
            );
        return light;
    }
}
