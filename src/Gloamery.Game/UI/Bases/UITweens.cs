namespace Gloamery.Game.UI;

/// <summary>The few motions that screens share. All run on the game clock unless the caller changes that.</summary>
public static class UITweens
{
    /// <summary>Takes the first opacity at once.</summary>
    public static Tween<float> Fade(this UIGroup group, float from, float to, float seconds) =>
        TweenUtils.value(group.Object, group.Alpha = from, to, seconds).OnStep(alpha => group.Alpha = alpha);

    /// <summary>Takes the first opacity at once.</summary>
    public static Tween<float> Fade(this UIGraphic graphic, float from, float to, float seconds) =>
        TweenUtils.value(graphic.Object, graphic.Alpha = from, to, seconds).OnStep(alpha => graphic.Alpha = alpha);

    /// <summary>Takes the first scale at once.</summary>
    public static Tween<Vector3> Zoom(this SceneObject target, float from, float to, float seconds)
    {
        target.LocalScale = new Vector3(from);
        return TweenUtils.scale(target, new Vector3(to), seconds);
    }

    /// <summary>Swells to a scale, and takes as long again to return to 1.</summary>
    public static void Pulse(this SceneObject target, float peak, float seconds, Ease ease) =>
        TweenUtils
            .value(target, -1, 1, 2 * seconds)
            .OnStep(t => target.LocalScale = new Vector3(float.Lerp(1, peak, ease.At(1 - MathF.Abs(t)))));
}
