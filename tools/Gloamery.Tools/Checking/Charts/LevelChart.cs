namespace Gloamery.Tools.Checking.Charts;

/// <summary>A level's score as the game reads it, with what its elements made of it and what its song sounds like.</summary>
public sealed record LevelChart
{
    public required string LevelId { get; init; }

    /// <summary>Where the song is, for faults that belong to no note.</summary>
    public required string SongPlace { get; init; }

    /// <summary>4, or 3 for a score in 4/8.</summary>
    public int Signature { get; init; } = 4;

    /// <summary>Microseconds per quarter note, by the quarter beat on which each tempo begins.</summary>
    public required IReadOnlyList<(long At, double Microseconds)> Tempos { get; init; }

    /// <summary>In order of time.</summary>
    public required IReadOnlyList<ScoreNote> Notes { get; init; }

    /// <summary>The length of each stem, in seconds.</summary>
    public IReadOnlyDictionary<string, double> Stems { get; init; } = new Dictionary<string, double>();

    /// <summary>The sounds that the level serves, of those that its elements ask for.</summary>
    public IReadOnlySet<string> ServedSounds { get; init; } = new HashSet<string>();

    /// <summary>Whether the level is a mini-game, whose elements come from its parameters.</summary>
    public string? MiniGame { get; init; }

    /// <summary>A mini-game's parameters, as the game read them.</summary>
    public LevelBundleParams? Parameters { get; init; }

    public IEnumerable<ScoreNote> On(string track) => Notes.Where(note => note.IsOn(track));

    /// <summary>When a quarter beat starts, in seconds from the start of the song. The last tempo goes on for ever.</summary>
    public double Seconds(long quarterBeat)
    {
        double seconds = 0;
        for (var i = 0; i < Tempos.Count; i++)
        {
            var end = i + 1 < Tempos.Count ? Math.Min(quarterBeat, Tempos[i + 1].At) : quarterBeat;
            if (end <= Tempos[i].At)
                break;
            seconds += (end - Tempos[i].At) * Tempos[i].Microseconds / (Signature * 4_000_000.0);
        }
        return seconds;
    }
}
