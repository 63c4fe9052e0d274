/*
 * Offsets a joint from its rest pose and blends two offsets for a cross-fade.
 */
namespace Gloamery.Engine.Animation;

internal readonly record struct JointOffset(Vector3 Shift, Quaternion Turn, Vector3 Stretch)
{
    /// <summary>
    /// Stretch multiplies the rest scale, so one is neutral.
    /// </summary>
    public static JointOffset None => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static JointOffset Blend(JointOffset from, JointOffset to, float t) =>
        new(
            Vector3.Lerp(from.Shift, to.Shift, t),
            Quaternion.Slerp(from.Turn, to.Turn, t),
            Vector3.Lerp(from.Stretch, to.Stretch, t)
        );
}
