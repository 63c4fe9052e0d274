using NAudio.Midi;

namespace Gloamery.Game.Tests;

/// <summary>Small standard MIDI files: a metre, no tempo, and one note on a track of its own for each given note.</summary>
internal static class MidiFiles
{
    /// <param name="metreDenominatorPower">The metre's lower number as a power of two: 2 for 4/4, 3 for 4/8.</param>
    public static byte[] Write(
        int ticksPerQuarterNote,
        int metreDenominatorPower,
        params (string Track, int Tick, int Note)[] notes
    )
    {
        var events = new MidiEventCollection(1, ticksPerQuarterNote);
        events.AddTrack([new TimeSignatureEvent(0, 4, metreDenominatorPower, 24, 8)]);
        foreach (var (track, tick, number) in notes)
        {
            var note = new NoteOnEvent(tick, 1, number, 100, 24);
            events.AddTrack([new TextEvent(track, MetaEventType.SequenceTrackName, 0), note, note.OffEvent!]);
        }
        events.PrepareForExport();
        var file = new MemoryStream();
        MidiFile.Export(file, events);
        return file.ToArray();
    }
}
