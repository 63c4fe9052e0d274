namespace Gloamery.Engine.Tweens;

/// <summary>The shapes that a change over time can take.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InBounce,
    OutBounce,
    InElastic,
    OutElastic,
    InOutElastic,
}
