using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The little box room under the roof, where the toys are kept. Across it stands a papered partition with a tall
/// cupboard door, and a lilac glow leaks under the door from whatever waits inside. The hero crouches on the rug in
/// front of it, by his night light.
/// </summary>
public static class BoxRoom
{
    public const float Width = 24;
    public const float Depth = 26;
    public const float Height = 10;

    /// <summary>The partition's face, the side that the hero sees.</summary>
    public const float WallZ = 7;

    /// <summary>Where the thing stands inside the cupboard, behind the closed door.</summary>
    public static readonly Vector3 Inside = new(0.1f, 0, WallZ + 1.6f);

    /// <summary>Where it stands to count, in the open doorway.</summary>
    public static readonly Vector3 Peeking = new(0.1f, 0, WallZ + 1.1f);

    /// <summary>The cupboard door opens on this hinge.</summary>
    public static readonly Vector3 DoorHinge = new(-1.2f, 0, WallZ - 0.05f);

    /// <summary>The glow inside the cupboard.</summary>
    public static readonly Color Glow = Color.Hex(0xb89cff);

    private const float DoorWidth = 2.7f;
    private const float DoorTop = 5.3f;

    private static readonly Color Paper = Color.Hex(0x2f4a6e);
    private static readonly Color Boards = Color.Hex(0x5d4352);

    /// <summary>Builds the room and answers with the door, closed, on a hinge turned so that its closed angle is (0, −60, 0).</summary>
    public static SceneObject Build(Stage stage, Vector3 closedAngle)
    {
        stage.Room(Width, Depth, Height, Paper, Boards);
        stage.Put(Partition().Detail(0.6f), 0, 0, WallZ);
        stage.Put(Indoors.DoorFrame(Paints.Cream * 0.8f), 0, 0, WallZ - 0.1f);
        // The cupboard is deep and dark; only its own glow shows what stands in it.
        stage.Lay(Card(DoorWidth + 0.4f, DoorTop + 0.2f).At(0, 0, WallZ + 3.2f).Paint(Paints.Ink * 0.6f));
        stage.Lay(Tile(DoorWidth + 0.4f, 3.4f).At(0, 0.01f, WallZ + 1.6f).Paint(Paints.Ink * 0.8f));
        stage.Lamp(new Vector3(0, 4.4f, WallZ + 0.4f), Glow, 2.2f, 5);
        stage.Pool(0, WallZ - 0.5f, 1.3f, Glow.WithAlpha(0.35f));

        SceneObject hinge = stage.Object.AddChild("Door hinge", DoorHinge, -closedAngle);
        SceneObject door = hinge
            .AddChild("Door", Vector3.Zero, closedAngle)
            .Show(Indoors.Door(Paints.Walnut), stage.Solid);

        stage.Lay(Indoors.Rug(2.6f, Paints.Teal * 0.8f, Paints.Plum).At(0, 0.012f, 0.2f));
        stage.Put(NightLight(), -3.4f, 0, 0.8f, shadow: 0.7f);
        stage.Lamp(new Vector3(-3.4f, 1.1f, 0.8f), Paints.Lamplight, 1.2f, 9, halo: 0.8f);
        stage.Pool(-3.4f, 0.8f, 2.6f, Paints.Lamplight.WithAlpha(0.16f));
        stage.Put(Indoors.ToyBlock(0.9f, Paints.Berry), 5, 0, 4.5f, yaw: 20, shadow: 0.8f);
        stage.Put(Indoors.ToyBlock(0.9f, Paints.Amber), 5.2f, 0.9f, 4.4f, yaw: -10);
        stage.Put(Indoors.ToyBlock(0.9f, Paints.Teal), 6.2f, 0, 4.1f, yaw: 5, shadow: 0.8f);
        stage.Put(Indoors.ToyBall(0.6f, Paints.Rose), -6, 0, 4.5f, shadow: 0.7f);
        stage.Put(Indoors.Drawers(Paints.Wood * 0.8f), -8, 0, 5.8f, shadow: 1.6f);
        stage.Put(Indoors.Books(Paints.Teal, Paints.Amber, Paints.Lilac), -8, 1.7f, 5.8f);
        stage.Put(Indoors.HangingStar(2.2f, 0.4f, Paints.Lamplight), 3, Height, 2.5f).Sway(4, 5);
        stage.Lamp(new Vector3(2, Height - 1, -4), Paints.Moonlight, 0.55f, 14);
        stage.Motes(new Vector3(0, 3, 3), new Vector3(5, 2.5f, 4), Glow.WithAlpha(0.45f), 5);
        Dress(stage);
        return door;
    }

    // What a box room keeps: papered walls with a child's drawings pinned up, cartons stacked against them, and toys,
    // books and drawings left about the floor, all clear of the way from the cupboard to the hero.
    private static void Dress(Stage stage)
    {
        float side = (Width - DoorWidth) / 2;
        foreach (int x in new[] { -1, 1 })
            stage.Lay(Surfaces.Wall(side, Height, Paper).At(x * (DoorWidth + side) / 2, 0, WallZ - 0.02f).Detail(0.6f));
        stage.Lay(OverDoor().At(0, 0, WallZ - 0.02f));
        stage.Painting(new Vector3(-6.2f, 4.8f, WallZ - 0.08f), 2.2f, 1.7f, Drawing(Paints.Berry, Paints.Teal));
        stage.Painting(new Vector3(4.3f, 5.1f, WallZ - 0.08f), 1.5f, 1.9f, Moon());

        stage.Put(Carton(2, 1.5f, 1.6f), 7.8f, 0, 5.6f, yaw: -8, shadow: 2);
        stage.Put(Carton(1.5f, 1.1f, 1.3f), 7.6f, 1.5f, 5.7f, yaw: 12);
        stage.Put(Carton(1.6f, 1.2f, 1.4f), 9.6f, 0, 4.4f, yaw: 24, shadow: 1.7f);
        stage.Put(Carton(1.7f, 1.3f, 1.4f), -5.6f, 0, 6, yaw: 6, shadow: 1.8f);

        stage.Lay(Runner(3.2f, 5.2f).Turn(0, 8, 0).At(3.4f, 0.008f, 2.6f));
        stage.Put(Indoors.Books(Paints.Plum, Paints.Amber), -2.6f, 0, 3.6f, yaw: 35, shadow: 1);
        stage.Put(Indoors.Star(0.35f, Paints.Lamplight).Turn(90, 20, 0).At(0, 0.07f, 0), 2.3f, 0, 1.6f);
        stage.Put(Indoors.ToyBall(0.45f, Paints.Sky), 3.6f, 0, 4.4f, shadow: 0.6f);
        stage.Put(Indoors.ToyBlock(0.6f, Paints.Lilac), -1.9f, 0, 5.2f, yaw: 35, shadow: 0.6f);
        stage.Lay(Sheets().At(1.6f, 0.02f, 3.2f));
        stage.Lay(Sheets().Turn(0, 140, 0).At(-4.4f, 0.02f, 1.8f));
    }

    // The striped paper of the walls, carried on over the doorway.
    private static Mesh OverDoor() =>
        Mesh.Repeat(
                4,
                i =>
                    Card(DoorWidth / 4, Height - DoorTop)
                        .At(((i + 0.5f) / 4 - 0.5f) * DoorWidth, (Height + DoorTop) / 2, 0)
                        .Paint(Paper * (i % 2 == 0 ? 1 : 0.9f))
            )
            .Blend(Paper * 0.55f, Height * 1.1f, 1.7f);

    // A cardboard carton with a strip of tape over its lid.
    private static Mesh Carton(float width, float height, float depth) =>
        (
            Block(width, height, depth, 0.04f).Paint(Color.Hex(0x9a6a4e))
            + Box(0.3f, 0.02f, depth + 0.02f).At(0, height, 0).Paint(Paints.Cream * 0.8f)
            + Box(0.3f, height * 0.4f, 0.02f).At(0, height * 0.8f, -depth / 2 - 0.01f).Paint(Paints.Cream * 0.8f)
        ).Blend(Paints.Ink, 0, height * 0.6f);

    // A long striped rug with a fringe of darker ends.
    private static Mesh Runner(float width, float depth) =>
        Tile(width, depth).Paint(Paints.Plum * 0.75f)
        + Mesh.Repeat(
            4,
            i => Tile(width * 0.8f, 0.18f).At(0, 0.002f, (i - 1.5f) * depth / 4.5f).Paint(Paints.Lilac * 0.7f)
        );

    // Two sheets of drawing paper, one over the other, with crayon marks on them.
    private static Mesh Sheets() =>
        Tile(0.9f, 1.2f).Paint(Paints.Cream * 0.9f)
        + Tile(0.9f, 1.2f).Turn(0, 28, 0).At(0.4f, 0.004f, 0.2f).Paint(Paints.Cream)
        + Tile(0.5f, 0.06f).Turn(0, 18, 0).At(0.4f, 0.008f, 0.3f).Paint(Paints.Berry)
        + Tile(0.35f, 0.06f).Turn(0, -30, 0).At(0.35f, 0.008f, 0).Paint(Paints.Teal);

    // A crayon drawing pinned to the wall: a cat, the doll and a house.
    private static string Drawing(Color cat, Color doll) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 220 170">
              <rect x="6" y="8" width="208" height="156" fill="{Paints.Cream.Svg()}" transform="rotate(-2 110 85)"/>
              <circle cx="110" cy="14" r="6" fill="{Paints.Berry.Svg()}"/>
              <g fill="none" stroke-width="5" stroke-linecap="round" stroke-linejoin="round">
                <path d="M40 140V96L72 70L104 96V140Z M62 140V116H80V140" stroke="{Paints.Plum.Svg()}"/>
                <circle cx="140" cy="104" r="16" stroke="{cat.Svg()}"/>
                <path d="M128 92L126 78L136 88M152 92L154 78L144 88M140 120V146M128 132H152" stroke="{cat.Svg()}"/>
                <circle cx="182" cy="110" r="10" stroke="{doll.Svg()}"/>
                <path d="M182 120V142M172 128H192" stroke="{doll.Svg()}"/>
              </g>
              <path d="M170 40l5 10l11 2l-8 7l2 11l-10-5l-10 5l2-11l-8-7l11-2Z" fill="{Paints.Amber.Svg()}"/>
            </svg>
            """;

    // A small framed picture of the moon over the roofs.
    private static string Moon() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 150 190">
              <rect x="3" y="3" width="144" height="184" rx="8" fill="{Paints.Walnut.Svg()}"/>
              <rect x="14" y="14" width="122" height="162" rx="3" fill="{Paints.Night.Svg()}"/>
              <circle cx="92" cy="62" r="24" fill="{Paints.Lamplight.Svg()}"/>
              <circle cx="104" cy="54" r="20" fill="{Paints.Night.Svg()}"/>
              <path d="M14 176V132L40 112L62 130L86 108L112 126L136 114V176Z" fill="{Paints.Ink.Svg()}"/>
              <rect x="34" y="140" width="10" height="12" fill="{Paints.Amber.Svg()}"/>
              <rect x="96" y="136" width="10" height="12" fill="{Paints.Amber.Svg()}"/>
            </svg>
            """;

    // A papered wall with a skirting board and a picture rail, and the doorway left open in it.
    private static Mesh Partition()
    {
        float side = (Width - DoorWidth) / 2;
        float middle = -(DoorWidth + side) / 2;
        return (
                Block(side, Height, 0.3f, 0.02f).At(middle, 0, 0.15f).Paint(Paper * 1.1f)
                + Block(side, 0.5f, 0.4f, 0.04f).At(middle, 0, 0.1f).Paint(Paints.Cream * 0.7f)
                + Box(side, 0.14f, 0.36f).At(middle, 6.6f, 0.1f).Paint(Paints.Cream * 0.6f)
            ).Mirrored() + Block(DoorWidth, Height - DoorTop, 0.3f).At(0, DoorTop, 0.15f).Paint(Paper * 1.1f);
    }

    // A mushroom-shaped night light with a glowing cap.
    private static Mesh NightLight() =>
        Cylinder(0.22f, 0.5f).Paint(Paints.Cream)
        + Lathe((0, 0.45f), (0.55f, 0.5f), (0.45f, 0.8f), (0, 0.95f)).Paint(Paints.Amber).Glow(0.8f);
}
