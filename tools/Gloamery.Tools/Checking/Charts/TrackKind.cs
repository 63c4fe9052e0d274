namespace Gloamery.Tools.Checking.Charts;

/// <summary>What the chart rules know of one kind of track beyond what its element's note table says.</summary>
/// <param name="Track">The track's name, or the start of names followed by <c>*</c>.</param>
/// <param name="AttackGap">The fewest quarter beats between one of its attacks and any attack before it.</param>
/// <param name="Own">Rules that only this kind of track keeps, given the level and the track's notes.</param>
public sealed record TrackKind(
    string Track,
    int AttackGap = TrackKind.UsualAttackGap,
    Func<LevelChart, IReadOnlyList<ScoreNote>, IEnumerable<Problem>>? Own = null
)
{
    public const int UsualAttackGap = 8;

    public bool Fits(string track) =>
        Track.EndsWith('*')
            ? track.StartsWith(Track[..^1], StringComparison.OrdinalIgnoreCase)
            : string.Equals(track, Track, StringComparison.OrdinalIgnoreCase);
}
