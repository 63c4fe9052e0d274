namespace Gloamery.Engine.Rendering;

/// <summary>The pictures that flares and particles can show.</summary>
public enum SparkShape
{
    Glow,
    Soft,
    Dot,
    Twinkle,
    Star,
    Ring,
    Puff,
    Heart,
    Note,
    Confetti,
    Streak,
}
