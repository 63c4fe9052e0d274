/*
 * The words of a voice's line become pitches with times and levels. Grid gives the steps, and each
 * word is read as drums, as note names or as degrees of the chord that holds at that step.
 * ChordsOf must run first, because its list is what the degrees are looked up in. Swing is applied
 * last, to both start and end, so chords are found by the unswung time.
 */
namespace Gloamery.Music;

/// <summary>Reads the line of a voice: note names, degrees of the section's chords, or drums.</summary>
internal sealed class MusicLine(SourceLine line, Sheet sheet, Section section, List<(double Start, Chord Chord)> chords)
{
    /// <summary>
    /// Added when a step ends in an exclamation mark, as the ghost level is for a question mark.
    /// Only the end of the whole word counts: c4+e4! raises both notes.
    /// </summary>
    private const double AccentDecibels = 3;
    private const double GhostDecibels = -7;

    public Voice Voice { get; } = sheet.Voices[line.Keyword];

    /// <summary>
    /// Only starts are kept, so a chord holds until the next one begins, and a rest in the line
    /// does not end it.
    /// </summary>
    public static List<(double Start, Chord Chord)> ChordsOf(Section section, Sheet sheet) =>
        [
            .. section
                .Music.Where(line => line.Keyword == "chords")
                .SelectMany(line =>
                    Steps(line, sheet, section).Select(step => (step.Start, Chord.Parse(step.Word, line)))
                ),
        ];

    /// <summary>Times are quarter beats from the start of the section.</summary>
    public IEnumerable<(double Start, double End, int Pitch, double Decibels)> Notes() =>
        from step in Steps(line, sheet, section)
        let pitches = step.Word.TrimEnd('!', '?').Split('+').SelectMany(word => Pitches(word, step.Start)).ToList()
        let stress = step.Word[^1] switch
        {
            '!' => AccentDecibels,
            '?' => GhostDecibels,
            _ => 0,
        }
        // A chord is about as loud as a single note.
        let share = Voice.Instrument is DrumKit ? 0 : -8 * Math.Log10(pitches.Count)
        from pitch in pitches
        select (
            sheet.Swung(step.Start),
            sheet.Swung(step.Start + step.Length),
            pitch,
            section.Decibels + stress + share
        );

    /// <summary>
    /// Phrases are written out here, once the whole sheet is read, so a line plays a phrase as it
    /// was last defined.
    /// </summary>
    private static List<Step> Steps(SourceLine line, Sheet sheet, Section section) =>
        Grid.Read(line, SheetReader.Expand(line, line.Rest, sheet), section.Bars, sheet.Meter.BarLength);

    private IEnumerable<int> Pitches(string word, double start)
    {
        if (Voice.Instrument is DrumKit)
            return [DrumKit.Find(word) ?? throw line.Error($"\"{word}\" is not a drum; there are: {DrumKit.Letters}")];

        var name = word.TrimEnd('\'', ',');
        // Each apostrophe raises the note by an octave and each comma lowers it, on top of the
        // voice's own octave. This holds for note names and chord degrees alike.
        var octaves = Voice.Octave + word.Count('\'') - word.Count(',');
        var written = Pitch.Parse(name) is { } pitch ? [pitch] : ChordNotes(name, start);
        return written
            .Select(note => note + 12 * octaves + sheet.Transpose + section.Transpose)
            .Select(note =>
                note is >= 12 and <= 120 ? note : throw line.Error($"\"{word}\" is too high or too low to be played")
            );
    }

    private int[] ChordNotes(string name, double start)
    {
        // With chords at 0 and 64, a step at 63 takes the first and one at 64 the second; the
        // tolerance absorbs rounding. Before the first chord the search gives a null chord, which
        // ends in the error below.
        var chord = chords.FindLast(entry => entry.Start <= start + 1e-6).Chord;
        return (name.Length == 1 ? chord?.Notes(name[0], Voice.Lowest) : null)
            ?? throw line.Error($"\"{name}\" is neither a note such as f#4, nor x, 0, 1, 3, 5, 7 or 8 under a chord");
    }
}
