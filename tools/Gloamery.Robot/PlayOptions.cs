namespace Gloamery.Robot;

/// <summary>How the robot plays a level.</summary>
public sealed record PlayOptions
{
    public Device Device { get; init; }

    /// <summary>How late every answer comes; negative is early.</summary>
    public double OffsetMilliseconds { get; init; }

    /// <summary>Answers no attack; it still dismisses dialogs.</summary>
    public bool Idle { get; init; }

    public bool Guideless { get; init; }

    /// <summary>Seconds of play after which a level that has not ended counts as stuck.</summary>
    public double TimeLimit { get; init; } = 900;
}
