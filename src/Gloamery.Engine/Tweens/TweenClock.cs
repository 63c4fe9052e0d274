namespace Gloamery.Engine.Tweens;

/// <summary>The time that moves a tween.</summary>
public enum TweenClock
{
    Scaled,
    Unscaled,

    /// <summary>Advances by <see cref="Tween.ManualStep"/> each frame.</summary>
    Manual,
}
