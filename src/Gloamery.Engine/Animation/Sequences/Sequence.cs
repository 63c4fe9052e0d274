namespace Gloamery.Engine.Animation;

/// <summary>Tracks of clips on one line of time, in seconds. A <see cref="SequencePlayer"/> plays it.</summary>
public sealed class Sequence(string name, float duration)
{
    private readonly List<SequenceTrack> tracks = [];

    public string Name { get; } = name;

    public float Duration { get; } = duration;

    public IReadOnlyList<SequenceTrack> Tracks => tracks;

    /// <summary>Adds a track that acts on the given target, or on whatever the player binds to its name.</summary>
    public SequenceTrack AddTrack(string name, object? target = null) => Add(new SequenceTrack(name, target));

    public T Add<T>(T track)
        where T : SequenceTrack
    {
        tracks.Add(track);
        return track;
    }
}
