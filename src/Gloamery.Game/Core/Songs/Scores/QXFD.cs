namespace Gloamery.Game.Core;

/// <summary>The notes of a score, as stored in a manifest.</summary>
public class QXFD
{
    public const int NUMBER_OF_TICKS_IN_BEAT = 24;
    public const string MIDI_TRACK_MONSTER_PREFIX = "MIDI";

    public static readonly IReadOnlyList<string> EXCLUDED_TRIGGERABLES_FOR_PLAYER_CUSTOM_LEVELS = ["internal"];

    /// <summary>The notes of every track, sorted by quarter beat.</summary>
    public List<NoteSongEvent> ne = [];

    public static QXFD createFileFromMidi(string path, bool isPlayerCustomLevel) =>
        new() { ne = QXSD.createFileFromMidi(path, isPlayerCustomLevel).ne };

    public void addSongEvent(NoteSongEvent noteEvent) => ne.Add(noteEvent);

    /// <summary>The melody's notes come first, since other tracks take pitches from it as they are expanded.</summary>
    public List<NoteSongEvent> getNoteSongEvents() => [.. ne.OrderBy(note => note.getTrgID() != "melody")];

    public List<string> GetTriggerablesNames() => [.. ne.Select(note => note.getTrgID()).Distinct()];

    /// <summary>No score track of a MIDI file holds a note.</summary>
    public sealed class NoNotesInMidi(string? message = null, Exception? inner = null) : Exception(message, inner);
}
