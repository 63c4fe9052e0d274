using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// A house's front hall at night. The hero waits at the foot of a straight wooden staircase with a raspberry runner;
/// it climbs away from the camera to a landing and a door, through which the policeman comes. A hall table with a
/// lamp, a coat stand and a moonlit window keep the hall a home.
/// </summary>
public static class Stairwell
{
    public const float Width = 30;
    public const float Depth = 32;
    public const float Height = 11.5f;

    /// <summary>The stairs' centre line across the hall.</summary>
    public const float StairsX = -2.6f;

    public const float StairsWidth = 3.6f;

    /// <summary>Where the first stair stands, behind the hero.</summary>
    public const float FootZ = 3;

    public const int Stairs = 8;
    public const float Rise = 0.55f;
    public const float Tread = 1;

    public const float LandingY = Stairs * Rise;

    /// <summary>The hall's one bright colour: the stair runner, the hall lamp's shade, the rug.</summary>
    public static readonly Color Accent = Color.Hex(0xd9577e);

    /// <summary>The door at the top of the stairs opens on this hinge, toward the landing.</summary>
    public static readonly Vector3 DoorHinge = new(StairsX - 1.2f, LandingY, Depth / 2 - 0.2f);

    private static readonly Color Paper = Color.Hex(0x40396e);
    private static readonly Color Boards = Color.Hex(0x5a3f4e);

    /// <summary>Where the top of the stair with this index is, counting the first stair as 0.</summary>
    public static Vector3 StairTop(int stair) => new(StairsX, Rise * (stair + 1), FootZ + Tread * (stair + 0.5f));

    public static SceneObject Build(Stage stage)
    {
        stage.Room(Width, Depth, Height, Paper, Boards);
        stage.Put(Staircase().Detail(0.7f), StairsX, 0, FootZ, shadow: 0);
        stage.Put(Indoors.DoorFrame(Paints.Cream * 0.85f), StairsX, LandingY, Depth / 2 - 0.1f);
        SceneObject door = stage.Put(Indoors.Door(Paints.Walnut), DoorHinge.X, DoorHinge.Y, DoorHinge.Z);
        stage.Lay(Indoors.Rug(2.3f, Accent * 0.8f, Paints.Plum).At(0, 0.012f, -0.3f));
        stage.Put(Indoors.Table(2.4f, 1.1f, 1.6f, Paints.Wood), 5.5f, 0, 4.5f, shadow: 1.4f);
        stage.Put(Indoors.TableLamp(Accent), 5.2f, 1.6f, 4.5f);
        stage.Put(Indoors.Books(Paints.Teal, Paints.Amber, Paints.Lilac), 6.2f, 1.6f, 4.4f);
        stage.Put(CoatStand().Detail(0.5f), 8.5f, 0, 8, shadow: 0.8f);
        stage.Put(Indoors.Window(Paints.Plum).Turn(0, -90, 0), Width / 2 - 0.2f, 4.5f, 2);
        stage
            .Painting(
                new Vector3(Width / 2 - 0.3f, 4.5f, 2),
                3,
                3.6f,
                """<rect x="-200" y="-200" width="400" height="400" fill="#1f2458"/><circle cx="30" cy="-60" r="46" fill="#e9f0ff"/><path d="M-200 200V80l60-40 50 30 60-50 70 60 60-30V200Z" fill="#171a40"/>"""
            )
            .LocalEulerAngles = new Vector3(0, -90, 0);
        stage.Lamp(new Vector3(5.2f, 3, 4.5f), Paints.Lamplight, 1.1f, 10, halo: 1.2f);
        stage.Lamp(new Vector3(StairsX, LandingY + 6, Depth / 2 - 2), Paints.Moonlight, 0.7f, 10);
        stage.Pool(5.2f, 4.5f, 3, Paints.Lamplight.WithAlpha(0.18f));
        stage.Pool(StairsX, Depth / 2 - 2, 2.5f, Paints.Moonlight.WithAlpha(0.12f));
        stage.Motes(new Vector3(StairsX, 4, 9), new Vector3(4, 3, 6), Paints.Moonlight.WithAlpha(0.5f), 6);
        return door;
    }

    // Solid treads with a runner up the middle, a banister on the open side, and the landing at the top.
    private static Mesh Staircase() =>
        Mesh.Repeat(
            Stairs,
            i =>
                Block(StairsWidth, Rise * (i + 1), Tread, 0.04f).At(0, 0, Tread * (i + 0.5f)).Paint(Paints.Wood * 0.8f)
                + Block(StairsWidth * 0.6f, 0.03f, Tread * 0.9f).At(0, Rise * (i + 1), Tread * (i + 0.5f)).Paint(Accent)
                + Cylinder(0.06f, 1.3f)
                    .At(StairsWidth / 2 - 0.1f, Rise * (i + 1), Tread * (i + 0.5f))
                    .Paint(Paints.Cream)
        )
        + Block(StairsWidth + 2.4f, LandingY, Depth / 2 - FootZ - Stairs * Tread)
            .At(-1.2f, 0, Stairs * Tread + (Depth / 2 - FootZ - Stairs * Tread) / 2)
            .Paint(Paints.Wood * 0.75f)
        + Sweep(
                (StairsWidth / 2 - 0.1f, 1.35f, 0, 0.09f),
                (StairsWidth / 2 - 0.1f, LandingY + 1.35f, Stairs * Tread, 0.09f)
            )
            .Paint(Paints.Walnut)
        + Ball(0.22f).At(StairsWidth / 2 - 0.1f, 1.5f, 0).Paint(Paints.Walnut);

    private static Mesh CoatStand() =>
        Cylinder(0.07f, 5).Paint(Paints.Walnut)
        + Cone(0.6f, 0.2f).Paint(Paints.Walnut)
        + Mesh.Repeat(3, i => Sweep((0, 4.6f, 0, 0.04f), (0.35f, 4.9f, 0, 0.04f)).Turn(0, 120 * i, 0))
            .Paint(Paints.Walnut)
        + Lathe((0, 3.2f), (0.5f, 3.4f), (0.35f, 4.6f), (0, 4.7f)).Paint(Paints.Slate * 0.8f);
}
