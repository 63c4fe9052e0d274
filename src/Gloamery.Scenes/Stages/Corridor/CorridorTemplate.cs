/*
 * Builds the night corridor scene under a root object and fills in the element that runs it. Build
 * first makes the standing places, cameras and gazes, then two identical wall segments laid end to
 * end, a row of hideouts on alternating sides and a pool of inactive notes, and only then installs
 * the element. Hideout builds one piece of furniture with its controller and asks Lurker for the
 * body that hides there. Lists on the element connect the scenery to the game, so their order and
 * the local axes of each part matter as much as their looks.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The long upstairs corridor at night, on the way to the bathroom: striped paper, a runner down the middle, and along
/// both walls the boxes, chests and doors where something lurks. The corridor slides past the hero a step at a time.
/// </summary>
public static class CorridorTemplate
{
    /// <summary>
    /// Distance from the middle to the inner face of a wall. The wall boxes are 0.2 thick and
    /// centred 0.1 beyond it, so their faces fall exactly at 3.4 on both sides.
    /// </summary>
    private const float HalfWidth = 3.4f;
    private const float Height = 5.2f;
    /// <summary>
    /// Sideways distance from the middle lane to each outer one. The hero's marks and the stepping
    /// stones both use it, which keeps the stones under the places where he stands.
    /// </summary>
    private const float LaneWidth = 1.5f;
    private const int Hideouts = 6;
    private const int Notes = 6;

    private static readonly Color Paper = Color.Hex(0x3f3274);
    private static readonly Color Stripe = Color.Hex(0x4e3f8a);
    private static readonly Color Panelling = Color.Hex(0x34234c);
    private static readonly Color Boards = Color.Hex(0x4e3546);
    private static readonly Color Runner = Color.Hex(0xb0465c);
    private static readonly Color Shadow = Color.Hex(0x1a1230);
    private static readonly Color Eyes = Color.Hex(0xffe27a);
    private static readonly Color Gloom = Color.Hex(0x2a1d4a);
    private static readonly Color Haunt = Color.Hex(0xb07aff);

    /// <summary>
    /// Expects a root to build under and leaves the finished element installed on it. The element's
    /// lists are filled along the way, so Install stays the last call.
    /// </summary>
    [Template("corridortoiletTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        var element = new CorridorToiletTriggerableElement
        {
            purrkinLeftPos = set.Marks.Mark("Left lane", -LaneWidth, 0, 0),
            purrkinMidPos = set.Marks.Mark("Middle lane", 0, 0, 0),
            purrkinRightPos = set.Marks.Mark("Right lane", LaneWidth, 0, 0),
            baseCamPosLeft = set.Marks.CameraBase("Camera, left", -0.9f, 3.7f, -8.6f, 40),
            baseCamPosRight = set.Marks.CameraBase("Camera, right", 0.9f, 3.7f, -8.6f, 40),
            backgroundPOV = set.Marks.Gaze("Down the corridor", 0, 2.2f, 18),
            heroPOV = set.Marks.Gaze("Hero", 0, 1.4f, 0),
            hideNotePos = set.Marks.Mark("Spare notes", 0, -20, 0),
            defaultDollPos = set.Marks.Mark("Doll, beside the hero", 1.1f, 2.1f, 0.3f),
        };
        // An object initializer cannot read the members it is setting, so these two are assigned
        // afterwards. They reuse marks made above, which means that the base camera and the
        // right-hand camera are one and the same mark.
        element.cameraBasePos = element.baseCamPosRight;
        element.basePOV = element.backgroundPOV;

        SceneObject corridors = set.Stage.Object.AddChild("Corridor");
        // The geometry of a segment runs from its own z = 0 to CORRIDOR_LENGTH, so placing the
        // second one a full length further on makes the two meet without a gap or an overlap. Both
        // go into displaceCorridors, nearest first.
        for (var i = 0; i < 2; i++)
        {
            SceneObject segment = corridors.AddChild(
                "Segment",
                new Vector3(0, 0, i * CorridorToiletTriggerableElement.CORRIDOR_LENGTH)
            );
            Segment(new Stage(segment, "Walls"));
            element.displaceCorridors.Add(segment);
        }
        // These two lamps and the far end hang from the stage and not from a segment, so moving a
        // segment leaves them where they are. The dark card has the full width and height of the
        // corridor and closes the view at z = 48.
        set.Stage.Lamp(new Vector3(0, Height - 0.4f, -1), Paints.Lamplight, 0.7f, 11);
        set.Stage.Lamp(new Vector3(0, Height - 0.6f, 20), Paints.Moonlight, 0.45f, 16);
        set.Stage.Object.AddChild("Far end", new Vector3(0, 0, 48))
            .Show(Card(2 * HalfWidth, Height).At(0, Height / 2, 0).Paint(Shadow), set.Stage.Matte);

        SceneObject hideouts = set.Stage.Object.AddChild("Hideouts");
        // The row is measured from the reset position down to z = -2, and this is one sixth of
        // that stretch. The first hideout stands at the reset position and the last about one
        // spacing short of -2.
        const float spacing = (CorridorToiletTriggerableElement.FAR_HIDEOUT_RESET_POS + 2) / Hideouts;
        for (var i = 0; i < Hideouts; i++)
        {
            // Even numbers go to the left wall and odd ones to the right, so neighbours in the row
            // face each other across the corridor with one spacing between them.
            int side = i % 2 == 0 ? -1 : 1;
            float z = CorridorToiletTriggerableElement.FAR_HIDEOUT_RESET_POS - spacing * i;
            // The furniture stands at x = -2.7 or 2.7, which is 0.7 in from the wall. The yaw has
            // the opposite sign to the side, 90 on the left and -90 on the right, so that the
            // local front, +Z, looks into the corridor.
            SceneObject spot = hideouts.AddChild(
                "Hideout",
                new Vector3(side * (HalfWidth - 0.7f), 0, z),
                new Vector3(0, -side * 90, 0)
            );
            // Halving the index gives both hideouts of a left and right pair the same kind: 0 and
            // 1 are boxes, 2 and 3 chests, 4 and 5 doors. As the row is built from the far end,
            // the doors are nearest.
            var hideout = Hideout(spot, (i / 2) % 3, side);
            element.monsterHideouts.Add(hideout);
            // Bodies are added farthest first and stay in that order, since the reversal below
            // touches only monsterHideouts. To find the body of a hideout, go through its
            // monsterWrapper and not through an equal index.
            element.monsterWrappers.Add(hideout.monsterWrapper);
        }
        // In corridor order: the nearest hideout is the first the hero passes.
        element.monsterHideouts.Reverse();

        SceneObject notes = set.Stage.Object.AddChild("Notes");
        // Every note starts inactive and 20 below the floor, the same place as the hideNotePos
        // mark. The glyph is a child raised by 1.3, so the note itself can be placed at floor
        // level while its picture floats above.
        for (var i = 0; i < Notes; i++)
        {
            SceneObject note = notes.AddChild("Note", new Vector3(0, -20, 0));
            note.AddChild("Glyph", new Vector3(0, 1.3f, 0)).Show(NoteGlyph(), set.Stage.Shining);
            note.Add<CorridorToiletGameNoteCtrl>();
            note.SetActive(false);
        }
        set.Install(element);
    }

    private static void Segment(Stage stage)
    {
        // Everything here is placed in the segment's own space, so the whole piece can be moved by
        // its parent object alone.
        float length = CorridorToiletTriggerableElement.CORRIDOR_LENGTH;
        stage.Put(
            Tile(2 * HalfWidth, length).At(0, 0, length / 2).Paint(Boards).Stripes(Boards * 0.85f, 0.6f, 0.6f, 0)
        );
        // The runner lies 0.01 above the boards and the stones 0.02, because surfaces at the same
        // height would flicker through each other. It reaches 1.3 to either side, so the stones of
        // the outer lanes, at 1.5, fall along its edges.
        stage.Put(
            Tile(2.6f, length).At(0, 0.01f, length / 2).Paint(Runner).Stripes(Paints.Amber * 0.8f, 0.1f, 1.1f, 0)
        );
        // Stepping stones down each lane, so that the three places the hero can stand read at a glance.
        for (var lane = -1; lane <= 1; lane++)
        for (var step = 0; step < (int)length / CorridorToiletTriggerableElement.STEP_LENGTH; step++)
            stage.Put(
                Disc(0.22f)
                    .At(lane * LaneWidth, 0.02f, 1 + step * CorridorToiletTriggerableElement.STEP_LENGTH)
                    .Paint(Paints.Cream * 0.55f)
            );
        foreach (int side in new[] { -1, 1 })
        {
            stage.Put(
                Box(0.2f, Height, length)
                    .At(side * (HalfWidth + 0.1f), Height / 2, length / 2)
                    .Paint(Paper)
                    .Stripes(Stripe, 0.25f, 0.25f, 2)
            );
            // Panelling to the height of a child under a pale rail, and the skirting below it.
            stage.Put(
                Box(0.06f, 1.7f, length).At(side * (HalfWidth - 0.02f), 0.85f, length / 2).Paint(Panelling)
                    + Box(0.14f, 0.1f, length)
                        .At(side * (HalfWidth - 0.04f), 1.72f, length / 2)
                        .Paint(Paints.Cream * 0.7f)
                    + Box(0.1f, 0.3f, length).At(side * (HalfWidth - 0.04f), 0.15f, length / 2).Paint(Paints.Cream)
            );
            // A night-light on the wall every few steps, each with its own warm pool.
            foreach (float z in new[] { 8f, 20.5f })
            {
                Vector3 at = new(side * (HalfWidth - 0.12f), 1.1f, z + side * 2);
                stage.Put(
                    Lathe((0, 0), (0.16f, 0.02f), (0.2f, 0.22f), (0, 0.3f))
                        .Turn(0, 0, side * 90)
                        .At(at.X, at.Y, at.Z)
                        .Paint(Paints.Lamplight)
                        .Glow(0.9f)
                );
                // The light source sits 0.5 further into the corridor than the fitting, so that it
                // shines on the wall around it instead of starting inside the shade.
                stage.Lamp(at - new Vector3(side * 0.5f, 0, 0), Paints.Lamplight, 0.9f, 4.5f, halo: 0.5f);
            }
            // Three pictures hang at z = 4, 12 and 20, in teal, rose and teal. The coloured face
            // comes 0.025 further out than its walnut backing, which shows as a border of 0.1 all
            // round.
            for (var k = 0; k < 3; k++)
            {
                float z = 4 + 8 * k;
                stage.Put(Box(0.06f, 1.1f, 0.9f).At(side * (HalfWidth - 0.03f), 3.1f, z).Paint(Paints.Walnut));
                stage.Put(
                    Box(0.05f, 0.9f, 0.7f)
                        .At(side * (HalfWidth - 0.06f), 3.1f, z)
                        .Paint(k % 2 == 0 ? Paints.Teal : Paints.Rose)
                );
            }
        }
        stage.Put(Box(2 * HalfWidth, 0.2f, length).At(0, Height + 0.1f, length / 2).Paint(Paints.Night));
    }

    /// <summary>
    /// The marks and furniture are placed relative to the spot, whose +Z points into the corridor.
    /// The switch builds only what differs between kinds, namely the model and its controller; the
    /// fields that all kinds share are filled in once after it.
    /// </summary>
    private static CorridorToiletGameHideout Hideout(SceneObject spot, int kind, int side)
    {
        var stage = new Stage(spot, "Furniture");
        SceneObject body = Lurker(spot);
        SceneObject warn = spot.Mark("Warning", 0, 0.3f, -0.2f);
        // The two rows are turned opposite ways, so multiplying by side shifts this mark in the
        // same direction along the corridor for both. The doll's mark has no such factor and
        // therefore lands in opposite directions.
        SceneObject lunge = spot.Mark("Attack", 0.3f * side, 0.9f, 1.2f);
        PointOfView view = spot.Gaze("Looking at it", 0, 1.6f, 0);
        SceneObject scareCamera = spot.Mark("Scare camera", 0, 1.8f, 4.2f);
        // The camera mark and its target are both 1.8 above the spot, so it looks back level at
        // the furniture from 4.2 in front.
        scareCamera.LookAt(spot.Position + Vector3.UnitY * 1.8f);
        PointOfView scareView = spot.Gaze("Scare gaze", 0, 1.9f, 0.6f);
        SceneObject doll = spot.Mark("Doll, watching it", 1.6f, 2.2f, 1.8f);
        CorridorToiletGameHideout hideout;
        switch (kind)
        {
            case 0:
                // The flap is drawn from z = 0 back to -0.7 and its joint sits on the front top
                // edge of the box, so it turns about that edge like a hinge. OutBack overshoots
                // before it settles, so the flap swings a little past 120 degrees and comes to
                // rest there.
                var box = new Figure(spot, "Box")
                    .Joint(
                        "Box",
                        "Root",
                        default,
                        Block(1.6f, 1.2f, 1.4f, 0.04f).Paint(Paints.Wood).Stripes(Paints.Wood * 0.8f, 0.1f, 0.1f, 2)
                    )
                    .Joint(
                        "Flap",
                        "Box",
                        new Vector3(0, 1.2f, 0.7f),
                        Box(1.6f, 0.04f, 0.7f).At(0, 0, -0.35f).Paint(Paints.Wood * 1.1f)
                    )
                    .Loop("Closed", 8, (p, t) => p.Turn("Flap", 0, 0, 0))
                    .Once("Open", 8, null, (p, t) => p.Turn("Flap", -120 * Ease.OutBack.At(t), 0, 0));
                hideout = spot.Add(
                    new CorridorToiletGameBoxHideoutCtrl { boxTransform = box.Object, animationCtrl = box.Control() }
                );
                break;
            case 1:
                // A tall chest on short feet: two drawers that stay shut, and the top one that slides out.
                stage.Put(
                    Block(1.7f, 2.0f, 1.2f, 0.05f).At(0, 0.2f, 0).Paint(Paints.Walnut)
                        + Box(1.85f, 0.12f, 1.3f, 0.04f).At(0, 2.2f, 0).Paint(Paints.Walnut * 0.8f)
                        + Mesh.Repeat(
                                4,
                                i => Cylinder(0.07f, 0.2f).At(i % 2 == 0 ? -0.7f : 0.7f, 0, i < 2 ? -0.45f : 0.45f)
                            )
                            .Paint(Paints.Walnut * 0.7f)
                        + Mesh.Repeat(
                            2,
                            i =>
                                Box(1.5f, 0.5f, 0.06f, 0.03f).At(0, 0.55f + 1.25f * i, 0.6f).Paint(Paints.Wood)
                                + Ball(0.07f).At(0, 0.55f + 1.25f * i, 0.66f).Paint(Paints.Amber)
                        )
                );
                // This drawer is an object of its own because the controller needs something to
                // move apart from the chest. At height 1.2 it fills the gap between the two fixed
                // fronts.
                SceneObject drawer = spot.AddChild("Drawer", new Vector3(0, 1.2f, 0.1f));
                drawer.Show(
                    Box(1.5f, 0.55f, 1.1f, 0.03f).Paint(Paints.Wood) + Ball(0.07f).At(0, 0, 0.58f).Paint(Paints.Amber),
                    stage.Solid
                );
                drawer.LocalEulerAngles = new Vector3(0, 90, 0);
                hideout = spot.Add(new CorridorToiletGameDrawerHideoutCtrl { drawerTransform = drawer });
                break;
            // Kind 2 arrives here. Having it as the default also lets the language see that
            // hideout is assigned on every path.
            default:
                stage.Put(
                    Box(1.3f, 3.25f, 0.26f).At(0, 1.62f, -0.4f).Paint(Paints.Night)
                        + (
                            Box(0.14f, 3.3f, 0.36f, 0.03f).At(0.68f, 1.65f, -0.4f).Mirrored()
                            + Box(1.6f, 0.16f, 0.36f, 0.03f).At(0, 3.3f, -0.4f)
                        ).Paint(Paints.Cream)
                );
                // The hinge sits at the left edge of the opening and the door is drawn from 0 to
                // 1.2 to its right, so turning this object swings the door about its edge and not
                // about its middle.
                SceneObject hinge = spot.AddChild("Hinge", new Vector3(-0.6f, 0, -0.3f));
                hinge.Show(
                    Box(1.2f, 3.1f, 0.1f).At(0.6f, 1.55f, 0).Paint(Paints.Slate)
                        + Mesh.Repeat(2, i => Box(0.8f, 1.1f, 0.04f, 0.02f).At(0.6f, 0.9f + 1.35f * i, 0.06f))
                            .Paint(Paints.Slate * 0.85f)
                        + Ball(0.07f).At(1.05f, 1.5f, 0.08f).Paint(Paints.Amber),
                    stage.Solid
                );
                hideout = spot.Add(new CorridorToiletGameDoorHideoutCtrl { doorWrapper = hinge });
                break;
        }
        hideout.monsterWrapper = body;
        hideout.monsterWarnPos = warn;
        hideout.monsterAttackPos = lunge;
        hideout.pointOfView = view;
        hideout.scareBaseCamPos = scareCamera;
        hideout.scarePOV = scareView;
        hideout.dollPos = doll;
        return hideout;
    }

    // A hooded shadow the size of a grown-up, with pointed ears, long fingers and two lamp-yellow eyes, that brings
    // a violet glow with it: the glow is what a player sees first when it comes to a hideout.
    private static SceneObject Lurker(SceneObject parent)
    {
        // The body is built while active and switched off at the end, so whatever brings it out
        // must activate it first.
        SceneObject body = parent.AddChild("Lurker");
        Mesh hand(int side) =>
            Sweep(
                (side * 0.45f, 1.35f, 0.1f, 0.11f),
                (side * 0.75f, 1.0f, 0.35f, 0.09f),
                (side * 0.7f, 0.75f, 0.6f, 0.07f)
            )
            + Ball(0.13f, 0.1f, 0.13f).At(side * 0.68f, 0.7f, 0.66f)
            + Cone(0.03f, 0.22f).Turn(70, 0, side * -15).At(side * 0.62f, 0.7f, 0.72f)
            + Cone(0.03f, 0.24f).Turn(75, 0, 0).At(side * 0.7f, 0.68f, 0.74f)
            + Cone(0.03f, 0.22f).Turn(70, 0, side * 15).At(side * 0.78f, 0.7f, 0.72f);
        // In the Lurk loop the sine makes one full turn, so the head is at the same height at t =
        // 0 and t = 1 and the loop has no jump. HideoutHeadLeave starts at the -15 degree tilt
        // where HideoutHeadAppear ends, and brings it back to 0.
        var figure = new Figure(body, "Lurker", Paints.Plum)
            .Joint(
                "Body",
                "Root",
                default,
                Lathe((0, 0), (0.78f, 0.02f), (0.62f, 0.25f), (0.5f, 0.9f), (0.42f, 1.5f), (0.3f, 1.75f), (0, 1.8f))
                    .Paint(Gloom) + (hand(-1) + hand(1)).Paint(Gloom * 1.15f)
            )
            .Joint(
                "Head",
                "Body",
                new Vector3(0, 1.6f, 0),
                Ball(0.6f, 0.55f, 0.55f).At(0, 0.45f, 0).Paint(Gloom)
                    + Cone(0.2f, 0.55f).Turn(0, 0, 18).At(-0.32f, 0.82f, 0).Paint(Gloom)
                    + Cone(0.2f, 0.55f).Turn(0, 0, -18).At(0.32f, 0.82f, 0).Paint(Gloom)
                    + Ball(0.14f, 0.17f, 0.06f).At(-0.22f, 0.52f, 0.5f).Paint(Eyes).Glow()
                    + Ball(0.14f, 0.17f, 0.06f).At(0.22f, 0.52f, 0.5f).Paint(Eyes).Glow()
                    + Ball(0.05f, 0.1f, 0.03f).At(-0.22f, 0.52f, 0.55f).Paint(Shadow)
                    + Ball(0.05f, 0.1f, 0.03f).At(0.22f, 0.52f, 0.55f).Paint(Shadow)
                    + Box(0.42f, 0.05f, 0.04f).Turn(0, 0, -8).At(0, 0.22f, 0.53f).Paint(Eyes * 0.8f).Glow(0.6f)
            )
            .Loop("Lurk", 32, (p, t) => p.Move("Head", 0, 0.05f * MathF.Sin(2 * MathF.PI * t), 0))
            .Once("HideoutHeadAppear", 8, null, (p, t) => p.Turn("Head", -15 * t, 0, 0).Scale("Head", 1 + 0.2f * t))
            .Once("HideoutHeadLeave", 8, "Lurk", (p, t) => p.Turn("Head", -15 * (1 - t), 0, 0));
        figure.Control();
        // The glow comes and goes with the body as it fades in and out of its hideout.
        var glow = new Stage(body, "Glow");
        // First throws when nothing is found, so the figure must already have its meshes here. The
        // lamp follows this material and the halo shares it, which is how fading the body fades
        // its glow as well.
        Material skin = body.AllBelow<MeshRenderer>(true).First().Material;
        glow.Lamp(new Vector3(0, 2.2f, 0.9f), Haunt, 2.2f, 5).FadesWith = skin;
        glow.Halo(new Vector3(0, 2.2f, 0.9f), Haunt, 1.1f).Material = skin;
        body.SetActive(false);
        return body;
    }

    /// <summary>
    /// The head of the note is at the origin and the stem rises from it. The outer parentheses are
    /// needed because a method call binds tighter than +; without them Paint and Glow would reach
    /// only the last box.
    /// </summary>
    private static Mesh NoteGlyph() =>
        (
            Ball(0.22f, 0.17f, 0.12f).Turn(0, 0, -20)
            + Box(0.05f, 0.7f, 0.05f).At(0.19f, 0.35f, 0)
            + Box(0.25f, 0.06f, 0.05f).Turn(0, 0, -30).At(0.3f, 0.66f, 0)
        )
            .Paint(Paints.Amber)
            .Glow(0.8f);
}
