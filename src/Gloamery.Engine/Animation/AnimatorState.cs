namespace Gloamery.Engine.Animation;

/// <summary>One motion of a figure.</summary>
/// <param name="Seconds">Its length at speed 1.</param>
/// <param name="Sample">Fills in the pose for a progress from 0 to 1.</param>
public sealed record AnimatorState(string Name, float Seconds, Action<Pose, float> Sample)
{
    /// <summary>As <see cref="Next"/>: back to the latest state that had no next one.</summary>
    public const string Previous = "<previous>";

    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has played through; without one it holds its end.</summary>
    public string? Next { get; init; }

    public float NextFadeSeconds { get; init; } = 0.15f;

    /// <summary>Called when the state has played through.</summary>
    public Action? Finished { get; init; }
}
