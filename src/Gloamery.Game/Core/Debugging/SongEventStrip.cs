/*
 * Shows the note events of the current song as labels below a row of bar numbers, and slides its
 * own object so that the current time stays in place. ShowSong brings the labels in line with the
 * song and Zoom changes the scale; both end by laying out all entries again. ScrollTo multiplies
 * by the same noteEventsOffset, so labels and scrolling agree, and it has to be called repeatedly
 * to glide.
 */
using System.Globalization;

namespace Gloamery.Game.Core;

/// <summary>The song's notes as a row of small labels that scrolls with the clock, under bar numbers.</summary>
public sealed class SongEventStrip : Component
{
    private const int Bars = 50;
    private const int DisappearNote = 58;
    private const int AppearNote = 59;

    private readonly Dictionary<SongEvent, SceneObject> noteEventEntries = [];
    private readonly List<SceneObject> timeStampEntries = [];
    private float noteEventsOffset = 6;

    /// <summary>One label; its root carries a text.</summary>
    public required Template songEventEntryTemplate { get; init; }

    /// <summary>Adds entries for the events that are new to the song, and removes those of events that have gone.</summary>
    public void ShowSong()
    {
        // A set, so events that compare equal share one label.
        var notes = SongManager.GetSongData().GetAllEvents().OfType<NoteSongEvent>().ToHashSet();
        // ToList finishes the comparison before the loop removes entries from the dictionary being
        // compared.
        foreach (var gone in noteEventEntries.Keys.Except(notes).ToList())
        {
            noteEventEntries[gone].Destroy();
            noteEventEntries.Remove(gone);
        }
        foreach (var note in notes.Where(note => !noteEventEntries.ContainsKey(note)))
            noteEventEntries[note] = AddEntry($"{note.getTrgID()} - {note.n}", Describe(note.n));
        // Fills up to 50 once; later calls find the list full and add nothing.
        for (var bar = timeStampEntries.Count; bar < Bars; bar++)
            timeStampEntries.Add(AddEntry($"{bar}", ($"{bar}", Color.White)));
        RecalculateSongEventPositions();
    }

    public void Zoom(float factor)
    {
        // A factor of 2 takes the scale from 6 to 12. The strip's own position is not changed here
        // but follows through the next calls of ScrollTo.
        noteEventsOffset *= factor;
        RecalculateSongEventPositions();
    }

    /// <summary>
    /// At quarter beat 10 and scale 6 the goal is X = -60, which brings a label laid at 60 to the
    /// origin. Each call covers 10 * deltaTime of the remaining way: a fifth at 0.02 seconds.
    /// </summary>
    public void ScrollTo(long quarterBeat, float deltaTime) =>
        Object.LocalPosition = Object.LocalPosition with
        {
            X = Scalar.Lerp(Object.LocalPosition.X, -noteEventsOffset * quarterBeat, 10 * deltaTime),
        };

    /// <summary>
    /// The first matching arm wins. The two marker kinds are told by how the number begins, so
    /// -200003 gives PRE and -200017 gives POST; 59 gives "+59", 58 gives "×58" and 60 plain "60".
    /// </summary>
    private static (string Label, Color Color) Describe(int note) =>
        note.ToString(CultureInfo.InvariantCulture) switch
        {
            var number when number.StartsWith("-20000", StringComparison.Ordinal) => ("PRE", new Color(0, 1, 0)),
            var number when number.StartsWith("-20001", StringComparison.Ordinal) => ("POST", new Color(1, 0, 0)),
            var number when note == AppearNote => ($"+{number}", new Color(0.4f, 0.8f, 1)),
            var number when note == DisappearNote => ($"×{number}", new Color(1, 0.6f, 0.2f)),
            var number => (number, new Color(0.8f, 0.8f, 0.8f)),
        };

    private SceneObject AddEntry(string name, (string Label, Color Color) look)
    {
        var text = songEventEntryTemplate.Instantiate<UIText>(Object);
        (text.Object.Name, text.Text, text.Color) = (name, look.Label, look.Color);
        return text.Object;
    }

    private void RecalculateSongEventPositions()
    {
        const float BarNumberHeight = 40;
        foreach (var (songEvent, entry) in noteEventEntries)
            entry.LocalPosition = new Vector3(noteEventsOffset * songEvent.t, 0, 0);
        // Bar 1 lies at X = 0, so the label for bar 0 sits one bar to the left of the start.
        foreach (var (bar, stamp) in timeStampEntries.Index())
            stamp.LocalPosition = new Vector3(
                noteEventsOffset * (bar - 1) * SongManager.QUARTER_BEAT_X_BAR,
                BarNumberHeight,
                0
            );
    }
}
