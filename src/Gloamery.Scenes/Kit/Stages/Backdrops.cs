using static System.FormattableString;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Kit;

/// <summary>Painted cut-outs that stand in rings far around a stage, so that no camera finds the edge of the set.</summary>
public static class Backdrops
{
    private const string CloudOutline =
        "M-5 0Q-6.4 1.8-3.8 2.1Q-3.4 4.2-1 3.4Q.8 5.4 2.6 3Q4.8 3.4 4.6 1.6Q6.6 1 5.4 0Q0-.5-5 0Z";

    extension(Stage stage)
    {
        /// <summary>Two rings of rolling hills.</summary>
        public Stage Hills(Color color) =>
            stage.Ring(14, 105, i => Hill(i, 13).Paint(color)).Ring(12, 84, i => Hill(i + 50, 7).Paint(color * 0.7f));

        /// <summary>A ring of crooked roofs with a few lit windows.</summary>
        public Stage Rooftops(Color color, float radius = 62) =>
            stage.Ring((int)(radius * 1.1f), radius, i => Roof(i, color));

        /// <summary>A ring of fir trees.</summary>
        public Stage Forest(Color color, float radius = 56) =>
            stage.Ring(
                (int)(radius * 1.7f),
                radius,
                i =>
                    Extrude("M-.4 0V1H-2.6L-1 3.6H-1.9L-.6 6H-1.2L0 8.6L1.2 6H.6L1.9 3.6H1L2.6 1H.4V0Z")
                        .Scale(Noise.Between(0.8f, 1.5f, i))
                        .Paint(color * Noise.Between(0.8f, 1.1f, i, 1))
            );

        /// <summary>A ring of clouds between two heights, drifting slowly round.</summary>
        public Stage Clouds(Color color, float low = 16, float high = 36, float radius = 112)
        {
            stage.Ring(
                13,
                radius,
                i =>
                    Extrude(CloudOutline)
                        .Paint(color)
                        .Blend(color * 0.72f, 0, 3.5f)
                        .Scale(Noise.Between(1.2f, 2.1f, i), Noise.Between(0.9f, 1.3f, i), 1)
                        .At(0, Noise.Between(low, high, i, 1), 0)
            );
            stage
                .Object.Children[^1]
                .Drive((ring, seconds) => ring.LocalEulerAngles = new Vector3(0, seconds * 0.25f, 0));
            return stage;
        }

        /// <summary>An unbroken ring of billows that reach up to a height: a sea of cloud under a flight.</summary>
        public Stage CloudBank(Color color, float top, float radius) =>
            stage.Ring(
                (int)(radius / 4),
                radius,
                i =>
                    Extrude("M-17-70V-6Q-17-1-11-3Q-9 3-3 0Q2 5 7-1Q14 1 14-4Q17-4 17-6V-70Z")
                        .Paint(color)
                        .Blend(color * 0.3f, -70, 0)
                        .At(0, top + Noise.Between(-2, 2, i, (int)radius), 0)
            );

        /// <summary>A sleeping crescent moon, so many degrees to the right of +z and above the horizon.</summary>
        public Stage Moon(float bearing = -14, float elevation = 11, float size = 15)
        {
            Vector3 at = Rotations.Euler(-elevation, bearing, 0).Rotate(new Vector3(0, 0, 125));
            SceneObject moon = stage.Painting(
                at,
                4,
                4,
                """
                <radialGradient id="g"><stop offset=".3" stop-color="#ffe9c4" stop-opacity=".3"/><stop offset="1" stop-color="#ffe9c4" stop-opacity="0"/></radialGradient>
                <circle cx="200" cy="200" r="198" fill="url(#g)"/>
                <path d="M214 102A99 99 0 1 0 294 232Q250 268 210 246Q196 238 188 222Q206 220 203 210L180 190Q172 134 214 102Z" fill="#fff0c8"/>
                <g fill="none" stroke="#b9869a" stroke-width="5" stroke-linecap="round"><path d="M136 186q12 13 27 3M166 238q12 10 25 4"/></g>
                <ellipse cx="140" cy="216" rx="14" ry="10" fill="#ffc4b0"/>
                """
            );
            (moon.LocalRotation, moon.LocalScale) = (Rotations.Look(at), new Vector3(size / 2));
            moon.Get<MeshRenderer>().Material.Fog = 0;
            return stage;
        }

        /// <summary>A ring of cut-outs of your own, each made as if seen along +z from the origin.</summary>
        public Stage Ring(int count, float radius, Func<int, Mesh> cutOut)
        {
            Mesh ring = Mesh.Repeat(count, i => cutOut(i).At(0, 0, radius + 3 * (i % 3)).Turn(0, 360f * i / count, 0));
            stage.Object.AddChild("Backdrop").Show(ring, stage.Painted);
            return stage;
        }
    }

    private static Mesh Hill(int i, float height) =>
        Extrude("M-44-1C-24 0-16 10 0 10C16 10 24 0 44-1Z").Scale(1, height / 10 * Noise.Between(0.6f, 1.25f, i), 1);

    private static Mesh Roof(int i, Color color)
    {
        (float half, float eaves) = (Noise.Between(2.2f, 3.2f, i), Noise.Between(2.5f, 6.5f, i, 1));
        float ridge = eaves + Noise.Between(2, 4.5f, i, 2);
        Mesh house =
            Extrude(Invariant($"M{-half} 0V{eaves}H{-half - 0.5f}L0 {ridge}L{half + 0.5f} {eaves}H{half}V0Z"))
            + Card(0.7f, 2.6f).At(half * 0.55f, ridge - 1.5f, 0.1f);
        Mesh windows = Mesh.Repeat(
            (int)(Noise.Share(i, 3) * 3),
            n => Card(0.7f, 1).At(n * 2 - 1, eaves - 0.9f - n * Noise.Share(i, 4), -0.2f).Paint(Paints.Lamplight * 1.5f)
        );
        return (house.Paint(color * Noise.Between(0.8f, 1.15f, i, 5)) + windows)
            .Turn(0, 0, Noise.Between(-4, 4, i, 6))
            .At(0, -0.3f, 0);
    }
}
