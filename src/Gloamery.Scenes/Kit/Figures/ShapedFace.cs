namespace Gloamery.Scenes.Kit;

/// <summary>
/// A face modelled in the figure's own shape rather than painted on it, as the car's lamps and grille are: the box that
/// it fills about its joint, for whatever must keep it in sight.
/// </summary>
public sealed class ShapedFace : Component
{
    /// <summary>The box's lowest corner, in the joint's space.</summary>
    public Vector3 From { get; init; }

    /// <summary>The box's highest corner, in the joint's space.</summary>
    public Vector3 To { get; init; }

    /// <summary>The box's eight corners, where the joint stands now.</summary>
    public IEnumerable<Vector3> Corners()
    {
        Matrix4x4 placing = Object.WorldMatrix;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? From.X : To.X,
                (corner & 2) == 0 ? From.Y : To.Y,
                (corner & 4) == 0 ? From.Z : To.Z
            );
            yield return Vector3.Transform(point, placing);
        }
    }
}
