/*
 * Builds street and garden props as meshes, joined from simple engine shapes and painted part by
 * part. The mesh methods only return geometry, with fronts toward -z; PutStreetLamp alone adds
 * objects to a Stage. House gets its panes from Window, while Bunting and Bulbs hand Garland a
 * function that makes each hanging piece. StreetLampLight repeats the place where StreetLamp sets
 * its lantern, so the two must change together or halo and pool will miss the lamp.
 */
using static System.FormattableString;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Kit;

/// <summary>Props for streets and gardens. Each stands on its origin and faces the audience; a seed varies it.</summary>
public static class Outdoors
{
    /// <summary>Where the light of a <see cref="StreetLamp"/> is.</summary>
    public static readonly Vector3 StreetLampLight = new(1.25f, 4.45f, 0);

    /// <summary>A post that stoops toward +x with its lantern.</summary>
    public static Mesh StreetLamp() =>
        (
            (
                Lathe("M.36 0V.2L.24 .34L.18 1L.24 1.1L.1 1.25")
                + Sweep(
                    (0, 1, 0, 0.11f),
                    (-0.1f, 3.6f, 0, 0.09f),
                    (0.1f, 5.2f, 0, 0.08f),
                    (0.85f, 5.7f, 0, 0.07f),
                    (1.25f, 5.2f, 0, 0.06f)
                )
                + Lathe("M0 4.75H.56Q.2 4.9 .1 5.2H0").At(1.25f, 0, 0)
                + Cone(0.1f, 0.12f, 0.26f).At(1.25f, 3.98f, 0)
            ).Paint(Paints.Night) + Cone(0.23f, 0.66f, 0.38f).At(1.25f, 4.1f, 0).Paint(Paints.Lamplight).Glow()
        ).Detail(0.6f);

    /// <summary>A tall, crooked house about 5 wide and 8 to 11 high, some of its windows lit.</summary>
    public static Mesh House(Color wall, Color roof, int seed = 0)
    {
        // For seeds from 0 up, even gives 2 floors and odd gives 3, so the eaves come to 5.5 or
        // 7.7. Each floor takes 2.2, the same step that spaces the windows below.
        int floors = 2 + seed % 2;
        float eaves = 1.1f + 2.2f * floors;
        float lean = Noise.Between(-0.006f, 0.006f, seed);
        // Integer division pairs the windows by floor: i = 0 sits alone at x = 1.1, y = 1.9, then
        // 1 and 2 share y = 4.1, and 3 and 4 share y = 6.3. The missing ground-floor window leaves
        // room for the door at x = -1.05.
        Mesh windows = Mesh.Repeat(
            2 * floors - 1,
            i =>
                Window(Noise.Share(seed, i + 3) < 0.55f)
                    .At(i % 2 == 0 ? 1.1f : -1.1f, 1.9f + (i + 1) / 2 * 2.2f, -2.22f)
        );
        // The noise index starts at 11, clear of the 3 to 7 used in front, so side windows are lit
        // by draws of their own. The offset of 2.37 puts them just outside the wall's half width
        // of 2.3.
        Mesh sides = Mesh.Repeat(
                floors,
                i => Window(Noise.Share(seed, i + 11) < 0.4f).At(0, 1.9f + i * 2.2f, -2.37f).Turn(0, 90, 0)
            )
            .Mirrored();
        // Everything above the walls is placed from eaves, so roof, chimney and round attic window
        // rise with the floors. The attic window glows by seed % 2, hence in the 3-floor houses;
        // the chimney moves to the left when the seed divides by 3.
        Mesh whole =
            Extrude(Invariant($"M-2.3 0H2.3V{eaves / 2}V{eaves}L0 {eaves + 2.7f}L-2.3 {eaves}V{eaves / 2}Z"), 4.3f)
                .Paint(wall)
                .Blend(wall * 0.62f, 0, eaves / 2)
            + Extrude("M-3.1-.7Q-1.2 .9 0 3.3Q1.2 .9 3.1-.7L2.7-1.05Q1.1 .4 0 2.3Q-1.1 .4-2.7-1.05Z", 5.1f)
                .At(0, eaves + 0.45f, 0)
                .Paint(roof)
            + (Block(0.7f, 2.4f, 0.7f) + Block(0.95f, 0.25f, 0.95f).At(0, 2.4f, 0))
                .At(seed % 3 == 0 ? -1.4f : 1.4f, eaves + 0.8f, 0.4f)
                .Paint(wall * 0.8f)
            + Disc(0.38f).Turn(-90, 0, 0).At(0, eaves + 0.6f, -2.25f).Paint(Paints.Lamplight).Glow(seed % 2)
            + Extrude("M-.65 0V1.7A.65 .65 0 0 0 .65 1.7V0Z", 0.2f).At(-1.05f, 0.2f, -2.2f).Paint(roof * 1.15f)
            + Block(1.7f, 0.22f, 0.8f).At(-1.05f, 0, -2.5f).Paint(Paints.Lilac * 0.7f)
            + windows
            + sides;
        // Warping comes after the parts are joined, so walls, roof and windows bend as one and
        // stay attached. The foot at y = 0 does not move. At y = 10 with a lean of 0.006, x = 2
        // becomes 2 * 1.12 + 0.6 = 2.84.
        return whole.Warp(p => new Vector3(p.X * (1 + 0.012f * p.Y) + lean * p.Y * p.Y, p.Y, p.Z)).Detail(0.45f);
    }

    /// <summary>A round-headed tree about 6 high.</summary>
    public static Mesh Tree(Color leaves, int seed = 0) =>
        (
            Sweep((0, 0, 0, 0.36f), (0.15f, 1.5f, 0, 0.22f), (-0.05f, 3.2f, 0, 0.18f)).Paint(Paints.Walnut)
            + (
                Ball(1.55f, 1.45f, 1.5f).At(0, 4.6f, 0)
                + Ball(1.1f).At(-1.2f, 3.6f, -0.2f)
                + Ball(1.15f).At(1.15f, 3.75f, 0.2f)
            )
                .Paint(leaves)
                .Blend(leaves * 0.62f, 2.6f, 5.2f)
        )
            .Turn(0, Noise.Between(-50, 50, seed), 0)
            .Scale(Noise.Between(0.85f, 1.2f, seed, 1))
            .Detail(0.4f);

    /// <summary>
    /// A low bush about 3 wide. Its balls reach below y = 0 (the middle one to 0.5 - 0.85 = -0.35),
    /// so it looks rooted in the floor. It takes no seed, so only colour, yaw and scale can tell
    /// two bushes apart.
    /// </summary>
    public static Mesh Bush(Color leaves) =>
        (Ball(0.85f).At(0, 0.5f, 0) + Ball(0.6f).At(-0.9f, 0.3f, -0.1f) + Ball(0.65f).At(0.85f, 0.3f, 0.1f))
            .Paint(leaves)
            .Blend(leaves * 0.6f, 0, 1.1f)
            .Detail(0.42f);

    /// <summary>A picket fence along x, 0.6 to each picket.</summary>
    public static Mesh Fence(int pickets, Color color) =>
        (
            Mesh.Repeat(
                pickets,
                i =>
                    Extrude("M-.18 0H.18V1.15L0 1.42L-.18 1.15Z", 0.08f)
                        .Turn(0, 0, Noise.Between(-5, 5, i))
                        .At((i - (pickets - 1) / 2f) * 0.6f, 0, 0)
            ) + Box(pickets * 0.6f, 0.14f, 0.06f).At(0, 0.8f, 0.07f)
        )
            .Paint(color)
            .Blend(color * 0.6f, 0, 1);

    /// <summary>A plump cloud about 6 wide, around its origin.</summary>
    public static Mesh Cloud(Color color, int seed = 0) =>
        Mesh.Repeat(
                5,
                i =>
                    Ball(Noise.Between(0.85f, 1.1f, seed, i) * (1.5f - 0.33f * Math.Abs(i - 2)))
                        .At((i - 2) * 1.15f, 0.3f - 0.22f * Math.Abs(i - 2), Noise.Between(-0.4f, 0.4f, seed, i + 5))
            )
            .Scale(1, 0.75f, 0.9f)
            .Paint(color)
            .Blend(color * Paints.Lilac, -1.2f, 0.6f)
            .Detail(0.5f);

    /// <summary>Flags on a cord that sags between two points on the x axis, <paramref name="width"/> apart.</summary>
    public static Mesh Bunting(float width, params Color[] colors) =>
        Garland(width, 1, i => Extrude("M-.34 0H.34L0-.8Z", 0.02f).Paint(colors[i % colors.Length]));

    /// <summary>Lit bulbs on a sagging cord; add a <see cref="LightBulbsCtrl"/> to make them chase.</summary>
    public static Mesh Bulbs(float width, params Color[] colors) =>
        Garland(
            width,
            1.1f,
            i => Ball(0.13f, 0.17f, 0.13f).Detail(0.5f).At(0, -0.16f, 0).Paint(colors[i % colors.Length]).Glow()
        );

    /// <summary>Adds a street lamp with its halo and its pool of light.</summary>
    public static SceneObject PutStreetLamp(this Stage stage, float x, float z, float yaw = 0)
    {
        SceneObject lamp = stage.Put(StreetLamp(), x, 0, z, yaw, shadow: 0.8f);
        // The lantern hangs 1.25 to the side of the post, so its offset must turn with the lamp's
        // yaw. The result is in the stage's own space, where Halo and Pool place their objects.
        Vector3 light = lamp.LocalPosition + lamp.LocalRotation.Rotate(StreetLampLight);
        // Halo and pool become children of the stage, not of the lamp: moving the returned lamp
        // later leaves them behind.
        stage.Halo(light, Paints.Amber.WithAlpha(0.8f), 2.1f);
        stage.Pool(light.X, light.Z, 3.6f, Paints.Amber.WithAlpha(0.26f));
        return lamp;
    }

    /// <summary>
    /// Hangs pieces at even distances on a cord whose two ends are at y = 0. The piece's index goes
    /// to hanging, which the callers use to cycle through their colours, so they need at least one
    /// colour once anything hangs.
    /// </summary>
    private static Mesh Garland(float width, float spacing, Func<int, Mesh> hanging)
    {
        // Rounds down to an even number, so no piece hangs at the very middle. A width of 6 at
        // spacing 1.1 gives 2 * (int)2.73 = 4 pieces, really 1.5 apart; a width under twice the
        // spacing gives a bare cord.
        int count = 2 * (int)(width / spacing / 2);
        // A parabola: 0 at x = ±width / 2 and -0.09 * width in the middle, so -0.54 for a width of
        // 6.
        float Sag(float x) => (4 * x * x / (width * width) - 1) * width * 0.09f;
        // The cord runs through five points a quarter of the width apart, and the pieces use the
        // same Sag, which keeps them on it. The pattern "is var x" matches every value; it only
        // names x inside the expression.
        return Sweep([.. Enumerable.Range(-2, 5).Select(i => (i * width / 4, Sag(i * width / 4), 0f, 0.025f))])
                .Paint(Paints.Ink)
            + Mesh.Repeat(
                count,
                i => ((i + 0.5f) / count - 0.5f) * width is var x ? hanging(i).At(x, Sag(x), 0) : Mesh.Empty
            );
    }

    /// <summary>
    /// One arched pane, 1 wide, from y = -0.65 to 0.75 around its origin. Bars and sill lie toward
    /// -z, so the caller must turn that side outward.
    /// </summary>
    private static Mesh Window(bool lit) =>
        Extrude("M-.5-.65V.25A.5 .5 0 0 0 .5 .25V-.65Z")
            .Paint(lit ? Paints.Lamplight : Paints.Night)
            .Blend(lit ? Paints.Amber : Paints.Indigo, -0.65f, 0.6f)
            .Glow(lit ? 1 : 0)
        + (Card(0.08f, 1.4f).At(0, 0.05f, -0.03f) + Card(1, 0.08f).At(0, 0.05f, -0.03f)).Paint(Paints.Ink)
        + Box(1.3f, 0.14f, 0.3f).At(0, -0.7f, -0.05f).Paint(Paints.Lilac);
}
