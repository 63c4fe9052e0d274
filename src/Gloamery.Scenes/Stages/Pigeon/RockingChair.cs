/*
 * Builds the pigeon's chair and sets it on a stage as a still stand, a rocker that turns above it,
 * and a seat carried by the rocker. Put hangs the mesh from Model below the rocker's pivot, so
 * tilting that one object tips the whole chair and whatever sits on it. Callers do the rocking,
 * and need Radius to roll the chair along the floor as it tilts.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>A tall rocking chair for the pigeon. Its rockers are arcs round a point this high above the floor.</summary>
public static class RockingChair
{
    public const float Radius = 3.2f;
    /// <summary>
    /// Measured from the floor with the chair upright. The tops of the back and arms are fixed
    /// numbers, so changing this alters the chair's proportions.
    /// </summary>
    public const float SeatHeight = 1.35f;

    private static readonly Color Timber = Color.Hex(0x8a5a58);
    private static readonly Color Cushion = Color.Hex(0x3a7f86);

    /// <summary>
    /// Puts the chair on the stage with its pivot at the rockers' centre, and answers with the object that rocks and
    /// the seat on it.
    /// </summary>
    public static (SceneObject Rocker, SceneObject Seat) Put(Stage stage, float x, float z, float yaw)
    {
        SceneObject stand = stage.Object.Mark("Rocking chair", x, 0, z, yaw);
        stand.Add(new ContactShadow { Size = new Vector2(1.6f, 2.2f), Material = stage.Solid });
        // The pivot is raised by Radius and the mesh lowered by as much, which keeps the rockers
        // on the floor. The shadow belongs to the stand, so it does not tilt.
        SceneObject rocker = stand
            .Mark("Rocker", 0, Radius, 0)
            .Show(Model().Detail(0.55f).At(0, -Radius, 0), stage.Solid);
        // Heights here count from the pivot: 1.35 - 3.2 = -1.85, which is 1.35 above the floor.
        return (rocker, rocker.Mark("Seat", 0, SeatHeight - Radius, 0.15f));
    }

    public static Mesh Model()
    {
        // Nine points, 9 degrees apart from -36 to 36, on a circle round the pivot. The middle one
        // is 0.09 high; the end ones are about 0.70 high and 1.88 out.
        Mesh rockers = Sweep(
                Enumerable
                    .Range(0, 9)
                    .Select(i =>
                    {
                        float angle = float.DegreesToRadians(-36 + 9 * i);
                        return (0.95f, Radius - Radius * MathF.Cos(angle) + 0.09f, Radius * MathF.Sin(angle), 0.1f);
                    })
                    .ToArray()
            )
            .Mirrored();
        Mesh legs = Mesh.Repeat(2, i => Cone(0.09f, SeatHeight - 0.3f, 0.07f).At(0.9f, 0.2f, i == 0 ? 0.9f : -0.7f))
            .Mirrored();
        Mesh back =
            Mesh.Repeat(
                5,
                i => Sweep((0.34f * (i - 2), SeatHeight, -0.8f, 0.06f), (0.38f * (i - 2), 4.5f, -1.25f, 0.05f))
            )
            + Sweep((-1.05f, 4.3f, -1.2f, 0.11f), (0, 4.85f, -1.32f, 0.13f), (1.05f, 4.3f, -1.2f, 0.11f))
            + Sweep((0.98f, SeatHeight, -0.82f, 0.1f), (1.02f, 4.35f, -1.2f, 0.09f)).Mirrored();
        Mesh arms = Sweep(
                (0.98f, 2.6f, -0.95f, 0.09f),
                (1.02f, 2.55f, 0.2f, 0.09f),
                (1, 2.35f, 0.85f, 0.11f),
                (0.95f, SeatHeight + 0.05f, 0.9f, 0.07f)
            )
            .Mirrored();
        return (rockers + legs + back + arms).Paint(Timber)
            + Box(2.1f, 0.2f, 1.9f, 0.08f).At(0, SeatHeight - 0.1f, 0.05f).Paint(Timber * 0.9f)
            + Box(1.9f, 0.28f, 1.7f, 0.14f)
                .At(0, SeatHeight + 0.1f, 0.08f)
                .Paint(Cushion)
                .Stripes(Cushion * 0.8f, SeatHeight, 0.1f, 1)
            + Box(1.6f, 2.3f, 0.22f, 0.1f).Turn(-12, 0, 0).At(0, 3, -1.05f).Paint(Cushion * 0.9f);
    }
}
