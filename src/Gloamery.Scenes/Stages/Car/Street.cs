/*
 * Lays out the night street that the car's encounter and its tutorial share, with the hero's place
 * at the origin. Build sets the backdrop, merges the square and both roads into one ground mesh,
 * then adds houses and furniture in mirrored pairs. CarShots steers by RoadAngle, so the painted
 * roads and the car's path turn together.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>A small square at night, where two roads come down between crooked houses and meet at the hero.</summary>
public static class Street
{
    /// <summary>Degrees between each road and +z.</summary>
    public const float RoadAngle = 30;

    private const float SquareRadius = 12;
    private const float RoadHalfWidth = 3.6f;

    private static readonly Color Asphalt = Color.Hex(0x4b4486);
    private static readonly Color[] Walls =
    [
        Paints.Plum,
        Paints.Slate,
        Color.Hex(0x9a5f86),
        Color.Hex(0x4f7f9c),
        Color.Hex(0x7765b0),
    ];

    public static void Build(Stage stage)
    {
        stage
            .Floor(Color.Hex(0x35506e))
            .Hills(Paints.Indigo)
            .Rooftops(Paints.Night)
            .Clouds(Paints.Lilac * 0.8f)
            .Moon(-17, 12.5f, 12);
        // Only the road is turned and mirrored, since the calls bind before the plus. Road() runs
        // straight up +z, and its mirror image gives the left road.
        stage.Lay(Square() + Road().Turn(0, RoadAngle, 0).Mirrored());
        AddHouses(stage);
        foreach (int side in new[] { -1, 1 })
        {
            // A lamp's yaw mirrors as 180 minus the angle (190 and -10, 20 and 160), while the
            // fence and bulbs below mirror by a change of sign.
            stage.PutStreetLamp(side * 12.2f, 11.5f, side > 0 ? 190 : -10);
            stage.PutStreetLamp(side * 7.6f, 23, side > 0 ? 20 : 160);
            stage.Put(Outdoors.Tree(Paints.Moss, side + 2), side * 15.5f, 0, 7, shadow: 2).Breathe(0.05f);
            stage.Put(Outdoors.Bush(Paints.Moss), side * 3.3f, 0, 15.2f, shadow: 1.6f).Breathe(0.12f);
            stage.Put(Outdoors.Fence(9, Paints.Lilac), side * 13.4f, 0, 2, side * 82);
            stage
                .Put(Outdoors.Bulbs(13, Paints.Amber, Paints.Rose), side * 9.6f, 7.2f, 18.5f, side * 22)
                .Add<LightBulbsCtrl>();
        }
        stage.Put(Outdoors.Fence(7, Paints.Lilac), 0.6f, 0, 13.4f);
        stage.Motes(new Vector3(0, 2.5f, 6), new Vector3(14, 2, 9), Paints.Lamplight.WithAlpha(0.8f));
    }

    public static Mesh Dustbin() =>
        (
            Cone(0.52f, 1.3f, 0.62f).Paint(Paints.Slate).Stripes(Paints.Slate * 0.8f, 0.25f, 0.25f, 2)
            + Lathe("M.68 1.3V1.42Q.4 1.6 .12 1.6V1.74H0").Paint(Paints.Lilac)
        ).Detail(0.6f);

    // The layers of the ground come top first, so that the depth test spares shading what each one hides below it.
    private static Mesh Square()
    {
        // Each stone is pushed out from the centre and then swung 137.5 degrees past the last,
        // which scatters them without visible rows. The square root keeps the outer stones from
        // thinning out; the radius runs from 2.6 to about 11.2, inside the square's 12.
        Mesh cobbles = Mesh.Repeat(
            90,
            i =>
                Disc(0.3f)
                    .Detail(0.5f)
                    .Scale(1.5f, 1, 1)
                    .At(0, 0, 2.6f + 8.6f * MathF.Sqrt(i / 90f))
                    .Turn(0, 137.5f * i, 0)
                    .Paint(Asphalt * Noise.Between(0.86f, 1.2f, i))
        );
        Mesh crossing = Mesh.Repeat(7, i => Tile(1.05f, 2.8f).At(2.1f * (i - 3), 0, 0)).Paint(Paints.Lilac * 0.86f);
        // These heights interlock with Road(): its asphalt at 0.02 covers the square's at 0.018,
        // and its slate at 0.008 stays beneath. Equal heights would flicker.
        return crossing.At(0, 0.026f, 0)
            + cobbles.At(0, 0.022f, 0)
            + Disc(SquareRadius).At(0, 0.018f, 0).Paint(Asphalt)
            + Disc(SquareRadius + 0.6f).At(0, 0.006f, 0).Paint(Paints.Slate);
    }

    /// <summary>
    /// The asphalt starts at z 10 and the slate at 11, so their square ends lie within the square's
    /// radius of 12 and do not show as corners.
    /// </summary>
    private static Mesh Road() =>
        Mesh.Repeat(14, i => Tile(0.26f, 1.8f).At(0, 0.027f, 9 + 4 * i)).Paint(Paints.Lamplight * 0.8f)
        + Tile(2 * RoadHalfWidth, 110).At(0, 0.02f, 65).Paint(Asphalt)
        + Tile(2 * RoadHalfWidth + 1.4f, 110).At(0, 0.008f, 66).Paint(Paints.Slate);

    /// <summary>
    /// The first three places fall between the roads, the rest outside them; each is used on both
    /// sides, which makes sixteen houses.
    /// </summary>
    private static void AddHouses(Stage stage)
    {
        (float X, float Z, float Yaw)[] places =
        [
            (2.7f, 22.5f, -8),
            (7.4f, 31, -20),
            (12.5f, 40, -30),
            (19, 16, 42),
            (23.5f, 24, 48),
            (28, 32, 52),
            (19.5f, 2, 85),
            (17.5f, -8, 115),
        ];
        foreach ((int index, (float x, float z, float yaw)) in places.Index())
        foreach (int side in new[] { -1, 1 })
        {
            // Unique per house: place 2 gives 6 on the left and 7 on the right. The left seed is a
            // multiple of 3 and the right one is not, so the second colour goes by side, while the
            // walls cycle through the five paints.
            int seed = 3 * index + (side + 1) / 2;
            stage
                .Put(
                    Outdoors.House(
                        Walls[seed % Walls.Length],
                        seed % 3 == 0 ? Color.Hex(0x2f5f78) : Color.Hex(0x4a2f70),
                        seed
                    ),
                    side * x,
                    0,
                    z,
                    side * yaw,
                    shadow: 4.4f
                )
                .Breathe(0.012f);
        }
    }
}
