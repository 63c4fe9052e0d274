/*
 * Parses a list of notes into chords and plays them a step apart. From does all the checking of
 * words, so Render has only pitches or drum numbers to play.
 */
namespace Gloamery.Music;

/// <summary>A few notes on an instrument, one after another.</summary>
internal sealed class NotesLayer(Options options, Instrument instrument, int[][] notes) : Layer(options)
{
    private readonly double step = options.Number("step", 0, 10) ?? 0.1;

    public static NotesLayer From(SourceLine line)
    {
        var instrument = Instruments.Named(line.Keyword, line);
        var options = new Options(line, 1, [.. CommonOptions, "notes", "step"]);
        var words = (options.Text("notes") ?? throw line.Error("an instrument needs notes=")).Split(',');
        // Commas part the steps, plus signs the notes of a chord, and a dot is a rest. With the
        // default step, "a4+60,.,a4" plays two notes at 0 s and one at 0.2 s.
        int[][] notes = [.. words.Select(word => word == "." ? [] : word.Split('+').Select(NoteOf).ToArray())];
        return new NotesLayer(options, instrument, notes);

        int NoteOf(string word) =>
            instrument is DrumKit
                ? DrumKit.Find(word) ?? throw line.Error($"\"{word}\" is not a drum; there are: {DrumKit.Letters}")
                : Pitch.Parse(word) ?? line.ToInteger(word, 12, 120);
    }

    /// <summary>
    /// Length is that of each note, so notes longer than the step overlap.
    /// </summary>
    protected override float[] Render() =>
        Sum(
            notes.SelectMany(
                (chord, index) => chord.Select(pitch => (instrument.Play(pitch, Length), index * step, 1.0))
            )
        );
}
