/*
 * Keeps an object's local pose and derives its world pose on demand. Setting a local value marks
 * the cached pose of the object and its descendants as stale; reading a world value rebuilds it
 * through the parents. World setters convert to local values first, so only the local pose is ever
 * the source.
 */
namespace Gloamery.Engine.Scenes;

public sealed partial class SceneObject
{
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    /// <summary>
    /// While this is true it is true for all ancestors as well, since resolving a pose resolves the
    /// parent's too.
    /// </summary>
    private bool isPoseKnown;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under a parent whose matrix cannot be inverted, ToLocal yields zero, so the local
        // position becomes zero whatever the value.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            ResolvePose();
            return worldRotation;
        }
        // Undoes the parent's turn: a world yaw of 90 degrees under a parent yawed by 30 is stored
        // as 60. Normalizing keeps rounding errors from building up.
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to this object; exact unless a stretched parent is also turned.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>Local to world, for row vectors.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            ResolvePose();
            return worldMatrix;
        }
    }

    /// <summary>
    /// Built from the rotation alone, so scale does not stretch the three axes.
    /// </summary>
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Zero when the object is scaled down to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Takes the world position and rotation of another object.</summary>
    public void SetPose(SceneObject mark) => SetPose(mark.Position, mark.Rotation);

    public void ResetLocalPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Uses the world position, so a parent's pose is taken into account.
    /// </summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position);

    private void InvalidatePose()
    {
        // An already stale object has no descendant with a known pose, so the walk can stop here.
        // Repeated setters therefore cost little. Anything that changes the parent must call this
        // too.
        if (!isPoseKnown)
            return;
        isPoseKnown = false;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private void ResolvePose()
    {
        if (isPoseKnown)
            return;
        isPoseKnown = true;
        // With row vectors the left factor applies first: scale, then rotation, then the
        // translation set below.
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is null)
            return;
        // The parent's matrix goes on the right because it applies last. A child at local x = 1
        // under an unturned parent at x = 10 with scale 2 ends up at x = 12.
        worldMatrix *= Parent.WorldMatrix;
        // Quaternions compose the other way round, with the local turn on the right. Keeping the
        // rotation apart spares it from being extracted from a matrix that scale may have skewed.
        worldRotation = Parent.Rotation * LocalRotation;
    }
}
