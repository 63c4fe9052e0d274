using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>The flat top of a toy house among the chimneys of the town, high under the moon.</summary>
public static class Rooftop
{
    /// <summary>The height of the roof that the hero stands on.</summary>
    public const float Height = 0;

    private static readonly Color Leads = Color.Hex(0x5a4f8e);
    private static readonly Color Tiles = Color.Hex(0x8a4f7e);

    public static void Build(Stage stage)
    {
        stage
            .Floor(Color.Hex(0x3b3470))
            .Hills(Paints.Indigo * 0.9f)
            .Rooftops(Paints.Night)
            .Clouds(Paints.Lilac * 0.75f)
            .Moon(-24, 15, 13);
        stage.Lay(Roof());
        stage.Put(Chimney(), -6.2f, 0, 6.5f, 8, shadow: 1.4f);
        stage.Put(Chimney().Scale(0.8f), 6.8f, 0, 8.2f, -12, shadow: 1.1f);
        stage.Put(Aerial(), -4.2f, 0, 9.5f, 20, shadow: 0.5f).Sway(2, 5);
        foreach (int side in new[] { -1, 1 })
        {
            stage
                .Put(Outdoors.House(Paints.Slate, Tiles * 0.8f, side + 3), side * 17, -1.5f, 16, side * -15)
                .Breathe(0.01f);
            stage.Put(Outdoors.Tree(Paints.Moss, side + 5), side * 12.5f, -1.5f, 22, shadow: 2).Breathe(0.05f);
            stage
                .Put(Outdoors.Bulbs(9, Paints.Amber, Paints.Rose, Paints.Sky), side * 4.5f, 3.4f, 9.4f, side * 12)
                .Add<LightBulbsCtrl>();
        }
        stage.Put(Outdoors.Cloud(Paints.Lilac * 0.9f, 3).Scale(1.6f), -14, 9, 26).Sway(2, 9);
        stage.Put(Outdoors.Cloud(Paints.Lilac * 0.8f, 7).Scale(1.3f), 15, 11, 30).Sway(2, 11);
        // Near the audience: a lit skylight, and the toys that someone left out to dry.
        stage.Put(Skylight(), 5.6f, 0, -5.2f, -8, shadow: 1.6f);
        stage.Pool(5.6f, -3.4f, 2.2f, Paints.Lamplight.WithAlpha(0.22f));
        stage.Put(Indoors.ToyBlock(0.8f, Paints.Berry), -6.4f, 0, -4.6f, 20, shadow: 0.6f);
        stage.Put(Indoors.ToyBlock(0.6f, Paints.Sky), -5.5f, 0, -5.4f, -12, shadow: 0.5f);
        stage.Put(Indoors.ToyBall(0.45f, Paints.Amber), -7.3f, 0.45f, -5.8f, shadow: 0.4f).Breathe(0.05f);
        stage.Lamp(new Vector3(-3.5f, 4.5f, 8.5f), Paints.Lamplight, 0.9f, 14, halo: 1.2f);
        stage.Motes(new Vector3(0, 4, 5), new Vector3(10, 3, 6), Paints.Moonlight.WithAlpha(0.7f), 5);
    }

    /// <summary>
    /// Lead sheeting that runs on past the audience, between two rims of tiles. Its raised seams come before the sheet,
    /// so that the depth test spares shading the lead they hide.
    /// </summary>
    private static Mesh Roof() =>
        Mesh.Repeat(22, i => Tile(22, 0.5f).At(0, 0.016f, -17 + 1.35f * i)).Paint(Leads * 0.86f)
        + Tile(22, 30).At(0, 0.01f, -3).Paint(Leads).Blend(Leads * 0.7f, 0, 0)
        + Mesh.Repeat(2, i => Box(0.7f, 0.5f, 30, 0.12f).At(i == 0 ? -11.3f : 11.3f, 0.2f, -3)).Paint(Tiles);

    /// <summary>A sloping frame of four warm panes, lit from the room below.</summary>
    private static Mesh Skylight() =>
        Box(2.6f, 0.5f, 2, 0.1f).At(0, 0.25f, 0).Paint(Paints.Walnut)
        + Mesh.Repeat(4, i => Tile(1.05f, 0.8f).At(i % 2 == 0 ? -0.58f : 0.58f, 0.52f, i < 2 ? -0.45f : 0.45f))
            .Paint(Paints.Lamplight)
            .Glow();

    private static Mesh Chimney() =>
        Block(1.5f, 3.2f, 1.3f, 0.08f).Paint(Paints.Wood * 0.8f).Stripes(Paints.Wood * 0.6f, 0.4f, 0.12f, 6)
        + Block(1.8f, 0.35f, 1.6f, 0.08f).At(0, 3.2f, 0).Paint(Paints.Walnut)
        + Cylinder(0.3f, 0.6f, 0.05f).At(0.3f, 3.5f, 0).Paint(Paints.Walnut * 0.8f);

    private static Mesh Aerial() =>
        Cylinder(0.06f, 3.6f, 0.02f).Paint(Paints.Slate)
        + Mesh.Repeat(3, i => Box(1.6f - 0.35f * i, 0.06f, 0.06f, 0.02f).At(0, 2.4f + 0.45f * i, 0))
            .Paint(Paints.Lilac);
}
