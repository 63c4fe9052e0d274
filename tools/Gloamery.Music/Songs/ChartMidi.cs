using System.Numerics;
using NAudio.Midi;

namespace Gloamery.Music;

/// <summary>Writes a chart as a MIDI file: the tempos and the meter, then one named track for each triggerable.</summary>
internal static class ChartMidi
{
    private const int TicksPerQuarterNote = 96;
    private const int Channels = 16;

    public static byte[] Write(IEnumerable<ChartNote> chart, IEnumerable<TempoChange> tempos, Meter meter)
    {
        var events = new MidiEventCollection(midiFileType: 1, TicksPerQuarterNote);
        events.AddTrack([
            new TimeSignatureEvent(0, meter.Numerator, BitOperations.Log2((uint)meter.Denominator), 24, 8),
            .. tempos.Select(tempo => new TempoEvent(
                tempo.Microseconds,
                tempo.QuarterBeat * ChartNote.TicksPerQuarterBeat
            )),
        ]);
        foreach (var track in chart.GroupBy(note => note.Track))
            events.AddTrack([
                new TextEvent($"MIDI {track.Key}", MetaEventType.SequenceTrackName, 0),
                .. track.SelectMany(OnAndOff),
            ]);
        events.PrepareForExport();

        var file = new MemoryStream();
        MidiFile.Export(file, events);
        return file.ToArray();
    }

    /// <summary>Neighbouring notes take different channels, so that those which overlap keep their own lengths.</summary>
    private static MidiEvent[] OnAndOff(ChartNote note, int index)
    {
        var on = new NoteOnEvent(
            note.QuarterBeat * ChartNote.TicksPerQuarterBeat,
            1 + index % Channels,
            note.Number,
            note.Velocity,
            note.Ticks
        );
        return [on, on.OffEvent!];
    }
}
