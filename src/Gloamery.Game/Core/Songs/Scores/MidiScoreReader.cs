/*
 * Reads the tempo, time signature and notes of a MIDI stream into a QXSD. Read merges the tracks
 * by time for tempo and signature, but NotesOf takes them one by one, since a track's name decides
 * whose notes it holds. Starts are converted from ticks to quarter beats, while note lengths stay
 * in ticks.
 */
using NAudio.Midi;

namespace Gloamery.Game.Core;

/// <summary>Turns a MIDI file into a score. Ticks are taken as 96 to the quarter note, whatever the file says.</summary>
internal static class MidiScoreReader
{
    public static QXSD Read(Stream midi, bool isPlayerCustomLevel)
    {
        var tracks = Parse(midi).Events;
        // The order matters later: BuildSongDataFromQXSD takes the first tempo as the initial one,
        // and of two tempos in one quarter beat the later wins.
        var events = tracks.SelectMany(track => track).OrderBy(e => e.AbsoluteTime).ToList();
        // MIDI stores the denominator as a power of two, so a stored 3 becomes 1 << 3 = 8.
        var signature = events.OfType<TimeSignatureEvent>().LastOrDefault(e => e.AbsoluteTime == 0);
        var score = new QXSD
        {
            signatureNumerator = signature?.Numerator ?? 4,
            signatureDenominator = signature is null ? 4 : 1 << signature.Denominator,
            ne = [.. tracks.SelectMany(track => NotesOf(track, isPlayerCustomLevel)).OrderBy(note => note.t)],
            tempoEvents =
            [
                .. events
                    .OfType<TempoEvent>()
                    .Select(e => new TempoSongEvent(QuarterBeatOf(e), e.MicrosecondsPerQuarterNote)),
            ],
        };
        return score.ne.Count > 0
            ? score
            : throw new QXFD.NoNotesInMidi("No score track of the MIDI file holds a note.");
    }

    private static MidiFile Parse(Stream midi)
    {
        try
        {
            return new MidiFile(midi, strictChecking: false);
        }
        catch (Exception failure) when (failure is FormatException or EndOfStreamException or ArgumentException)
        {
            throw new InvalidDataException($"The MIDI file cannot be read: {failure.Message}", failure);
        }
    }

    private static IEnumerable<NoteSongEvent> NotesOf(IList<MidiEvent> track, bool isPlayerCustomLevel)
    {
        var name = track
            .OfType<TextEvent>()
            .FirstOrDefault(e => e.MetaEventType == MetaEventType.SequenceTrackName)
            ?.Text;
        // Unnamed tracks and those without the prefix give no notes; "MIDI melody" yields the id
        // "melody".
        if (name is null || !name.StartsWith(QXFD.MIDI_TRACK_MONSTER_PREFIX, StringComparison.Ordinal))
            return [];

        var id = name.Replace(QXFD.MIDI_TRACK_MONSTER_PREFIX + " ", "", StringComparison.Ordinal);
        if (isPlayerCustomLevel && QXFD.EXCLUDED_TRIGGERABLES_FOR_PLAYER_CUSTOM_LEVELS.Contains(id.ToLowerInvariant()))
            return [];

        return track
            .OfType<NoteOnEvent>()
            .Where(note => note.Velocity > 0)
            .OrderBy(note => note.AbsoluteTime)
            .ThenBy(note => note.NoteNumber)
            .Select(note => new NoteSongEvent(
                QuarterBeatOf(note),
                note.NoteNumber,
                id,
                note.OffEvent is null ? 0 : note.NoteLength,
                note.Velocity
            ));
    }

    /// <summary>
    /// Whole division rounds down: ticks 96 to 101 fall in quarter beat 16.
    /// </summary>
    private static long QuarterBeatOf(MidiEvent e) => e.AbsoluteTime / SongManager.TICKS_PER_QUARTER_BEAT;
}
