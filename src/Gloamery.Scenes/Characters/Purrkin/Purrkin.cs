/*
 * Assembles the kitten as a jointed figure whose meshes take their colours from a PurrkinLook.
 * Build puts the result of Model on a root, together with its controller and a gaze point; Model
 * can also be called alone. Model hangs each part on its joint, parents before children, then adds
 * the nightcap, the states and finally the skin's accessories. Each mesh helper works in its own
 * joint's space, with the joint at the origin.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The hero: a kitten in pyjamas, 2 high. His joints are Root, Hips, Body, Head, Cap, Tail and TailTip, and the
/// pairs Ear, Arm and Leg.
/// </summary>
public static class Purrkin
{
    /// <summary>The middle of the head, from the joint "Head"; its radii are about 0.66, 0.55 and 0.56.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.43f, 0.02f);

    [Template("purrkinTriggerable")]
    public static void Build(SceneObject root) => Build(root, new PurrkinLook());

    /// <summary>Makes the root the hero of a level, in a skin.</summary>
    public static void Build(SceneObject root, PurrkinLook look) =>
        root.Add(
            new PurrkinTriggerableElement
            {
                animationCtrl = Model(root, look).Control(),
                pointOfView = root.Gaze("Gaze", 0, 1.2f, 0),
            }
        );

    /// <summary>The figure alone, with all its states, for cutscenes and menus.</summary>
    public static Figure Model(SceneObject parent, PurrkinLook? skin = null)
    {
        PurrkinLook look = skin ?? new PurrkinLook();
        // The warp narrows the head upward: X is scaled by 0.91 at Y = 0.55 and by 1.13 at Y =
        // -0.55. This one skull, still centred on the origin, goes to both Head and Face, so the
        // painted face fits the modelled surface.
        Mesh skull = Ball(0.64f, 0.55f, 0.56f).Detail(1.15f).Warp(p => p with { X = p.X * (1.02f - 0.2f * p.Y) });
        // Stances and actions address these joints by name, and a Pair also answers to its single
        // sides, such as "ArmL", so a rename must be carried through there too.
        Figure figure = new Figure(parent, "Purrkin")
            .Joint("Hips", "Root", new(0, 0.42f, 0))
            .Joint("Body", "Hips", default, Body(look))
            .Joint("Head", "Body", new(0, 0.52f, 0), Head(skull, look).At(HeadCentre))
            .Face("Head", skull, HeadCentre, 1.3f, 0.3f, PurrkinFace.Moods(look))
            .Pair("Ear", "Head", new(0.39f, 0.78f, 0.02f), Ear(look), lag: new(0.3f, 0.9f, 0))
            .Pair("Arm", "Body", new(0.25f, 0.42f, 0.02f), Arm(look))
            .Pair("Leg", "Hips", new(0.16f, -0.04f, 0), Leg(look))
            .Joint("Tail", "Hips", new(0, 0.02f, -0.28f), Tail(look), lag: new(0, 0.2f, -0.5f))
            .Joint("TailTip", "Tail", new(0, 0.12f, -0.36f), TailTip(look), lag: new(0, 0.45f, 0))
            .Shadow(0.75f);
        // A skin without the nightcap has no "Cap" joint. The stances and actions never pose it,
        // so they suit both kinds of skin.
        if (look.Nightcap)
            AddNightcap(figure, look);
        PurrkinStances.Add(figure);
        PurrkinActions.Add(figure);
        // Runs last, so that accessories find all the joints and states in place; a null does
        // nothing.
        look.Accessories?.Invoke(figure);
        return figure;
    }

    private static Mesh Head(Mesh skull, PurrkinLook look)
    {
        Mesh tufts =
            Sweep((0.5f, -0.1f, 0, 0.16f), (0.75f, -0.09f, 0, 0.025f))
            + Sweep((0.48f, -0.21f, 0, 0.15f), (0.72f, -0.28f, 0, 0.025f));
        // The two whiskers fan out: the first climbs from -0.17 to -0.1, the second droops from
        // -0.22 to -0.3.
        Mesh whiskers = Mesh.Repeat(
            2,
            i => Sweep((0.47f, -0.17f - 0.05f * i, 0.34f, 0.011f), (0.88f, -0.1f - 0.2f * i, 0.36f, 0.005f))
        );
        Mesh tabby = skull.Paint(look.Fur);
        // The value drops below zero only behind Z = -0.28. At Z = -0.56 it does so within 0.07 of
        // each height, so the bands taper to points toward the face.
        foreach (float height in new[] { -0.14f, 0.05f, 0.24f })
            tabby = tabby.Patch(look.Markings, p => MathF.Abs(p.Y - height) + 0.25f * (p.Z + 0.28f));
        return tabby + (tufts.Paint(look.Fur) + whiskers.Paint(look.Paws)).Mirrored();
    }

    private static Mesh Ear(PurrkinLook look)
    {
        Mesh shell = Lathe((0, -0.12f), (0.23f, -0.04f), (0.2f, 0.16f), (0.08f, 0.38f), (0, 0.44f)).Scale(1, 1, 0.55f);
        // The lining is the same shell made smaller and pushed forward. At its widest it reaches
        // about 0.144 against the shell's 0.127, so it shows in front only.
        return (
            shell.Paint(look.Fur).Blend(look.Markings, 0.44f, 0.15f)
            + shell.Scale(0.62f, 0.72f, 0.6f).At(0, 0.04f, 0.068f).Paint(Paints.Rose)
        ).Turn(0, 12, -27);
    }

    /// <summary>
    /// The buttons are placed for the flattened body: at height 0.3 the radius is about 0.32, times
    /// 0.9 gives 0.29, and the button sits at 0.3.
    /// </summary>
    private static Mesh Body(PurrkinLook look) =>
        Lathe((0, -0.16f), (0.27f, -0.11f), (0.36f, 0.1f), (0.31f, 0.38f), (0.18f, 0.58f), (0, 0.62f))
            .Paint(look.Pyjamas)
            .Stripes(look.Stripes, -0.04f, 0.075f, 4)
            .Scale(1, 1, 0.9f)
        + Ball(0.13f, 0.035f, 0.1f).Turn(42, 22, 0).At(0.11f, 0.47f, 0.2f).Mirrored().Paint(look.Stripes)
        + (
            Ball(0.042f).At(0, 0.3f, 0.3f)
            + Ball(0.042f).At(0, 0.14f, 0.325f)
            + Ball(0.04f).At(0.16f, 0.2f, -0.285f).Mirrored()
        ).Paint(look.Trim);

    private static Mesh Arm(PurrkinLook look) =>
        (
            Sweep((0, 0, 0, 0.095f), (0, -0.25f, 0, 0.108f))
                .Paint(look.Pyjamas)
                .Stripes(look.Stripes, -0.31f, 0.075f, 2) + Ball(0.105f).At(0, -0.37f, 0).Paint(look.Paws)
        ).Turn(0, 0, 24);

    /// <summary>
    /// The foot's underside is at -0.385, so with the joints at 0.42 and -0.04 it meets the ground.
    /// Change leg length and hip height together.
    /// </summary>
    private static Mesh Leg(PurrkinLook look) =>
        Sweep((0, 0, 0, 0.15f), (0, -0.17f, 0, 0.132f)).Paint(look.Pyjamas).Stripes(look.Stripes, -0.23f, 0.07f, 1)
        + Ball(0.135f, 0.095f, 0.19f).At(0, -0.29f, 0.06f).Paint(look.Paws)
        + Ball(0.07f, 0.02f, 0.08f).At(0, -0.372f, 0.06f).Paint(Paints.Rose);

    /// <summary>
    /// Ends at the very point and radius, 0.082, where the "TailTip" joint sits and its mesh
    /// begins; keep the three equal or the tail shows a step.
    /// </summary>
    private static Mesh Tail(PurrkinLook look) =>
        Sweep((0, 0, 0.04f, 0.06f), (0, 0, -0.2f, 0.072f), (0, 0.12f, -0.36f, 0.082f)).Paint(look.Fur);

    private static Mesh TailTip(PurrkinLook look) =>
        Sweep((0, 0, 0, 0.082f), (0, 0.22f, -0.06f, 0.092f), (0, 0.44f, -0.15f, 0.1f))
            .Paint(look.Fur)
            .Stripes(look.Markings, 0.02f, 0.08f, 2)
            .Patch(look.Paws, p => 0.35f - p.Y);

    private static void AddNightcap(Figure figure, PurrkinLook look)
    {
        Mesh crown =
            Lathe((0.29f, 0), (0.25f, 0.14f), (0.16f, 0.28f), (0, 0.35f))
                .Paint(look.Pyjamas)
                .Stripes(look.Stripes, 0.15f, 0.07f, 1) + Ring(0.28f, 0.065f).At(0, 0.02f, 0).Paint(look.Stripes);
        Mesh tip =
            Sweep(
                    (0, -0.03f, 0, 0.155f),
                    (-0.08f, 0.12f, -0.1f, 0.11f),
                    (-0.24f, 0.12f, -0.27f, 0.07f),
                    (-0.34f, -0.06f, -0.38f, 0.035f)
                )
                .Paint(look.Pyjamas) + Ball(0.11f).At(-0.36f, -0.15f, -0.4f).Paint(look.Trim);
        // The crown is fixed to the head and only the tip swings. Its joint lies 0.24 above the
        // crown's base, inside the crown, which hides the tip's thick end as it sways.
        figure
            .Wear("Head", crown.Turn(-8, 0, 4).At(0, 0.9f, 0))
            .Joint("Cap", "Head", new(-0.02f, 1.14f, -0.04f), tip, lag: new(-0.4f, -0.1f, -0.45f));
    }
}
