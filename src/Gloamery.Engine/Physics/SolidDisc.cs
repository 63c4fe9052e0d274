using nkast.Aether.Physics2D.Dynamics;

namespace Gloamery.Engine.Physics;

/// <summary>A round body that moves its object while it is falling, and stands as an obstacle otherwise.</summary>
public sealed class SolidDisc : Solid
{
    private readonly Queue<Solid> touched = [];

    /// <summary>Raised after the step in which it touched something, when bodies may safely be changed.</summary>
    public event Action<Solid>? Collided;

    public required float Radius { get; init; }

    /// <summary>The part of its speed that it keeps in a collision.</summary>
    public float Bounce { get; init; }

    /// <summary>It starts to fall from where its object stands.</summary>
    public bool IsFalling
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            if (changed && IsLive)
                Rebuild();
        }
    }

    protected internal override void OnLateFrame()
    {
        if (IsFalling && Body is not null)
        {
            Object.LocalPosition = new Vector3(Body.Position.X, Body.Position.Y, 0) * Space.UnitsPerMetre;
            Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Body.Rotation);
        }
        while (touched.TryDequeue(out var other))
            Collided?.Invoke(other);
    }

    private protected override void Shape(Body body)
    {
        body.BodyType = IsFalling ? BodyType.Dynamic : BodyType.Static;
        body.AngularDamping = 2;
        body.CreateCircle(Radius / Space.UnitsPerMetre, 1).Restitution = Bounce;
        body.OnCollision += (_, other, _) =>
        {
            touched.Enqueue((Solid)other.Body.Tag);
            return true;
        };
    }
}
