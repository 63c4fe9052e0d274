namespace Gloamery.Engine.Hosting;

/// <summary>What a host gives the game that it runs.</summary>
public sealed record AppOptions
{
    public required ITimeSource TimeSource { get; init; }

    public Settings Settings { get; init; } = Settings.Empty;

    public BuilderCatalog Builders { get; init; } = BuilderCatalog.Empty;

    /// <summary>Seeds <see cref="Chance"/>; without one every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>Time is simulated, so nothing may wait on another thread while it passes.</summary>
    public bool IsHeadless { get; init; }
}
