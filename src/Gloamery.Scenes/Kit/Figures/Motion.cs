using System.Collections.Concurrent;

namespace Gloamery.Scenes.Kit;

/// <summary>Curves over a progress from 0 to 1, and pose requests, for writing motions in few words.</summary>
public static class Motion
{
    private static readonly ConcurrentDictionary<string, (string Left, string Right)> Pairs = [];

    /// <summary>A sine wave from -1 to 1 that rises from 0.</summary>
    public static float Wave(float t, float cycles = 1, float phase = 0) => float.SinPi(2 * (t * cycles + phase));

    /// <summary>Bounces from 0 up to 1 and down again, like a ball.</summary>
    public static float Hop(float t, float hops = 1) => MathF.Abs(float.SinPi(t * hops));

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>.</summary>
    public static float Ramp(float t, float from, float to, Ease ease = Ease.InOutSine) =>
        ease.At((t - from) / (to - from));

    /// <summary>One hop between two moments, and 0 outside them.</summary>
    public static float Arc(float t, float from, float to) => Hop(Scalar.InverseLerp(from, to, t));

    /// <summary>A wobble that starts at a moment and has died away at 1.</summary>
    public static float Settle(float t, float from = 0, float cycles = 1.5f)
    {
        float part = Scalar.InverseLerp(from, 1, t);
        return Wave(part, cycles) * (1 - part) * (1 - part);
    }

    /// <summary>Eases from value to value.</summary>
    public static float Keys(float t, params ReadOnlySpan<(float At, float Value)> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].At)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Ramp(t, keys[i - 1].At, keys[i].At));
        }
        return keys[^1].Value;
    }

    extension(Pose pose)
    {
        /// <summary>Turns the right joint of a pair, and the left one as its mirror image.</summary>
        public Pose Both(string pair, float x, float y = 0, float z = 0) =>
            pose.Side(pair, 1, x, y, z).Side(pair, -1, x, y, z);

        /// <summary>Swings the right joint of a pair back and the left one forward, as in a stride.</summary>
        public Pose Stride(string pair, float degrees) => pose.Side(pair, 1, degrees).Side(pair, -1, -degrees);

        /// <summary>Turns one joint of a pair (1 right, -1 left), by angles written for the right one.</summary>
        public Pose Side(string pair, int side, float x, float y = 0, float z = 0)
        {
            (string left, string right) = Pairs.GetOrAdd(pair, static name => (name + "L", name + "R"));
            return pose.Turn(side > 0 ? right : left, x, y * side, z * side);
        }

        /// <summary>Flattens a joint and keeps its bulk; a negative amount stretches it.</summary>
        public Pose Squash(string joint, float amount) => pose.Scale(joint, 1 + amount / 2, 1 - amount, 1 + amount / 2);

        /// <summary>Shows one of the face's paintings.</summary>
        public Pose Mood(string mood) => pose.Set(mood, 1);
    }
}
