namespace Gloamery.Robot;

/// <summary>How a level ended.</summary>
public sealed record LevelOutcome(string LevelId, LevelOutcome.Kind Ending, int Accuracy, int Scares)
{
    public enum Kind
    {
        Completed,
        Lost,

        /// <summary>An error ended it.</summary>
        Failed,

        /// <summary>It was still going when the time limit came.</summary>
        Stuck,
    }

    public override string ToString() =>
        $"{LevelId} {Ending.ToString().ToLowerInvariant()} accuracy={Accuracy} scares={Scares}";
}
