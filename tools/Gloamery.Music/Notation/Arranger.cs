/*
 * Arranging walks the sections in playing order and keeps a running place in two units, quarter
 * beats and seconds. Each section adds its tempo, its chart lines and its voices' notes at that
 * place, and only then is the place moved on by the section's length. Arrange gathers the lists
 * into a song at the end. The lists and the place are never reset, so an instance serves for one
 * Arrange.
 */
namespace Gloamery.Music;

/// <summary>Lays a sheet's sections end to end, into notes in seconds for the synthesiser and in quarter beats for the game.</summary>
internal sealed class Arranger(Sheet sheet, NoteNames names)
{
    private const string MelodyTrack = "Melody";

    private readonly List<PlayedNote> played = [];
    private readonly List<ChartNote> chart = [];
    private readonly List<TempoChange> tempos = [];
    /// <summary>
    /// Both counters mark where the current section begins, and must move on together after its
    /// notes are placed.
    /// </summary>
    private long quarterBeats;
    private double seconds;

    public Song Arrange()
    {
        // With no playing order, each section is played once in the order in which it was first
        // written. A name may stand in the order several times, and is then laid out anew each
        // time.
        foreach (var name in sheet.Order.Count > 0 ? sheet.Order : [.. sheet.Sections.Keys])
            Append(sheet.Sections[name]);

        var stems = sheet
            .Voices.Values.Select(voice => voice.Stem)
            .Distinct()
            .Select(name => new Stem(name, sheet.MutedStems.Contains(name)));
        // The sort is stable, so chart notes on the same quarter beat stay in the order they were
        // added: a section's chart lines before its melody notes.
        return new Song(
            [.. stems],
            [.. chart.OrderBy(note => note.QuarterBeat)],
            tempos,
            sheet.Meter,
            played,
            seconds,
            sheet.Seamless
        );
    }

    /// <summary>
    /// Places are counted from the current quarterBeats, so the result depends on how many sections
    /// have been appended before the call.
    /// </summary>
    public List<ChartNote> ChartOf(Section section) =>
        [
            .. section
                .Chart.SelectMany(line => new ChartLine(line, sheet, section, names).Notes(quarterBeats))
                .OrderBy(note => note.QuarterBeat),
        ];

    private void Append(Section section)
    {
        // A MIDI tempo is whole microseconds; the music uses that very number, so the two cannot drift apart.
        var microseconds = (int)Math.Round(60_000_000 / ((section.Tempo ?? sheet.Tempo) * sheet.Speed));
        // A change is recorded only where the tempo differs from the last one, so sections of
        // equal tempo share one entry; the first section always makes one.
        if (tempos.Count == 0 || tempos[^1].Microseconds != microseconds)
            tempos.Add(new TempoChange(quarterBeats, microseconds));
        // Seconds in a quarter beat. At tempo 120 and speed 1, microseconds is 500,000; with a
        // beat length of 16 a tick is 0.03125 s.
        var tick = microseconds / 1e6 / sheet.Meter.BeatLength;

        chart.AddRange(ChartOf(section));
        var chords = MusicLine.ChordsOf(section, sheet);
        foreach (var line in section.Music.Where(line => line.Keyword != "chords"))
            Play(new MusicLine(line, sheet, section, chords), tick);

        quarterBeats += section.Bars * sheet.Meter.BarLength;
        seconds += section.Bars * sheet.Meter.BarLength * tick;
    }

    private void Play(MusicLine line, double tick)
    {
        foreach (var (start, end, pitch, decibels) in line.Notes())
        {
            played.Add(
                new PlayedNote(
                    line.Voice,
                    seconds + start * tick,
                    (end - start) * tick,
                    pitch,
                    decibels,
                    tick * sheet.Meter.BeatLength
                )
            );
            // A melody note goes into the chart as well, always one quarter beat long. Its start
            // is rounded to a whole quarter beat there, while the played note keeps its fraction.
            if (line.Voice.IsMelody)
                chart.Add(
                    new ChartNote(
                        MelodyTrack,
                        quarterBeats + (long)Math.Round(start),
                        pitch,
                        ChartNote.TicksPerQuarterBeat,
                        100
                    )
                );
        }
    }
}
