/*
 * Builds the box-picking scene and hands its parts to a BasementGameTriggerableElement, which runs
 * the game. Build lays out the cellar, then gathers two shot rigs, the prize card, the selection
 * marker and the places where boxes may stand, and installs the element last. Boxes are not made
 * here: the element receives NewBox as a factory. Intro and Picking play on the set's own rig and
 * share the Hero and Doll places, while ClimbIn and ClimbOut play on a second rig.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The basement: bare bricks, a bulb on a wire, shelves of jars, and cardboard boxes in a half ring before the hero.
/// One of them holds something of his; the others hold guests.
/// </summary>
public static class BasementTemplate
{
    private static readonly Color Brick = Color.Hex(0x5a3d5c);
    private static readonly Color Mortar = Color.Hex(0x3f2b48);
    private static readonly Color Concrete = Color.Hex(0x4a4470);
    private static readonly Color Cardboard = Color.Hex(0xc48a5a);
    private static readonly Color Tape = Color.Hex(0xe8c07a);

    // Beside the nearest box on the left, far enough in to be seen whole from over the boxes, with the doll at his side.
    private static readonly Vector3 Hero = new(-3, 0, 1.4f);

    /// <summary>At the hero's left, low, well clear of the advice card and the level's name in the middle.</summary>
    private static readonly Vector3 Doll = new(-4.1f, 1.7f, 1.1f);

    [Template("basementgameTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Cellar(set.Stage);
        // The climbing shots get an object, player and view of their own. Their coordinates are
        // centred on this object, so they fit whichever box it is moved to, and the ambient shots
        // on the set's rig are left alone.
        SceneObject climb = root.AddChild("Climb");
        ShotRig climbing = ShotRig.Add(climb);
        // The same instance goes to the quad and, as rewardIconMaterial, to the element. Giving
        // either a separate material would part the picture on the card from the one that the
        // element holds.
        Material reward = new() { Blending = Blending.Alpha, Lit = false };
        SceneObject quad = root.AddChild("Prize");
        quad.Show(Card(1.6f, 1f), reward);
        quad.Add<BeatPulse>();
        SceneObject marker = root.AddChild("Selection");
        // The cone is turned upside down and lifted by its own height, so its tip ends at the
        // marker's origin: wherever the marker is placed is the point that it touches.
        marker.Show(Cone(0.42f, 0.7f).Turn(180, 0, 0).At(0, 0.7f, 0).Paint(Paints.Amber).Glow(), set.Stage.Shining);
        marker.Add(
            new Flare
            {
                Color = Paints.Amber.WithAlpha(0.7f),
                Size = 2f,
                Material = set.Stage.Solid,
            }
        );
        marker.Add<BeatPulse>();
        var element = new BasementGameTriggerableElement
        {
            lightSpot = set.Stage.Pool(0, 4, 5.5f, Paints.Lamplight.WithAlpha(0.35f)),
            enterInsideBoxDirector = climbing.Player,
            enterBoxPOV = climbing.View,
            climbInShot = ClimbIn(climbing),
            climbOutShot = ClimbOut(climbing),
            boxTemplate = NewBox,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            introShot = Intro(set),
            pickingShot = Picking(set),
            rewardIconQuad = quad,
            rewardIconMaterial = reward,
            selectionMarker = marker,
            cameraBasePos = set.Marks.CameraBase("Over the boxes", 0, 5.5f, -5, 40),
            basePOV = set.Marks.Gaze("The boxes", 0, 0.8f, 5),
        };
        // Spreads the places over an arc from -70 to 70 degrees round the point (0, 0, 1).
        // MaxHideouts must be at least 2, because with one place the angle would be 0 / 0, which
        // is NaN.
        for (var i = 0; i < BasementGameParams.MaxHideouts; i++)
        {
            float angle = -70 + 140f * i / (BasementGameParams.MaxHideouts - 1);
            // Even places stand on the near ring and odd ones on the far ring, so that neighbours
            // do not crowd each other.
            float radius = i % 2 == 0 ? 5.2f : 7.4f;
            var (x, z) = (radius * MathF.Sin(angle * MathF.PI / 180), 1 + radius * MathF.Cos(angle * MathF.PI / 180));
            // 180 + angle turns a box back toward the centre of the arc, and the last term skews
            // it by -10, 0 or 10 degrees in turn. The first place has angle -70 and radius 5.2, so
            // it stands at about (-4.89, 2.78) with a yaw of 100.
            element.hideoutPositions.Add(set.Marks.Mark("Place for a box", x, 0, z, 180 + angle + 10 * (i % 3 - 1)));
        }
        set.Install(element);
    }

    /// <summary>
    /// Builds one closed carton under the given parent and returns its controller. Each flap's
    /// joint lies on the carton's upper side edge and its mesh is shifted 0.4 inward, so the flap
    /// turns about that edge and the two meet in the middle. Opening swings them 130 degrees, past
    /// upright and outward. The empty Item joint hangs from Root and rises from 0.9 to 1.6, which
    /// is 0.3 above the rim.
    /// </summary>
    private static TriggerableHideoutCtrl NewBox(SceneObject parent)
    {
        SceneObject spot = parent.AddChild("Box");
        Figure box = new Figure(spot, "Carton")
            .Joint(
                "Carton",
                "Root",
                default,
                Block(1.6f, 1.3f, 1.4f, 0.03f).Paint(Cardboard) + Box(0.2f, 0.02f, 1.42f).At(0, 1.3f, 0).Paint(Tape)
            )
            .Joint(
                "LeftFlap",
                "Carton",
                new Vector3(-0.8f, 1.3f, 0),
                Box(0.8f, 0.03f, 1.4f).At(0.4f, 0, 0).Paint(Cardboard * 1.08f)
            )
            .Joint(
                "RightFlap",
                "Carton",
                new Vector3(0.8f, 1.3f, 0),
                Box(0.8f, 0.03f, 1.4f).At(-0.4f, 0, 0).Paint(Cardboard * 1.08f)
            )
            .Joint("Item", "Root", new Vector3(0, 0.9f, 0))
            .Shadow(1.4f)
            .Once(
                "Open",
                24,
                null,
                (p, t) =>
                    p.Turn("LeftFlap", 0, 0, 130 * Ease.OutBack.At(t))
                        .Turn("RightFlap", 0, 0, -130 * Ease.OutBack.At(t))
                        .Move("Item", 0, 0.7f * Ease.OutBack.At(t))
            );
        // The opening starts as soon as the box is made; the controller below receives the same
        // animator.
        box.Animator.Play("Open");
        // The pick volume matches the carton's block, with its centre at half the height of 1.3.
        // Change both together, or clicks will miss the visible box; the flaps and the item do not
        // count.
        spot.Add(new PickBox { Centre = Vector3.UnitY * 0.65f, Size = new Vector3(1.6f, 1.3f, 1.4f) });
        return spot.Add(new TriggerableHideoutCtrl { itemPosition = box["Item"], animator = box.Animator });
    }

    private static void Cellar(Stage stage)
    {
        stage.Floor(Disc(30).Paint(Concrete).Stripes(Concrete * 0.9f, 2, 2, 0));
        stage.Put(Box(26, 9, 0.4f).At(0, 4.5f, 14).Paint(Brick).Stripes(Mortar, 0.32f, 0.06f, 1));
        foreach (int side in new[] { -1, 1 })
        {
            // The side walls run from z = -10 to the back wall at 14, which is 26 wide and so
            // reaches past both of them and closes the corners.
            stage.Put(Box(0.4f, 9, 24).At(side * 12, 4.5f, 2).Paint(Brick * 0.9f).Stripes(Mortar, 0.32f, 0.06f, 1));
            stage.Put(Indoors.Drawers(Paints.Walnut), side * 9.5f, 0, 11.5f, 0);
            stage.Put(Indoors.Books(Paints.Teal, Paints.Rose, Paints.Amber), side * 9.5f, 2.6f, 11.5f);
            stage.Put(Indoors.ToyBall(0.45f, Paints.Berry), side * 7.6f, 0.45f, 12.4f);
        }
        stage.Put(Box(10, 0.15f, 0.8f).At(0, 3.6f, 13.4f).Paint(Paints.Wood));
        // Nine jars stand one unit apart from x = -4 to 4. The shelf's top is at 3.675, so a base
        // at 3.68 just clears it.
        for (var i = 0; i < 9; i++)
            stage.Put(
                Cylinder(0.28f, 0.6f)
                    .At(-4 + i, 3.68f, 13.4f)
                    .Paint(
                        i % 3 == 0 ? Paints.Amber
                        : i % 3 == 1 ? Paints.Rose
                        : Paints.Teal
                    )
                    .Glow(0.2f)
            );
        stage.Put(Box(2.4f, 2.2f, 0.3f).At(0, 7.2f, 13.7f).Paint(Color.Hex(0x2c2460)));
        // The wire starts at 6.5, just inside the top of the bulb at 6.52, so no gap shows. The
        // bulb only glows; the lamp set just below its centre lights the room.
        stage.Put(Cylinder(0.02f, 3).At(0, 6.5f, 3).Paint(Paints.Ink));
        stage.Put(Ball(0.22f).At(0, 6.3f, 3).Paint(Paints.Lamplight).Glow());
        stage.Lamp(new Vector3(0, 6.2f, 3), Paints.Lamplight, 1.6f, 16, halo: 1.4f);
        stage.Lamp(new Vector3(0, 7.2f, 13), Paints.Moonlight, 0.6f, 10);
        stage.Motes(new Vector3(0, 3, 4), new Vector3(8, 2.5f, 6), Paints.Lamplight.WithAlpha(0.6f), 4);
    }

    /// <summary>
    /// The last camera key is the first key of Picking, so the change from one shot to the other
    /// does not jump. Move both if you move one.
    /// </summary>
    private static Sequence Intro(MonsterSet set) =>
        set
            .Shots.Shot("Intro", 64)
            .Camera(0, new(0, 7.5f, 12), new(-1.6f, 6.4f, 0), 50)
            // Over the top, well above the two of them, so that the swing past them never fills the picture; wide and
            // looking high, so that they stay in the lower half, below the card that tells the game, until it settles.
            .Camera(24, new(3, 8.5f, 2.5f), new(-2.1f, 3.5f, 4.3f), 50)
            .Camera(48, new(-0.8f, 5.5f, -6), new(-0.6f, 0.9f, 4), 40)
            .Camera(64, new(-0.8f, 5.5f, -5), new(-0.6f, 0.8f, 5), 40)
            .Hero(0, Hero, 20)
            .Doll(0, Doll, 10);

    /// <summary>
    /// A slow drift to the right and back. The first and last keys are equal, so the shot can
    /// repeat without a visible seam.
    /// </summary>
    private static Sequence Picking(MonsterSet set) =>
        set
            .Shots.Shot("Picking", 128)
            .Camera(0, new(-0.8f, 5.5f, -5), new(-0.6f, 0.8f, 5), 40)
            .Camera(64, new(0.2f, 5.7f, -5), new(-0.4f, 0.8f, 5), 40)
            .Camera(128, new(-0.8f, 5.5f, -5), new(-0.6f, 0.8f, 5), 40)
            .Hero(0, Hero, 20)
            .Doll(0, Doll, 10);

    // Seen from beside the box, which the climbing rig stands on: the hero hops in and ducks out of sight.
    private static Sequence ClimbIn(ShotRig rig) =>
        rig.Shot("Climb in", 44)
            .Camera(0, new(3.6f, 3.8f, 4.6f), new(0, 1.2f, 0), 42)
            .Camera(44, new(2.8f, 3.4f, 3.8f), new(0, 1.6f, 0), 38)
            .Hero(0, new(0, 0, 1.6f), 180)
            .Hero(10, new(0, 1.9f, 0.6f), 180, Ease.OutQuad)
            .Hero(18, new(0, 0.2f, 0), 180, Ease.InQuad)
            .Hero(24, new(0, -2.5f, 0), 180)
            .Doll(0, new(1.2f, 2.4f, 1.2f), 200);

    /// <summary>
    /// Runs ClimbIn backward: the camera swaps its two ends, and the hero rises from below the
    /// floor, crosses the rim and lands where he started. He is down by key 24, and the camera goes
    /// on drawing back until 48. A changed position in one shot needs the same change in the other.
    /// </summary>
    private static Sequence ClimbOut(ShotRig rig) =>
        rig.Shot("Climb out", 48)
            .Camera(0, new(2.8f, 3.4f, 3.8f), new(0, 1.6f, 0), 38)
            .Camera(48, new(3.6f, 3.8f, 4.6f), new(0, 1.2f, 0), 42)
            .Hero(0, new(0, -2.5f, 0), 180)
            .Hero(8, new(0, 0.2f, 0), 180)
            .Hero(16, new(0, 1.9f, 0.6f), 180, Ease.OutQuad)
            .Hero(24, new(0, 0, 1.6f), 180, Ease.InQuad)
            .Doll(0, new(1.2f, 2.4f, 1.2f), 200);
}
