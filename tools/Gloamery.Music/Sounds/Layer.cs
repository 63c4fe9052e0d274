/*
 * Reads the lines of a sound effect and mixes them into one mono buffer. Read chooses the subclass
 * by the line's first word, and Mix has each layer render itself, then places the result by the
 * start, gain and repeat kept here.
 */
namespace Gloamery.Music;

/// <summary>One line of a sound effect: something that sounds at a time and a level, perhaps several times.</summary>
internal abstract class Layer(Options options)
{
    protected static readonly string[] CommonOptions = ["at", "len", "vol", "repeat"];

    private readonly double start = options.Number("at", 0, 30) ?? 0;
    private readonly double gain = Synth.Gain(options.Number("vol", -60, 20) ?? 0);
    private readonly (double Times, double Every) repeat = options.Pair("repeat") ?? (1, 0);

    /// <summary>In seconds.</summary>
    protected double Length { get; } = options.Number("len", 0.002, 30) ?? 0.2;

    /// <summary>
    /// A word missing from WaveLayer.Waves is taken for an instrument's name.
    /// </summary>
    public static Layer Read(SourceLine line) =>
        WaveLayer.Waves.Contains(line.Keyword) ? WaveLayer.From(line) : NotesLayer.From(line);

    /// <summary>
    /// A layer is rendered once however often it repeats. With at=1 and a repeat of 3 times every
    /// 0.5 seconds, it starts at 1, 1.5 and 2 seconds.
    /// </summary>
    public static float[] Mix(IEnumerable<Layer> layers) =>
        Sum(
            from layer in layers
            let sound = Synth.Levelled(layer.Render())
            from time in Enumerable.Range(0, (int)layer.repeat.Times)
            select (sound, layer.start + time * layer.repeat.Every, layer.gain)
        );

    private protected static float[] Sum(IEnumerable<(float[] Sound, double Start, double Gain)> sounds)
    {
        float[] sum = [];
        foreach (var (sound, start, gain) in sounds)
        {
            var first = Synth.Frames(start);
            // The buffer only ever grows, to the end of the furthest sound so far, so sounds may
            // come in any order and overlap.
            Array.Resize(ref sum, Math.Max(sum.Length, first + sound.Length));
            for (var i = 0; i < sound.Length; i++)
                sum[first + i] += (float)(sound[i] * gain);
        }
        return sum;
    }

    protected abstract float[] Render();
}
