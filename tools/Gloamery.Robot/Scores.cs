namespace Gloamery.Robot;

/// <summary>Scores written in a line, for trying out single rules.</summary>
public static class Scores
{
    /// <summary>A 4/4 score at 120 beats a minute, from words such as <c>car:128:60</c>: track, quarter beat, note.</summary>
    public static QXSD Of(params IEnumerable<string> lines) =>
        new()
        {
            signatureNumerator = 4,
            signatureDenominator = 4,
            tempoEvents = [new TempoSongEvent(0, 500_000)],
            ne =
            [
                .. lines
                    .SelectMany(line => line.Split(' '))
                    .Select(word => word.Split(':'))
                    .Select(parts => new NoteSongEvent(long.Parse(parts[1]), int.Parse(parts[2]), parts[0]))
                    .OrderBy(note => note.t),
            ],
        };
}
