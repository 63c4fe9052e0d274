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
        stage.Put(Indoors.Books(Paints.Teal, Paints.Amber, Paints.Lilac), -8, 2.6f, 5.8f);
        stage.Put(Indoors.HangingStar(2.2f, 0.4f, Paints.Lamplight), 3, Height, 2.5f).Sway(4, 5);
        stage.Lamp(new Vector3(2, Height - 1, -4), Paints.Moonlight, 0.55f, 14);
        stage.Motes(new Vector3(0, 3, 3), new Vector3(5, 2.5f, 4), Glow.WithAlpha(0.45f), 5);
        return door;
    }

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
