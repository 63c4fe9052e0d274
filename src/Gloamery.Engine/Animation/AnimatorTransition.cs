namespace Gloamery.Engine.Animation;

/// <summary>A rule that cross-fades to a state as soon as its condition holds.</summary>
/// <param name="From">The state in which the rule applies; null for any other than the target.</param>
public sealed record AnimatorTransition(string? From, string To, Func<Animator, bool> When, float FadeSeconds = 0.15f);
