namespace Gloamery.Game.Monsters;

/// <summary>
/// The notes that a monster shows between the opening and the closing of a sequence, kept while the score is expanded
/// so that the closing note can echo them with the same spacing.
/// </summary>
/// <typeparam name="TMonster">Whose memory it is.</typeparam>
internal sealed class EchoMemory<TMonster>
{
    private readonly List<NoteSongEvent> notesToMemorize = [];
    private long? startMemorizingTime;

    public static EchoMemory<TMonster> Current => PerSong<EchoMemory<TMonster>>.Value;

    public bool IsOpen => startMemorizingTime is not null;

    public int Count => notesToMemorize.Count;

    public void Open(long quarterBeat) => startMemorizingTime = quarterBeat;

    /// <summary>Forgets the opening but not the notes.</summary>
    public void Abandon() => startMemorizingTime = null;

    /// <summary>
    /// Keeps a copy: a note added during play is moved along the song's loops once filed, and its echo is counted from
    /// where it stood in the run of notes.
    /// </summary>
    public void Remember(NoteSongEvent shown) => notesToMemorize.Add(new NoteSongEvent(shown));

    /// <summary>Empties the memory, and answers with each shown note and the quarter beat of its echo.</summary>
    public List<(NoteSongEvent Shown, long EchoAt)> Close(long quarterBeat)
    {
        var echoes = notesToMemorize.ConvertAll(shown =>
            (shown, quarterBeat + shown.t - startMemorizingTime.GetValueOrDefault())
        );
        notesToMemorize.Clear();
        Abandon();
        return echoes;
    }
}
