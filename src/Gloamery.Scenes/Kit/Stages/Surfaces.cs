using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Kit;

/// <summary>Floors, walls and the shapes of light.</summary>
public static class Surfaces
{
    /// <summary>Floorboards that run along z, each a shade of its own.</summary>
    public static Mesh Boards(float width, float depth, Color color)
    {
        int count = (int)MathF.Ceiling(width / 1.1f);
        float board = width / count;
        return Mesh.Repeat(
            count,
            i =>
            {
                float joint = depth * Noise.Between(0.25f, 0.75f, i);
                Mesh Plank(float length, int trait) =>
                    Tile(board - 0.05f, length).Paint(color * Noise.Between(0.88f, 1.05f, i, trait));
                return (
                    Plank(joint, 1).At(0, 0, (joint - depth) / 2)
                    + Plank(depth - joint, 2).At(0, 0, joint / 2)
                    + Tile(0.05f, depth).At(board / 2, 0, 0).Paint(color * 0.62f)
                ).At((i + 0.5f) * board - width / 2, 0, 0);
            }
        );
    }

    /// <summary>A chequered floor of square tiles.</summary>
    public static Mesh Chequer(int columns, int rows, float tile, Color light, Color dark) =>
        Mesh.Repeat(
            columns * rows,
            i =>
                Tile(tile, tile)
                    .At((i % columns - (columns - 1) / 2f) * tile, 0, (i / columns - (rows - 1) / 2f) * tile)
                    .Paint(((i % columns + i / columns) % 2 == 0 ? light : dark) * Noise.Between(0.95f, 1.03f, i))
        );

    /// <summary>A wall on z = 0 that faces the audience: panelling below, striped paper above, darker toward the ceiling.</summary>
    public static Mesh Wall(float width, float height, Color paper)
    {
        const float Dado = 1.7f;
        int stripes = (int)MathF.Ceiling(width / 0.7f);
        Mesh Band(float bottom, float top, float z, float shade) =>
            Card(width, top - bottom).At(0, (bottom + top) / 2, z).Paint(paper * shade);
        return Mesh.Repeat(
                    stripes,
                    i =>
                        Card(width / stripes, height - Dado)
                            .At(((i + 0.5f) / stripes - 0.5f) * width, (height + Dado) / 2, 0)
                            .Paint(paper * (i % 2 == 0 ? 1 : 0.9f))
                )
                .Blend(paper * 0.55f, height * 1.1f, Dado)
            + Band(0.35f, Dado, 0, 0.74f)
            + Band(0, 0.35f, -0.04f, 0.55f)
            + Band(Dado - 0.08f, Dado + 0.08f, -0.04f, 1.25f);
    }

    /// <summary>A flat disc whose alpha dies away toward its rim.</summary>
    public static Mesh Pool(float radius, Color color) =>
        Lathe("M1 0H.72H.4H0").Paint(p => color.WithAlpha(color.A * Ease.InOutSine.At(1 - p.Length()))).Scale(radius);

    /// <summary>An open cone from the origin along +z whose alpha dies away with distance.</summary>
    public static Mesh Beam(float length, float radius, Color color) =>
        Lathe("M.06 0L.436 .4L1 1")
            .Paint(p => color.WithAlpha(color.A * (1 - p.Y) * (1 - p.Y)))
            .Detail(0.6f / MathF.Sqrt(length))
            .Scale(radius, length, radius)
            .Turn(90, 0, 0);
}
