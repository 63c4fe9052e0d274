namespace Gloamery.Game.Gameplay;

public partial class TriggerableElement
{
    /// <summary>What one note expands to: further events for the song, and the notes at which the element comes on.</summary>
    public sealed class RelatedEventsWrapper(TriggerableElement element)
    {
        public List<SongEvent> events { get; } = [];

        public List<NoteSongEvent> appearEvents { get; } = [];

        public TriggerableElement triggerableElement { get; private set; } = element;

        public void AddEvent(SongEvent? songEvent)
        {
            if (songEvent is not null)
                events.Add(songEvent);
        }

        public void AddEvents(IEnumerable<SongEvent> songEvents) => events.AddRange(songEvents);

        public void AddEventAt(int index, SongEvent songEvent) => events.Insert(index, songEvent);

        public void AddAppearanceEvent(TriggerableElement element, NoteSongEvent noteEvent)
        {
            appearEvents.Add(noteEvent);
            triggerableElement = element;
        }

        public void AddFromWrapper(RelatedEventsWrapper other)
        {
            AddEvents(other.events);
            foreach (var appearance in other.appearEvents)
                AddAppearanceEvent(other.triggerableElement, appearance);
        }

        /// <summary>Adds a generated note on the element's own track.</summary>
        public NoteSongEvent AddNote(long quarterBeat, int noteNumber)
        {
            var note = new NoteSongEvent(quarterBeat, noteNumber, TrackId);
            events.Add(note);
            return note;
        }

        /// <summary>Adds a generated appear note ahead of all other events.</summary>
        public void AddAppearNote(long quarterBeat, int noteNumber)
        {
            var note = new NoteSongEvent(quarterBeat, noteNumber, TrackId);
            AddEventAt(0, note);
            appearEvents.Add(note);
        }

        /// <summary>Adds a sound that is heard exactly on a quarter beat; pan runs from -1 (left) to 1.</summary>
        public void AddSound(long quarterBeat, string soundName, float pan = 0) =>
            events.Add(new SoundNoteSongEvent(quarterBeat, soundName, TrackId, pan));

        /// <summary>Adds a sound that repeats from one quarter beat on, for a number of them.</summary>
        public void AddLoopedSound(long quarterBeat, string soundName, int quarterBeats) =>
            events.Add(
                new SoundNoteSongEvent(
                    quarterBeat,
                    soundName,
                    TrackId,
                    0,
                    quarterBeats * SongManager.TICKS_PER_QUARTER_BEAT,
                    true
                )
            );

        /// <summary>Adds the notes of a pattern from a quarter beat on, each with all that it expands to.</summary>
        public void AddPattern(long quarterBeat, PatternUtils.PatternData pattern, int signatureNumerator)
        {
            foreach (var note in pattern.getNotes())
                AddFromWrapper(
                    triggerableElement.generateRelatedEvents(AddNote(quarterBeat + note.t, note.n), signatureNumerator)
                );
        }

        private string TrackId => triggerableElement.id.ToLowerInvariant();
    }
}
