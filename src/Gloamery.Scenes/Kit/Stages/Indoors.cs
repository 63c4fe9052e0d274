using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Kit;

/// <summary>Furniture and toys, sized for a hero 2 high. Each stands on its origin and faces the audience.</summary>
public static class Indoors
{
    /// <summary>The height of the top of a <see cref="Bed"/>'s quilt.</summary>
    public const float BedTop = 1.25f;

    /// <summary>A five-pointed star of radius 1, as path data.</summary>
    public const string StarOutline = "M0 1L.3 .41L.95 .31L.48-.16L.59-.81L0-.5L-.59-.81L-.48-.16L-.95 .31L-.3 .41Z";

    /// <summary>A bed 3 wide and 4.6 long, its head toward +z.</summary>
    public static Mesh Bed(Color quilt) =>
        (
            Extrude("M-1.45 .4V2.2Q0 3.5 1.45 2.2V.4Z", 0.2f, 0.06f).At(0, 0, 2.25f)
            + Extrude("M-1.45 .35V1.1Q0 1.6 1.45 1.1V.35Z", 0.2f, 0.06f).At(0, 0, -2.25f)
            + (Post(2.5f).At(1.5f, 0, 2.25f) + Post(1.35f).At(1.5f, 0, -2.25f)).Mirrored()
            + Box(3, 0.3f, 4.4f).At(0, 0.5f, 0)
        ).Paint(Paints.Wood)
        + Star(0.3f, Paints.Lamplight).At(0, 2.25f, 2.12f)
        + Box(2.8f, 0.55f, 4.3f, 0.2f).At(0, 0.87f, 0).Paint(Paints.Cream * 0.9f)
        + Box(2, 0.45f, 1, 0.22f).Turn(-18, 0, 0).At(0, 1.35f, 1.6f).Paint(Paints.Cream)
        + Box(3.05f, 2.9f, 0.75f, 0.25f)
            .Paint(quilt)
            .Stripes(Color.Lerp(quilt, Paints.Cream, 0.3f), -1.2f, 0.3f, 4)
            .Turn(90, 0, 0)
            .At(0, BedTop - 0.375f, -0.65f)
        + Box(3.1f, 0.78f, 0.55f, 0.25f).At(0, BedTop - 0.34f, 0.7f).Paint(Paints.Cream);

    /// <summary>A wardrobe 3 wide and 5.5 high.</summary>
    public static Mesh Wardrobe(Color color) =>
        (
            Block(3, 4.6f, 1.5f, 0.08f).At(0, 0.35f, 0).Paint(color * 0.85f)
            + Extrude("M-1.7 0V.25Q-.7 .25 0 .75Q.7 .25 1.7 .25V0Z", 1.7f, 0.05f).At(0, 4.9f, 0).Paint(color)
            + (
                Box(1.28f, 4, 0.14f, 0.05f).At(0.69f, 2.65f, -0.76f).Paint(color)
                + Extrude("M-.4 0V2.7A.4 .4 0 0 0 .4 2.7V0Z").At(0.76f, 1.1f, -0.85f).Paint(color * 0.8f)
                + Ball(0.09f).At(0.18f, 2.4f, -0.9f).Paint(Paints.Amber)
                + Ball(0.24f).At(1.2f, 0.2f, -0.5f).Paint(color * 0.7f)
            ).Mirrored()
        ).Warp(p => p with { X = p.X * (0.92f + 0.025f * p.Y) });

    /// <summary>A door leaf 2.4 wide and 5 high, hinged at its origin and reaching along +x.</summary>
    public static Mesh Door(Color color) =>
        Block(2.4f, 5, 0.16f, 0.04f).At(1.2f, 0, 0).Paint(color)
        + Mesh.Repeat(4, i => Box(0.72f, i < 2 ? 1.3f : 2, 0.22f, 0.05f).At(0.7f + i % 2, i < 2 ? 1.1f : 3.55f, 0))
            .Paint(color * 0.84f)
        + (Ball(0.13f).At(2.15f, 2.15f, -0.2f) + Ball(0.13f).At(2.15f, 2.15f, 0.2f)).Paint(Paints.Amber);

    /// <summary>The frame for a <see cref="Door"/>, around x = 0.</summary>
    public static Mesh DoorFrame(Color color) =>
        (
            Block(0.3f, 5.1f, 0.3f, 0.05f).At(1.35f, 0, 0).Mirrored() + Box(3.3f, 0.38f, 0.38f, 0.07f).At(0, 5.2f, 0)
        ).Paint(color);

    /// <summary>The frame, bars, sill and curtains of a window 3 wide and 3.6 high, around its origin. Put a pane behind it.</summary>
    public static Mesh Window(Color curtains) =>
        (
            Box(0.2f, 3.7f, 0.24f).At(1.5f, 0, 0).Mirrored()
            + Box(3.2f, 0.2f, 0.24f).At(0, 1.8f, 0)
            + Box(3.6f, 0.2f, 0.6f, 0.06f).At(0, -1.85f, -0.1f)
            + Box(0.09f, 3.6f, 0.12f)
            + Box(3, 0.09f, 0.12f).At(0, 0.3f, 0)
        ).Paint(Paints.Cream * 0.85f)
        + Mesh.Repeat(
                3,
                i =>
                    Sweep(
                            (1.05f + 0.42f * i, 2, -0.3f, 0.24f),
                            (1.45f + 0.27f * i, 0.4f, -0.3f, 0.2f),
                            (1.8f + 0.13f * i, -0.8f, -0.3f, 0.11f),
                            (1.65f + 0.24f * i, -2.2f, -0.3f, 0.17f)
                        )
                        .Paint(curtains * (1 - 0.1f * (i % 2)))
            )
            .Detail(0.6f)
            .Mirrored()
        + Sweep((-2.4f, 2.2f, -0.3f, 0.09f), (2.4f, 2.2f, -0.3f, 0.09f)).Paint(Paints.Wood);

    public static Mesh Table(float width, float depth, float height, Color color) =>
        Box(width, 0.22f, depth, 0.08f).At(0, height - 0.11f, 0).Paint(color)
        + Legs(width - 0.5f, depth - 0.5f, height - 0.2f).Paint(color * 0.8f);

    /// <summary>A chair whose seat is 1.2 high.</summary>
    public static Mesh Chair(Color color) =>
        Table(1.4f, 1.4f, 1.2f, color)
        + (
            Mesh.Repeat(3, i => Block(0.12f, 1.3f, 0.1f).At(0.45f * (i - 1), 1.2f, 0.58f))
            + Extrude("M-.7 0V.3Q0 .7 .7 .3V0Z", 0.16f, 0.05f).At(0, 2.4f, 0.58f)
        ).Paint(color);

    /// <summary>A chest of drawers 1.6 wide and 1.7 high.</summary>
    public static Mesh Drawers(Color color) =>
        Block(1.6f, 1.7f, 1.3f, 0.08f).Paint(color * 0.85f)
        + Mesh.Repeat(
            2,
            i =>
                (Box(1.3f, 0.58f, 0.12f, 0.05f).Paint(color) + Ball(0.08f).At(0, 0, -0.12f).Paint(Paints.Amber)).At(
                    0,
                    0.52f + 0.7f * i,
                    -0.66f
                )
        );

    /// <summary>A lamp 1.3 high, with its bulb at 0.95.</summary>
    public static Mesh TableLamp(Color shade) =>
        Lathe((0, 0), (0.26f, 0.06f), (0.28f, 0.3f), (0.08f, 0.55f), (0.06f, 0.8f)).Paint(Paints.Teal)
        + Cone(0.56f, 0.6f, 0.3f).At(0, 0.7f, 0).Paint(shade).Glow(0.9f);

    /// <summary>A round rag rug, thin enough for contact shadows to fall on it.</summary>
    public static Mesh Rug(float radius, Color color, Color other) =>
        Mesh.Repeat(
            5,
            i =>
                Lathe(FormattableString.Invariant($"M{(5 - i) * radius / 5} .015H{(4 - i) * radius / 5}"))
                    .Paint(i % 2 == 0 ? color : other)
        );

    /// <summary>A toy brick with a star on each side.</summary>
    public static Mesh ToyBlock(float size, Color color) =>
        (
            Box(1, 1, 1, 0.1f).Paint(color)
            + Mesh.Repeat(4, i => Extrude(StarOutline).Scale(0.3f).At(0, 0, -0.51f).Turn(0, 90 * i, 0))
                .Paint(Paints.Cream)
        )
            .At(0, 0.5f, 0)
            .Scale(size);

    public static Mesh ToyBall(float radius, Color color) =>
        Ball(radius)
            .Paint(color)
            .Stripes(Paints.Cream, -0.25f * radius, 0.5f * radius, 1)
            .Turn(20, 0, 30)
            .At(0, radius, 0);

    /// <summary>A pile of books, 0.26 high each.</summary>
    public static Mesh Books(params Color[] covers) =>
        Mesh.Repeat(
            covers.Length,
            i =>
                (
                    Block(1.2f, 0.26f, 0.85f).Paint(covers[i])
                    + Box(1.14f, 0.15f, 0.84f).At(0.04f, 0.13f, -0.02f).Paint(Paints.Cream)
                )
                    .Turn(0, Noise.Between(-25, 25, i), 0)
                    .At(0, 0.26f * i, 0)
        );

    /// <summary>A plump, shining star around its origin.</summary>
    public static Mesh Star(float radius, Color color) =>
        Extrude(StarOutline, 0.36f, 0.14f).Scale(radius).Paint(color).Glow(0.75f);

    /// <summary>A star that hangs from its origin on a thread.</summary>
    public static Mesh HangingStar(float drop, float radius, Color color) =>
        Box(0.025f, drop, 0.025f).At(0, -drop / 2, 0).Paint(Paints.Lilac)
        + Star(radius, color).At(0, -drop - radius * 0.8f, 0);

    private static Mesh Post(float height) =>
        (Cylinder(0.13f, height) + Ball(0.21f).At(0, height + 0.1f, 0)).Detail(0.7f);

    private static Mesh Legs(float width, float depth, float height) =>
        Mesh.Repeat(2, i => Cone(0.08f, height, 0.14f).At(width / 2, 0, depth * (i - 0.5f))).Mirrored();
}
