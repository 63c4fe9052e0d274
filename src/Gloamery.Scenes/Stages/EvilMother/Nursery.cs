using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The nursery as it is in the worst dream: the same bed and toys, but the room gone tall and narrow, the wallpaper
/// bruise-dark, and the door at the back wide open on a magenta glow, which is the room's one accent. She stands in
/// that doorway's light, between the bed and the door; the hero floats over the rug in front.
/// </summary>
public static class Nursery
{
    public const float BackWall = 12;

    /// <summary>Where she stands to reach for the hero.</summary>
    public const float MotherZ = 4.2f;

    private const float Width = 40;
    private const float Height = 16;
    private const float FrontEdge = -22;

    private static readonly Color Paper = Color.Hex(0x3a2458);
    private static readonly Color Boards = Color.Hex(0x40284f);
    private static readonly Color Glow = Color.Hex(0xd23fa0);

    public static void Build(Stage stage)
    {
        stage.Room(Width, Height, BackWall, FrontEdge, Paper, Boards);
        stage.Lay(Indoors.Rug(3.4f, Color.Hex(0x5a2f72), Color.Hex(0x8a3a7e)).At(0, 0.006f, 0));
        stage.Put(Doorway(), 0, 0, BackWall - 0.1f);
        stage.Halo(new Vector3(0, 4.5f, BackWall - 0.4f), Glow.WithAlpha(0.5f), 9);
        stage.Pool(0, BackWall - 3.5f, 5, Glow.WithAlpha(0.18f));
        stage.Put(Indoors.Bed(Color.Hex(0x4a3f8a)).Detail(0.6f), -7.5f, 0, 5, 90, shadow: 3);
        stage.Put(Indoors.Wardrobe(Color.Hex(0x33285e)).Scale(1.35f).Detail(0.6f), 9.5f, 0, 8, -20, shadow: 2.6f);
        stage.Put(Indoors.Drawers(Paints.Walnut * 0.7f).Detail(0.6f), -12.5f, 0, 9.5f, 30, shadow: 1.4f);
        stage.Put(Indoors.ToyBlock(0.8f, Paints.Berry * 0.8f), 5.5f, 0, 1.5f, 25, shadow: 0.7f);
        stage.Put(Indoors.ToyBlock(0.6f, Paints.Teal * 0.8f), 6.1f, 0, 2.4f, -10, shadow: 0.6f);
        stage.Put(Indoors.ToyBall(0.5f, Paints.Rose * 0.8f), -4.2f, 0, 0.8f, shadow: 0.6f);
        stage.Put(Rocker(), 13, 0, 2, -50, shadow: 1.6f);
        foreach (int i in Enumerable.Range(0, 6))
            stage.Put(
                Indoors.HangingStar(1.5f + 0.7f * (i % 3), 0.35f, Paints.Lamplight * 0.7f),
                -9 + 3.6f * i,
                Height - 0.2f,
                3 + 2.5f * (i % 2)
            );
        stage.Motes(new Vector3(0, 4, 6), new Vector3(10, 4, 5), Glow.WithAlpha(0.35f), 5);
    }

    /// <summary>The lamp in the doorway behind her, which lights her from behind in her own colour.</summary>
    public static Light AddBackLight(Stage stage) =>
        stage.Spot(new Vector3(0, 9, BackWall - 1), new Vector3(0, 0, MotherZ - 2), Glow, 2.6f, 50);

    // A tall door standing open, with the glow of the landing beyond it.
    private static Mesh Doorway() =>
        Indoors.DoorFrame(Paints.Walnut).Scale(1.8f, 2.2f, 1)
        + Block(3.6f, 8.4f, 0.05f).At(0, 0, 0.12f).Paint(Glow).Glow(0.7f)
        + Indoors.Door(Color.Hex(0x4a3070)).Scale(1.8f, 2.2f, 1).Turn(0, -110, 0).At(-1.9f, 0, -0.1f);

    // A rocking horse, its eyes catching the light.
    private static Mesh Rocker() =>
        (
            Sweep((-1.2f, 0.1f, 0, 0.08f), (0, 0, 0, 0.08f), (1.2f, 0.1f, 0, 0.08f)).At(0, 0, 0.35f)
            + Sweep((-1.2f, 0.1f, 0, 0.08f), (0, 0, 0, 0.08f), (1.2f, 0.1f, 0, 0.08f)).At(0, 0, -0.35f)
            + Ball(0.9f, 0.45f, 0.38f).At(0, 1.1f, 0)
            + Sweep((0.7f, 1.3f, 0, 0.25f), (1.1f, 1.9f, 0, 0.22f)).Paint(Paints.Cream * 0.8f)
        ).Paint(Paints.Cream * 0.8f)
        + Ball(0.07f).At(1.25f, 1.95f, 0.17f).Paint(Paints.Lamplight).Glow()
        + Ball(0.07f).At(1.25f, 1.95f, -0.17f).Paint(Paints.Lamplight).Glow();
}
