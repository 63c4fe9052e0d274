namespace Gloamery.Engine.Services;

/// <summary>What the advertising service says a viewing was worth.</summary>
public readonly record struct AdReward(double Amount, string Type);
