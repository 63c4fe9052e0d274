/*
 * Builds a jointed camera figure, animates it and lights it. Model hangs each mesh on a named
 * joint and registers clips, whose pose methods turn, move and scale joints by time t. Those
 * methods find joints by name, so a renamed joint must change in each string that uses it. Each
 * mesh method works in its own joint's space, so sizes there and offsets in Model change together.
 * AddGlows needs a figure from Model, since it hangs its halos on those joints.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The photographer as a kitten remembers picture day: an old bellows camera on long tripod legs, its lens a single
/// staring eye, and behind it someone very tall under the black cloth, with a top hat and the flash held up high.
/// </summary>
public static class Photographer
{
    /// <summary>Where the flash bulb sits on the flash joint.</summary>
    public static readonly Vector3 Bulb = new(0, 0, 0.12f);

    /// <summary>Where the bulb is held, at rest, from the figure's feet.</summary>
    public static readonly Vector3 FlashHeld = new(1.17f, 6.45f, -0.18f);

    private static readonly Color Brass = Color.Hex(0xd9a55a);
    private static readonly Color Cloth = Color.Hex(0x251a3f);
    private static readonly Color Mahogany = Color.Hex(0x8a4f55);
    private static readonly Color Glass = Color.Hex(0x8fd8ff);
    private static readonly Color Magnesium = Color.Hex(0xf4f7ff);

    /// <summary>
    /// FlashHeld repeats by hand what the offsets here add up to: Body, Hood, Arm and Flash plus
    /// Bulb give y 3.05 + 0.9 + 0.95 + 1.55 = 6.45 and z -0.85 + 0.1 + 0.45 + 0.12 = -0.18. Moving
    /// one of them means working it out again.
    /// </summary>
    public static Figure Model(SceneObject parent)
    {
        // The legs hang from Root and the rest from Body, so a lean of Body leaves the feet
        // planted. Scare reaches full rise by t = 0.45 and holds it, so Loom, which keeps rise at
        // 1, takes over at the same height.
        Figure figure = new Figure(parent, "Photographer", aura: Paints.Teal)
            .Pair("Leg", "Root", new(0.16f, 3, 0.08f), Leg(new(0.8f, -3, 0.55f)), lag: new(0, -0.4f, 0))
            .Joint("LegB", "Root", new(0, 3, -0.16f), Leg(new(0, -3, -1)), lag: new(0, -0.4f, 0))
            .Joint("Body", "Root", new(0, 3.05f, 0), CameraBox())
            .Joint("Bellows", "Body", new(0, 0.72f, 0.12f), Bellows(), lag: new(0, 0, 0.6f))
            .Joint("Lens", "Bellows", new(0, 0, 1.05f), Lens())
            .Joint("Lid", "Lens", new(0, 0, 0.12f), Lid())
            .Joint("Hood", "Body", new(0, 0.9f, -0.85f), Hood(), lag: new(0, -1.2f, 0))
            .Joint("Head", "Hood", new(0, 1.55f, 0.05f), Head(), lag: new(0, 0.8f, 0))
            .Joint("Arm", "Hood", new(0.62f, 0.95f, 0.1f), Arm(), lag: new(0.3f, 0.9f, 0))
            .Joint("Flash", "Arm", new(0.55f, 1.55f, 0.45f), Flash())
            .Shadow(2.3f)
            .Loop("Idle", 64, (p, t) => Breathe(p, t))
            .Loop("Stalk", 32, (p, t) => Stalk(p, t))
            .Loop("Peer", 64, (p, t) => Peer(p, t))
            .Once("ShotPhoto1", 16, "Idle", (p, t) => Shoot(p, t, 0, 0))
            .Once("ShotPhoto2", 16, "Idle", (p, t) => Shoot(p, t, 16, 0))
            .Once("ShotPhoto3", 16, "Idle", (p, t) => Shoot(p, t, -10, 14))
            .Once("Scare", 20, "Loom", (p, t) => Loom(p, Ease.OutBack.At(Ramp(t, 0, 0.45f, Ease.Linear)), t))
            .Loop("Loom", 32, (p, t) => Loom(p, 1, 0.05f * Wave(t)))
            .Loop("Bow", 64, (p, t) => Bow(p, t));
        // The lens that stares under its lid, and the two eyes that glint under the hood.
        figure.ShapedFace("Lens", new(-0.5f, -0.5f, -0.35f), new(0.5f, 0.5f, 0.6f));
        // This box has to enclose the eyes built in Head, which are centred at x ±0.17, y 0.2, z
        // 0.41 and reach about 0.27 to each side. Move them together.
        figure.ShapedFace("Head", new(-0.29f, 0.1f, 0.34f), new(0.29f, 0.3f, 0.48f));
        figure.Material.Gloss = 0.12f;
        figure.FaceMark = figure["Lens"].Mark("Face mark", 0, 0, 0.8f, 180);
        return figure;
    }

    /// <summary>The glow of the flash bulb, and of the lens and eyes that always shine a little.</summary>
    public static Flare AddGlows(Figure figure)
    {
        figure.Halo("Lens", new(0, 0, 0.4f), Glass.WithAlpha(0.35f), 0.9f).Directed = true;
        figure.Halo("Head", new(0, 0.05f, 0.5f), Paints.Lamplight.WithAlpha(0.3f), 0.55f).Directed = true;
        // Centred on Bulb, as the bulb's mesh is, so the two stay together as the arm moves. Only
        // this flare is returned, for the caller to drive.
        Flare flash = figure.Halo("Flash", Bulb, Magnesium, 2.4f);
        flash.Brightness = 1.6f;
        return flash;
    }

    // The lens looks about, the cloth breathes and the flash hand waits, twitching now and then.
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.025f * Wave(t))
            .Scale("Bellows", 1, 1, 1 + 0.06f * Wave(t, 1, 0.25f))
            .Turn("Lens", 3 * Wave(t, 2), 14 * Wave(t), 0)
            .Turn("Lid", 55 - Blink(t, 0.7f))
            .Turn("Head", 4 * Wave(t), -10 * Wave(t), 5 * Wave(t, 1, 0.3f))
            .Turn("Hood", 0, 0, 2 * Wave(t))
            .Turn("Arm", 4 * Wave(t, 2), 0, 3 * Wave(t));

    /// <summary>
    /// The root hops twice for one swing of the legs, a bob for each step. Whole cycles let the end
    /// of the loop meet its start.
    /// </summary>
    private static Pose Stalk(Pose p, float t) =>
        p.Move("Root", 0, 0.12f * Hop(t, 2))
            .Stride("Leg", 16 * Wave(t))
            .Turn("LegB", -14 * Wave(t, 1, 0.5f))
            .Turn("Body", 4 + 2 * Wave(t, 2), 0, 3 * Wave(t))
            .Turn("Lens", 0, 10 * Wave(t), 0)
            .Turn("Lid", 45)
            .Turn("Head", 6, 8 * Wave(t), 0)
            .Turn("Arm", -8 + 5 * Wave(t, 2), 0, 4);

    private static Pose Peer(Pose p, float t) =>
        p.Turn("Body", 10 + 2 * Wave(t))
            .Scale("Bellows", 1, 1, 1.25f + 0.1f * Wave(t))
            .Turn("Lens", -6, 18 * Wave(t), 0)
            .Turn("Lid", 60 - Blink(t, 0.45f))
            .Turn("Head", 18, -16 * Wave(t), 8)
            .Turn("Arm", 10, 0, 6);

    // Draws back, then snaps forward on the note with the flash thrown up, and settles.
    private static Pose Shoot(Pose p, float t, float tilt, float lean)
    {
        // The second factor undoes the first: draw climbs to 1 at t = 0.2 and is back at 0 by 0.3.
        float draw = Ramp(t, 0, 0.2f, Ease.OutQuad) * (1 - Ramp(t, 0.2f, 0.3f, Ease.InQuad));
        // Rises while draw falls, so the two cross over without a pause: at t = 0.25 the easings
        // leave both at 0.75. After its peak of 1 at t = 0.3 it falls to 1 - 0.6 = 0.4, so the
        // clip ends partly relaxed.
        float snap = Ramp(t, 0.2f, 0.3f, Ease.OutQuad) * (1 - 0.6f * Ramp(t, 0.3f, 1));
        // With no lean, the body goes to -8 at t = 0.2, 10 at 0.3 and 4 at the end, and the
        // bellows to 0.65, 1.45 and 1.18. lean applies in full from the start, while tilt grows
        // with snap; the head rolls back by the same angle to stay level.
        return p.Turn("Body", lean - 8 * draw + 10 * snap, 0, tilt * snap)
            .Scale("Bellows", 1, 1, 1 - 0.35f * draw + 0.45f * snap)
            .Scale("Lens", 1 + 0.18f * snap)
            .Turn("Lid", 50 + 30 * snap - 35 * draw)
            .Turn("Head", 8 * draw - 12 * snap, 0, -tilt * snap)
            .Turn("Arm", -25 * snap, 0, -10 * snap)
            .Scale("Flash", 1 + 0.35f * snap * Settle(t, 0.3f));
    }

    // Rises over its prey: legs spread, bellows thrown out, the eye wide and the flash held high.
    private static Pose Loom(Pose p, float rise, float shiver) =>
        p.Move("Root", 0, 0.5f * rise, 0.3f * rise)
            .Both("Leg", 0, 0, 10 * rise)
            .Turn("LegB", -10 * rise)
            .Turn("Body", 18 * rise, 0, 2 * shiver)
            .Scale("Bellows", 1, 1, 1 + 0.7f * rise)
            .Scale("Lens", 1 + 0.3f * rise)
            .Turn("Lid", 50 + 35 * rise)
            .Turn("Head", 22 * rise, 0, 10 * shiver)
            .Turn("Hood", 8 * rise)
            .Turn("Arm", -35 * rise, 0, -14 * rise)
            .Scale("Flash", 1 + 0.3f * rise);

    // A slow bow, the lens nodding at the floor, as it leaves.
    private static Pose Bow(Pose p, float t) =>
        p.Turn("Body", 16 + 6 * Wave(t))
            .Turn("Lens", 8, 0, 0)
            .Turn("Lid", 20)
            .Turn("Head", 26 + 4 * Wave(t))
            .Turn("Arm", 30, 0, 2);

    // Open, the lid is tipped back over the top of the lens; shut, it has swung down over its front.
    private static float Blink(float t, float at) => 140 * Arc(t, at, at + 0.06f);

    /// <summary>
    /// foot is measured from the hip, so its Y must cancel the joint's height of 3 in Model. The
    /// back foot, for one, lands at y 3 - 3 = 0 and z -0.16 - 1 = -1.16.
    /// </summary>
    private static Mesh Leg(Vector3 foot) =>
        Sweep(
                (0, 0, 0, 0.1f),
                (0.55f * foot.X, 0.55f * foot.Y, 0.55f * foot.Z, 0.075f),
                (foot.X, foot.Y, foot.Z, 0.06f)
            )
            .Paint(Paints.Walnut)
            .Blend(Paints.Walnut * 0.6f, foot.Y, 0)
        + Ball(0.13f, 0.09f, 0.13f).At(foot.X, foot.Y + 0.06f, foot.Z).Paint(Brass)
        + Ring(0.11f, 0.035f).At(0.5f * foot.X, 0.5f * foot.Y, 0.5f * foot.Z).Paint(Brass).Detail(0.6f);

    /// <summary>
    /// The box's front face is at z -0.35 + 0.525 = 0.175, ahead of the Bellows joint at 0.12, so
    /// the first fold starts inside it. The brackets limit Mirrored to the knob and side panel,
    /// which are built on one side only.
    /// </summary>
    private static Mesh CameraBox() =>
        Cylinder(0.34f, 0.28f, 0.06f).At(0, -0.18f, 0).Paint(Brass)
        + Shape.Box(1.55f, 1.4f, 1.05f, 0.24f).At(0, 0.72f, -0.35f).Paint(Mahogany).Blend(Mahogany * 0.7f, 0, 1)
        + Shape.Box(1.62f, 0.14f, 1.1f, 0.06f).At(0, 0.1f, -0.35f).Paint(Brass)
        + Shape.Box(0.5f, 0.32f, 0.45f, 0.12f).At(0, 1.55f, -0.45f).Paint(Mahogany * 0.8f)
        + Ring(0.12f, 0.04f).Turn(90, 0, 0).At(0, 1.55f, -0.2f).Paint(Brass)
        + Sweep((-0.45f, 1.42f, -0.2f, 0.04f), (0, 1.62f, -0.15f, 0.04f), (0.45f, 1.42f, -0.2f, 0.04f)).Paint(Brass)
        + (
            Ball(0.12f).At(0.8f, 0.72f, -0.35f).Paint(Brass)
            + Shape.Box(0.05f, 0.9f, 0.7f, 0.02f).At(0.79f, 0.72f, -0.35f).Paint(Mahogany * 0.85f)
        ).Mirrored();

    /// <summary>
    /// Folds are 0.17 deep but 0.15 apart, so neighbours overlap and show no gap at rest. They
    /// shrink from 1.3 to 0.9 wide and run forward from the joint, so a Z scale stretches them out
    /// of the box.
    /// </summary>
    private static Mesh Bellows() =>
        Mesh.Repeat(
            6,
            i =>
                Shape
                    .Box(1.3f - 0.08f * i, 1.22f - 0.08f * i, 0.17f, 0.07f)
                    .At(0, 0, 0.15f * i)
                    .Paint(i % 2 == 0 ? Cloth : Paints.Plum * 0.55f)
                    .Detail(0.5f)
        ) + Shape.Box(1f, 0.98f, 0.12f, 0.08f).At(0, 0, 0.92f).Paint(Mahogany);

    /// <summary>
    /// Each part of the eye stands proud of the one behind: glass to z 0.42, iris to 0.47, pupil to
    /// 0.5, catchlight to 0.545. The glass is cut before it is placed, so the cut runs through its
    /// own middle.
    /// </summary>
    private static Mesh Lens() =>
        Cylinder(0.44f, 0.3f, 0.06f).Turn(90, 0, 0).At(0, 0, -0.06f).Paint(Paints.Ink)
        + Ring(0.44f, 0.06f).Turn(90, 0, 0).At(0, 0, 0.24f).Paint(Brass)
        + Ring(0.3f, 0.04f).Turn(90, 0, 0).At(0, 0, 0.3f).Paint(Brass)
        + Ball(0.37f, 0.37f, 0.22f).Cut(p => -p.Z).At(0, 0, 0.2f).Paint(Glass).Glow()
        + Ring(0.21f, 0.04f).Turn(90, 0, 0).At(0, -0.02f, 0.43f).Paint(Paints.Teal * 1.3f).Glow()
        + Ball(0.17f, 0.17f, 0.06f).At(0, -0.02f, 0.44f).Paint(Paints.Ink)
        + Ball(0.055f).At(-0.07f, 0.06f, 0.49f).Paint(Paints.Cream).Glow();

    /// <summary>
    /// The radius lets the dome turn without touching the eye: from the Lid joint at z 0.12, the
    /// catchlight reaches only about 0.44.
    /// </summary>
    private static Mesh Lid() =>
        Ball(0.47f, 0.47f, 0.47f).Cut(p => -p.Y).Paint(Mahogany * 0.75f) + Ring(0.47f, 0.03f).Paint(Brass);

    // The cloth falls from a hunched back to the floor, as if someone very tall stood under it.
    private static Mesh Hood() =>
        Lathe((1.05f, -2.75f), (0.95f, -1.4f), (0.82f, 0.2f), (0.72f, 1), (0.42f, 1.5f), (0.3f, 1.62f))
            .Scale(1, 1, 0.85f)
            .Warp(p => p with { Z = p.Z - 0.05f * p.Y * p.Y + 0.05f * MathF.Sin(2.5f * p.Y + 2 * p.X) })
            .Paint(Cloth)
            .Blend(Paints.Plum * 0.5f, 1.5f, -2.5f)
            .Detail(0.7f);

    /// <summary>
    /// The hat is built apart so that it tilts about its own brim before it is seated. At y 0.55
    /// the skull is 0.45 × √(1 - 0.7²) ≈ 0.32 wide from its axis, about the crown's own radius, so
    /// the hat fits.
    /// </summary>
    private static Mesh Head()
    {
        Mesh hat =
            Lathe((0.62f, 0), (0.62f, 0.06f), (0.32f, 0.08f), (0.3f, 0.85f), (0.34f, 0.9f), (0, 0.92f))
                .Paint(Cloth * 1.2f) + Cylinder(0.315f, 0.12f).At(0, 0.1f, 0).Paint(Paints.Teal * 0.8f);
        return Ball(0.45f, 0.5f, 0.45f).At(0, 0.2f, 0).Paint(Cloth).Blend(Paints.Plum * 0.6f, 0.7f, 0)
            + hat.Turn(0, 0, -8).At(0.04f, 0.55f, -0.02f)
            + (Ball(0.1f, 0.065f, 0.05f).Turn(0, 0, -14).At(0.17f, 0.2f, 0.41f))
                .Paint(Paints.Lamplight)
                .Glow()
                .Mirrored();
    }

    /// <summary>
    /// The glove ends just under the Flash joint at (0.55, 1.55, 0.45), where the flash's handle
    /// passes down through it.
    /// </summary>
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.16f), (0.35f, 0.55f, 0.15f, 0.12f), (0.52f, 1.35f, 0.38f, 0.09f)).Paint(Cloth)
        + Ball(0.13f).At(0.55f, 1.45f, 0.42f).Paint(Paints.Lilac * 0.9f);

    /// <summary>
    /// Lathe turns its profile about Y, so the dish is made facing up and then turned to face
    /// forward. The profile runs out along the back and returns along the inside, which gives the
    /// dish thickness.
    /// </summary>
    private static Mesh Flash() =>
        Lathe((0.06f, -0.05f), (0.5f, 0.12f), (0.56f, 0.16f), (0.5f, 0.18f), (0.05f, 0.02f))
            .Turn(90, 0, 0)
            .Paint(Paints.Lilac)
            .Blend(Brass, -0.1f, 0.2f)
        + Ball(0.15f).At(Bulb).Paint(Magnesium).Glow()
        + Sweep((0, 0, -0.05f, 0.05f), (0, -0.3f, -0.1f, 0.04f)).Paint(Brass);
}
