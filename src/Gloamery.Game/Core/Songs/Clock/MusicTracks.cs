namespace Gloamery.Game.Core;

/// <summary>The stems of a level's music by alias. They always stand at the same place of the song.</summary>
internal sealed class MusicTracks
{
    private const float GlidePerSecond = 4;

    private readonly OrderedDictionary<string, AudioSource> audioSources = [];
    private readonly Dictionary<string, float> targetVolumeByAlias = [];
    private readonly Dictionary<AudioSource, SceneObject> placeBySource = [];

    public AudioSource? Main => audioSources.Count > 0 ? audioSources.GetAt(0).Value : null;

    public AudioSource this[string alias] => audioSources[alias];

    public bool Has(string alias) => audioSources.ContainsKey(alias);

    public void Add(string alias, AudioSource source) => audioSources.Add(alias, source);

    public void GlideTo(string alias, float volume) => targetVolumeByAlias[alias] = volume;

    public void SetVolume(string alias, float volume)
    {
        audioSources[alias].Volume = volume;
        targetVolumeByAlias.Remove(alias);
    }

    /// <summary>The source follows the place and is not put under it: hiding the place must not stop a stem.</summary>
    public void Attach(AudioSource source, SceneObject place) => placeBySource[source] = place;

    public void Update(float deltaTime)
    {
        foreach (var (source, place) in placeBySource)
        {
            if (place.Exists())
                source.Object.Position = place.Position;
        }
        foreach (var (alias, target) in targetVolumeByAlias)
        {
            var source = audioSources[alias];
            source.Volume = Scalar.Lerp(source.Volume, target, deltaTime * GlidePerSecond);
        }
    }

    /// <summary>Plays every stem from a song time, with the jump that comes next, if any, on the audio clock.</summary>
    public void Play(double position, float pitch, (double ClockTime, double Position)? seam)
    {
        foreach (var (_, source) in audioSources)
        {
            source.Stop();
            (source.Position, source.Pitch) = (position, pitch);
            source.Play();
            if (seam is { } jump)
                source.SeekScheduled(jump.ClockTime, jump.Position);
        }
    }

    public void Pause()
    {
        using (Mixer.Current.Hold())
        {
            foreach (var (_, source) in audioSources)
                source.Pause();
        }
    }

    public void Clear()
    {
        foreach (var (_, source) in audioSources)
            source.Object.Destroy();
        audioSources.Clear();
        targetVolumeByAlias.Clear();
        placeBySource.Clear();
    }
}
