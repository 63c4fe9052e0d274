using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// That place: a school playground after dark, fenced in, the school behind it with one window still lit. Painted games
/// on the tarmac, a climbing frame, a bench and a drinking fountain; the painted lines glow teal, the stage's one accent.
/// The hero stands on the middle of the court; whoever plays with him stands across it, toward the school.
/// </summary>
public static class Playground
{
    /// <summary>Where someone stands across the court from the hero.</summary>
    public const float FarSideZ = 7;

    public static readonly Color Accent = Color.Hex(0x5fe0c8);

    private static readonly Color Tarmac = Color.Hex(0x3c3f7c);
    private static readonly Color Brick = Color.Hex(0x8a4f7a);

    public static void Build(Stage stage)
    {
        stage
            .Floor(Color.Hex(0x2f4a68))
            .Hills(Paints.Indigo)
            .Rooftops(Paints.Night)
            .Clouds(Paints.Lilac * 0.75f)
            .Moon(16, 13, 11);
        stage.Lay(Court());
        stage.Put(School(), 0, 0, 24, 0, shadow: 0).Breathe(0.008f);
        stage.Halo(new Vector3(-3.4f, 6.2f, 21.2f), Paints.Lamplight.WithAlpha(0.7f), 2.4f);
        foreach (int side in new[] { -1, 1 })
        {
            stage.Put(Railings(14), side * 7.6f, 0, 17.5f);
            stage.Put(Railings(18), side * 15, 0, 7.5f, side * 90);
            stage.PutStreetLamp(side * 12.5f, 14, side > 0 ? 200 : -20);
            stage.Put(Outdoors.Tree(Paints.Moss, side + 4), side * 19, 0, 18, shadow: 2).Breathe(0.05f);
            stage.Put(Outdoors.Bush(Paints.Moss), side * 13.4f, 0, -3, shadow: 1.5f).Breathe(0.1f);
        }
        stage.Put(ClimbingFrame(), -10, 0, 9, 20, shadow: 2.4f);
        stage.Put(Bench(), 10.5f, 0, 10, -25, shadow: 1.6f);
        stage.Put(Fountain(), 11.5f, 0, 3.5f, -40, shadow: 0.6f);
        stage.Put(Satchel(), 9.6f, 0.62f, 10.1f, -20);
        stage.Motes(new Vector3(0, 2.5f, 8), new Vector3(14, 2, 9), Accent.WithAlpha(0.6f), 5);
    }

    // The court, its painted circle and a hopscotch down the middle, faintly aglow.
    private static Mesh Court()
    {
        Color line = Accent * 0.9f;
        Mesh hopscotch = Mesh.Repeat(
            6,
            i => i is 2 or 4 ? Tile(0.9f, 0.9f).At(-0.5f, 0, 0) + Tile(0.9f, 0.9f).At(0.5f, 0, 0) : Tile(0.9f, 0.9f)
        );
        return Tile(44, 46).At(0, 0.006f, 0).Paint(Tarmac)
            + (Ring(4.2f, 0.09f) + Tile(30, 0.16f).At(0, 0, 3.5f) + Tile(0.16f, 26).At(0, 0, 4))
                .At(0, 0.02f, 3.5f)
                .Paint(line)
                .Glow(0.35f)
            + Mesh.Repeat(6, i => Ring(0.42f, 0.05f).At(0, 0, -6 + i)).At(-6, 0.022f, 0).Paint(Paints.Rose * 0.8f)
            + hopscotch.At(6, 0.024f, -5).Paint(Paints.Amber * 0.75f);
    }

    private static Mesh School()
    {
        Mesh window =
            Box(1.4f, 1.8f, 0.2f, 0.05f).Paint(Paints.Night)
            + Box(1.6f, 0.15f, 0.3f, 0.04f).At(0, -1, 0).Paint(Paints.Cream * 0.8f);
        Mesh lit = Box(1.4f, 1.8f, 0.22f, 0.05f).Paint(Paints.Lamplight).Glow();
        return (
            Block(26, 8, 3, 0.2f).Paint(Brick).Blend(Brick * 0.6f, 0, 3)
            + Box(27, 0.5f, 3.6f, 0.1f).At(0, 8.2f, 0).Paint(Paints.Slate)
            // A little bell tower over the door, with its clock.
            + Block(3.4f, 4, 3, 0.1f).At(0, 8, 0).Paint(Brick * 0.9f)
            + Cone(2.6f, 2.4f, 0.05f).At(0, 12, 0).Paint(Paints.Slate)
            + Cylinder(1, 0.2f).Turn(90, 0, 0).At(0, 10, -1.55f).Paint(Paints.Cream)
            + Box(0.1f, 0.7f, 0.05f, 0.02f).At(0, 10.25f, -1.7f).Paint(Paints.Ink)
            + Block(2.6f, 3.4f, 0.3f, 0.05f).At(0, 0, -1.55f).Paint(Paints.Teal * 0.7f)
            + Mesh.Repeat(10, i => window.At(-11 + 2.1f * (i % 5), 2.4f + 3.2f * (i / 5), -1.55f))
            + Mesh.Repeat(10, i => window.At(2.6f + 2.1f * (i % 5), 2.4f + 3.2f * (i / 5), -1.55f))
            + lit.At(-3.4f, 5.6f, -1.6f)
        ).Detail(0.6f);
    }

    // Tall iron railings with round tops, as round a school.
    private static Mesh Railings(int bars) =>
        (
            Mesh.Repeat(
                bars,
                i =>
                    Cylinder(0.06f, 2.6f).At(0.5f * (i - (bars - 1) / 2f), 0, 0)
                    + Ball(0.11f).At(0.5f * (i - (bars - 1) / 2f), 2.65f, 0)
            )
            + Box(0.5f * bars, 0.1f, 0.1f, 0.03f).At(0, 2.2f, 0)
            + Box(0.5f * bars, 0.1f, 0.1f, 0.03f).At(0, 0.4f, 0)
        )
            .Paint(Paints.Slate * 0.8f)
            .Detail(0.5f);

    private static Mesh ClimbingFrame()
    {
        Mesh post = Cylinder(0.12f, 3.4f);
        Mesh posts = Mesh.Repeat(4, i => post.At(i % 2 == 0 ? -1.6f : 1.6f, 0, i < 2 ? -1.2f : 1.2f));
        Mesh rungs = Mesh.Repeat(5, i => Cylinder(0.07f, 3.2f).Turn(0, 0, 90).At(1.6f, 0.6f + 0.65f * i, -1.2f));
        Mesh top = Mesh.Repeat(5, i => Cylinder(0.07f, 2.4f).Turn(90, 0, 0).At(-1.6f + 0.8f * i, 3.3f, -1.2f));
        return (
            posts.Paint(Paints.Berry * 0.85f) + (rungs + rungs.At(0, 0, 2.4f) + top).Paint(Paints.Amber * 0.8f)
        ).Detail(0.5f);
    }

    private static Mesh Bench() =>
        (
            Mesh.Repeat(3, i => Box(3.2f, 0.12f, 0.3f, 0.04f).At(0, 0.62f, -0.35f + 0.35f * i)).Paint(Paints.Wood)
            + Mesh.Repeat(2, i => Box(3.2f, 0.12f, 0.1f, 0.04f).At(0, 1.0f + 0.3f * i, 0.45f).Turn(-8, 0, 0))
                .Paint(Paints.Wood)
            + Mesh.Repeat(2, i => Block(0.12f, 0.62f, 0.9f, 0.03f).At(-1.3f + 2.6f * i, 0, 0))
                .Paint(Paints.Slate * 0.7f)
        ).Detail(0.5f);

    private static Mesh Fountain() =>
        (
            Cylinder(0.3f, 1.1f).Paint(Paints.Slate)
            + Lathe((0, 1.1f), (0.55f, 1.12f), (0.6f, 1.3f), (0.5f, 1.28f), (0, 1.2f)).Paint(Paints.Lilac)
        ).Detail(0.5f);

    // Somebody's school bag, left on the bench.
    private static Mesh Satchel() =>
        Box(0.8f, 0.6f, 0.3f, 0.12f).At(0, 0.3f, 0).Paint(Paints.Berry)
        + Box(0.82f, 0.3f, 0.32f, 0.1f).At(0, 0.5f, 0.01f).Paint(Paints.Berry * 0.8f);
}
