/*
 * Builds tweens for screens and scene objects, and passes each one through OnGameClock before
 * handing it back. Single-axis moves and scales first go through a shared helper that takes an
 * axis index. The clock's step is static state set by UpdateTimeManual, so it has to be given for
 * the frame. Callers chain easing, delays and callbacks on the returned tween, and some call
 * Unscaled() to take it off this clock.
 */
namespace Gloamery.Game.Presentation;

/// <summary>Starts tweens on the game clock, which follows the time scale and stands still while the game is paused.</summary>
public static class TweenUtils
{
    public static Tween<Vector3> move(SceneObject node, Vector3 to, float time) =>
        OnGameClock(node.TweenPosition(to, time));

    /// <summary>Moves to where the target is now.</summary>
    public static Tween<Vector3> move(SceneObject node, SceneObject target, float time) =>
        move(node, target.Position, time);

    public static Tween<float> moveX(SceneObject node, float to, float time) => MoveAxis(node, 0, to, time);

    public static Tween<float> moveY(SceneObject node, float to, float time) => MoveAxis(node, 1, to, time);

    public static Tween<float> moveZ(SceneObject node, float to, float time) => MoveAxis(node, 2, to, time);

    public static Tween<Vector3> moveLocal(SceneObject node, Vector3 to, float time) =>
        OnGameClock(node.TweenLocalPosition(to, time));

    public static Tween<float> moveLocalX(SceneObject node, float to, float time) => MoveLocalAxis(node, 0, to, time);

    public static Tween<float> moveLocalY(SceneObject node, float to, float time) => MoveLocalAxis(node, 1, to, time);

    public static Tween<float> moveLocalZ(SceneObject node, float to, float time) => MoveLocalAxis(node, 2, to, time);

    /// <summary>
    /// The angles become a quaternion first, so the target is an orientation: an angle a full turn
    /// larger names the same one.
    /// </summary>
    public static Tween<Quaternion> rotate(SceneObject node, Vector3 eulerAngles, float time) =>
        OnGameClock(node.TweenRotation(Rotations.Euler(eulerAngles), time));

    public static Tween<Quaternion> rotateLocal(SceneObject node, Vector3 eulerAngles, float time) =>
        OnGameClock(node.TweenLocalRotation(Rotations.Euler(eulerAngles), time));

    public static Tween<float> rotateAround(SceneObject node, Vector3 axis, float add, float time) =>
        OnGameClock(node.TweenSpin(axis, add, time));

    /// <summary>
    /// Takes only the end scale. Zoom sets LocalScale to its first value before calling this, so
    /// the motion starts from there.
    /// </summary>
    public static Tween<Vector3> scale(SceneObject node, Vector3 to, float time) =>
        OnGameClock(node.TweenScale(to, time));

    public static Tween<float> scaleX(SceneObject node, float to, float time) => ScaleAxis(node, 0, to, time);

    public static Tween<float> scaleY(SceneObject node, float to, float time) => ScaleAxis(node, 1, to, time);

    public static Tween<Color> value(SceneObject owner, Color from, Color to, float time) =>
        OnGameClock(Tween.Value(owner, from, to, time));

    /// <summary>
    /// Changes nothing on the owner by itself: the caller applies each number in OnStep, as Fade
    /// does with Alpha. The owner is what lets cancel(owner) stop it.
    /// </summary>
    public static Tween<float> value(SceneObject owner, float from, float to, float time) =>
        OnGameClock(Tween.Value(owner, from, to, time));

    /// <summary>
    /// Has no owner to cancel by, so a caller that may need to stop it must keep its Id.
    /// </summary>
    public static Tween<float> value(float from, float to, float time) =>
        OnGameClock(Tween.Value(null, from, to, time));

    /// <summary>An id that names no running tween cancels nothing.</summary>
    public static void cancel(int uniqueId) => Tween.Cancel(uniqueId);

    public static void cancel(SceneObject owner) => Tween.Cancel(owner);

    public static void cancelAll(bool callComplete) => Tween.CancelAll(callComplete);

    public static void pause(SceneObject owner) => Tween.Pause(owner);

    public static void resume(SceneObject owner) => Tween.Resume(owner);

    /// <summary>Sets the step by which the game clock advances in this frame.</summary>
    public static void UpdateTimeManual(float deltaTime) => Tween.ManualStep = deltaTime;

    /// <summary>
    /// The getter and setter carry the whole position, and the index picks the component: 0 for X,
    /// 1 for Y, 2 for Z.
    /// </summary>
    private static Tween<float> MoveAxis(SceneObject node, int axis, float to, float time) =>
        OnGameClock(node.TweenAxis(() => node.Position, at => node.Position = at, axis, to, time));

    private static Tween<float> MoveLocalAxis(SceneObject node, int axis, float to, float time) =>
        OnGameClock(node.TweenAxis(() => node.LocalPosition, at => node.LocalPosition = at, axis, to, time));

    private static Tween<float> ScaleAxis(SceneObject node, int axis, float to, float time) =>
        OnGameClock(node.TweenAxis(() => node.LocalScale, size => node.LocalScale = size, axis, to, time));

    /// <summary>
    /// The type parameter keeps the concrete tween type, so callers can still chain a typed OnStep.
    /// A new starter method must also go through here to run on the manual clock.
    /// </summary>
    private static T OnGameClock<T>(T tween)
        where T : Tween => tween.OnClock(TweenClock.Manual);
}
