namespace Gloamery.Engine.Audio;

/// <summary>A channel of a <see cref="MixingDesk"/>: one level and pitch for all the sources that play into it.</summary>
public sealed class AudioGroup(string name, AudioGroup? parent = null)
{
    /// <summary>At this level and below, a group is silent.</summary>
    public const float SilentDecibels = -80;

    private float pitch = 1;

    public string Name { get; } = name;

    public float Decibels { get; set; }

    /// <summary>Multiplies the pitch of its sources; reads as the product with its parents'.</summary>
    public float Pitch
    {
        get => pitch * (parent?.Pitch ?? 1);
        set => pitch = value;
    }

    /// <summary>What the current snapshot adds to <see cref="Decibels"/>.</summary>
    internal float SnapshotDecibels { get; set; }

    internal float Gain
    {
        get
        {
            var level = Decibels + SnapshotDecibels;
            return level <= SilentDecibels ? 0 : MathF.Pow(10, level / 20) * (parent?.Gain ?? 1);
        }
    }
}
