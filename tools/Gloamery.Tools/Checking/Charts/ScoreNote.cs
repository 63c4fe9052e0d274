namespace Gloamery.Tools.Checking.Charts;

/// <summary>A note of a level's score, where the song wrote it, and what the game's own element made of it.</summary>
/// <param name="Track">The track's name as the score spells it, such as <c>Car</c>.</param>
/// <param name="At">Its quarter beat.</param>
/// <param name="Ticks">How long it is held: six ticks to a quarter beat.</param>
/// <param name="Place">The file and line of the song that wrote it.</param>
/// <param name="Expansion">The events that its element adds for it, such as warnings, hints and sounds.</param>
public sealed record ScoreNote(
    string Track,
    long At,
    int Number,
    long Ticks,
    string Place,
    NoteRole Role = NoteRole.Other,
    IReadOnlyList<ExpandedEvent>? Expansion = null
)
{
    public const int TicksPerQuarterBeat = SongManager.TICKS_PER_QUARTER_BEAT;

    public IReadOnlyList<ExpandedEvent> Added => Expansion ?? [];

    public bool IsOn(string track) => string.Equals(Track, track, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"{Track} note {Number} at quarter beat {At}";
}
