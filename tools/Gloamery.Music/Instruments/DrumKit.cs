/*
 * Synthesises each drum from one to three layers of text, which are parsed and mixed anew at each
 * call of Play. Find turns a drum's letter into its index in the list, and that index is the pitch
 * which PanOf and Play expect.
 */
namespace Gloamery.Music;

/// <summary>A soft kit played with brushes, and some things from the toy box. A drum's pitch is its place in the list.</summary>
internal sealed class DrumKit() : Instrument("drums")
{
    /// <summary>
    /// Each entry gives a letter, decibels, pan and layers. Reordering entries changes their
    /// pitches, and a repeated letter would hide the later drum, since Find takes the first match.
    /// </summary>
    private static readonly Drum[] Drums =
    [
        new(
            'k',
            0,
            0,
            "sine pitch=130>58>50>48>47>46 len=0.26 decay=0.07",
            "noise band=1400 len=0.02 decay=0.004 vol=-14"
        ),
        new(
            's',
            -6,
            0.1,
            "noise band=3200 q=0.5 len=0.25 attack=0.003 decay=0.05",
            "sine pitch=210>175 len=0.12 decay=0.03 vol=-6"
        ),
        new('b', -13, 0.15, "noise band=2600>4200 q=0.6 len=0.3 attack=0.04 decay=0.09"),
        new('h', -17, -0.3, "noise high=7000 len=0.07 decay=0.014"),
        new('o', -14, -0.3, "noise high=6500 len=0.4 decay=0.1"),
        new('z', -18, 0.4, "noise band=6200 q=1.5 len=0.09 attack=0.012 decay=0.022"),
        new(
            'c',
            -10,
            -0.2,
            "noise high=4500 low=12000>6000 len=2 decay=0.5",
            "noise band=3400 q=9 len=1.5 decay=0.35 vol=-10"
        ),
        new('r', -11, 0.25, "sine pitch=1050 len=0.08 decay=0.014", "sine pitch=1710 len=0.05 decay=0.007 vol=-6"),
        new('w', -10, -0.25, "sine pitch=720 len=0.1 decay=0.018", "sine pitch=1190 len=0.05 decay=0.008 vol=-6"),
        new(
            'p',
            -8,
            -0.1,
            "noise band=1500 q=1.2 len=0.012 repeat=2,0.009 vol=-4",
            "noise band=1700 q=1.2 at=0.018 len=0.16 decay=0.03"
        ),
        new('t', -3, 0.3, "sine pitch=135>96>90>88 len=0.4 decay=0.1", "noise band=900 len=0.03 decay=0.008 vol=-12"),
        new(
            'm',
            -4,
            -0.2,
            "sine pitch=200>148>140>138 len=0.3 decay=0.08",
            "noise band=1200 len=0.03 decay=0.008 vol=-12"
        ),
        new(
            'i',
            -18,
            0.45,
            "sine pitch=4180 len=1.2 decay=0.25",
            "sine pitch=6930 len=1 decay=0.2 vol=-4",
            "sine pitch=9410 len=0.6 decay=0.1 vol=-8"
        ),
    ];

    public static string Letters => string.Join(' ', Drums.Select(drum => drum.Letter));

    /// <summary>
    /// The whole word must equal the letter, case included: "s" gives 1, while "S" and "ss" give
    /// null. FindIndex answers -1 for no match, which the pattern turns into null.
    /// </summary>
    public static int? Find(string word) =>
        Array.FindIndex(Drums, drum => word == $"{drum.Letter}") is >= 0 and var index ? index : null;

    /// <summary>
    /// The inherited rule would read these small indexes as very low notes and put every drum at
    /// -0.25.
    /// </summary>
    public override double PanOf(int pitch) => Drums[pitch].Pan;

    /// <summary>
    /// The seconds are ignored, as a hit lasts as long as its layers do. A pitch outside the list
    /// throws.
    /// </summary>
    public override float[] Play(int pitch, double seconds)
    {
        var drum = Drums[pitch];
        var hit = Layer.Mix(drum.Layers.Select((text, index) => Layer.Read(new SourceLine(Name, index, text))));
        var gain = (float)Synth.Gain(drum.Decibels);
        // The drum's own gain comes after levelling, which would otherwise even out the
        // differences between drums.
        return Array.ConvertAll(Synth.Levelled(hit), sample => sample * gain);
    }

    /// <summary>Its layers are written as those of a sound effect.</summary>
    private sealed record Drum(char Letter, double Decibels, double Pan, params string[] Layers);
}
