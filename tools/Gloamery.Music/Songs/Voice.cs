/*
 * Keeps an instrument's settings for the mix, which Read takes from a notation line: word 2,
 * counted from 0, names the instrument, and the options start at word 3.
 */
namespace Gloamery.Music;

/// <summary>An instrument with its place in the mix.</summary>
internal sealed record Voice(
    Instrument Instrument,
    string Stem,
    double Decibels,
    double Pan,
    double Reverb,
    double Echo,
    int Octave,
    int Lowest,
    bool IsMelody
)
{
    public static Voice Read(SourceLine line)
    {
        var instrument = Instruments.Named(line.WordAt(2, "the instrument"), line);
        var options = new Options(line, 3, "stem", "vol", "pan", "reverb", "echo", "octave", "low", "melody");
        // Reverb and the lowest note fall back to the instrument's own. A low that is given but is
        // no note raises an error rather than falling back.
        return new Voice(
            instrument,
            options.Text("stem") ?? "base",
            options.Number("vol", -40, 12) ?? 0,
            options.Number("pan", -1, 1) ?? 0,
            options.Number("reverb", 0, 1) ?? instrument.Reverb,
            options.Number("echo", 0, 0.8) ?? 0,
            options.Integer("octave", -3, 3) ?? 0,
            options.Text("low") is { } low
                ? Pitch.Parse(low) ?? throw line.Error($"\"{low}\" is not a note")
                : instrument.Lowest,
            options.Has("melody")
        );
    }
}
