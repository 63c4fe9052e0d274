namespace Gloamery.Music;

/// <summary>Something blown or bowed: harmonics that last as long as the note is held, and open up as it swells.</summary>
internal sealed class Sustained(string name, params double[] harmonics) : Instrument(name)
{
    private const int TableSize = 2048;

    public double Attack { get; init; } = 0.025;
    public double Release { get; init; } = 0.12;

    /// <summary>In semitones; it comes in after the note has settled.</summary>
    public double Vibrato { get; init; }

    /// <summary>One player for each entry, out of tune by so many semitones.</summary>
    public double[] Players { get; init; } = [0];
    public double Breath { get; init; }

    /// <summary>How many semitones from below each note is slid into.</summary>
    public double Scoop { get; init; }

    /// <summary>The harmonics of a bowed or buzzing tone, duller as the slope is steeper.</summary>
    public static double[] Bright(int count, double slope) =>
        [.. Enumerable.Range(1, count).Select(n => 1 / Math.Pow(n, slope))];

    public override float[] Play(int pitch, double seconds)
    {
        var hertz = Pitch.Hertz(pitch);
        var held = Math.Max(seconds * 0.95, 0.04);
        var samples = new float[Synth.Frames(held + Release)];
        float[] open = Table(hertz, 1),
            closed = Table(hertz, 0.4);
        for (var player = 0; player < Players.Length; player++)
            AddPlayer(samples, hertz, player, open, closed);

        var noise = new Noise(pitch);
        var air = new Filter(Math.Min(hertz * 2, 5000), 1.5);
        var attack = Math.Min(Attack, held / 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Synth.Rate;
            var breath = Breath * air.Next(noise.Next()).Band * (1 + 2 * Math.Exp(-t / 0.05));
            var settle = 0.8 + 0.2 * Math.Exp(-t / 0.3);
            samples[i] = (float)(
                (samples[i] + breath)
                * settle
                * Synth.Ramp(t / attack)
                * Math.Pow(Synth.Ramp((held + Release - t) / Release), 2)
            );
        }
        return samples;
    }

    private static float Read(float[] table, double phase)
    {
        var place = (phase - Math.Floor(phase)) * TableSize;
        var index = Math.Min((int)place, TableSize - 1);
        return float.Lerp(table[index], table[index + 1], (float)(place - index));
    }

    private void AddPlayer(float[] samples, double hertz, int player, float[] open, float[] closed)
    {
        // The first player leads, so that the others thicken the note without ever cancelling it.
        var level = (player == 0 ? 1 : 0.45) / Math.Sqrt(1 + 0.2 * (Players.Length - 1));
        var phase = player * 0.31;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Synth.Rate;
            var wobble = Vibrato * Synth.Ramp((t - 0.12) / 0.3) * Math.Sin(Math.Tau * (5.2 + 0.4 * player) * t);
            var semitones = Players[player] + wobble - Scoop * (1 - Synth.Ramp(t / 0.06));
            phase += hertz * double.Exp2(semitones / 12) / Synth.Rate;
            samples[i] += (float)(
                level * float.Lerp(Read(closed, phase), Read(open, phase), (float)Synth.Ramp(t / (2 * Attack)))
            );
        }
    }

    /// <summary>One cycle at a level of 1, with each harmonic lowered by a further factor.</summary>
    private float[] Table(double hertz, double factor)
    {
        var levels = harmonics
            .Take(Math.Max(1, (int)(Synth.HighestHertz / hertz)))
            .Select((level, n) => level * Math.Pow(factor, n))
            .ToArray();
        var scale = Math.Sqrt(2 / levels.Sum(level => level * level));
        var table = new float[TableSize + 1];
        for (var n = 0; n < levels.Length; n++)
        {
            // Spreading the phases keeps the peaks low.
            for (var i = 0; i < table.Length; i++)
                table[i] += (float)(scale * levels[n] * Math.Sin(Math.Tau * (n + 1) * i / TableSize + 0.7 * n * n));
        }
        return table;
    }
}
