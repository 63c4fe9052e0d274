namespace Gloamery.Engine.Animation;

/// <summary>
/// What an animator state asks of a figure at one moment: offsets from the rest pose for joints, found by name
/// below the animator, and values for the animator's channels. Requests for one joint add up.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, JointOffset> joints = [];
    private readonly Dictionary<string, float> values = [];

    internal Dictionary<string, JointOffset> Joints => joints;

    /// <summary>Turns a joint by Euler angles, in degrees.</summary>
    public Pose Turn(string joint, float x, float y = 0, float z = 0) =>
        Change(joint, new JointOffset(default, Rotations.Euler(x, y, z), Vector3.One));

    public Pose Move(string joint, float x, float y, float z = 0) =>
        Change(joint, JointOffset.None with { Shift = new Vector3(x, y, z) });

    public Pose Scale(string joint, float x, float y, float z) =>
        Change(joint, JointOffset.None with { Stretch = new Vector3(x, y, z) });

    public Pose Scale(string joint, float factor) => Scale(joint, factor, factor, factor);

    /// <summary>Sets a channel (see <see cref="Animator.AddChannel"/>); one that no state sets rests at 0.</summary>
    public Pose Set(string channel, float value)
    {
        values[channel] = value;
        return this;
    }

    internal JointOffset OffsetOf(string joint) => joints.GetValueOrDefault(joint, JointOffset.None);

    internal float ValueOf(string channel) => values.GetValueOrDefault(channel);

    internal void Clear()
    {
        joints.Clear();
        values.Clear();
    }

    private Pose Change(string joint, JointOffset by)
    {
        var old = OffsetOf(joint);
        joints[joint] = new JointOffset(old.Shift + by.Shift, old.Turn * by.Turn, old.Stretch * by.Stretch);
        return this;
    }
}
