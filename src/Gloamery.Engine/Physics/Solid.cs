using nkast.Aether.Physics2D.Dynamics;

namespace Gloamery.Engine.Physics;

/// <summary>Something that takes up room in the nearest <see cref="PhysicsSpace"/> while it is live.</summary>
public abstract class Solid : Component
{
    private protected PhysicsSpace Space =>
        field ??= Object.FindAbove<PhysicsSpace>() ?? throw new InvalidOperationException($"{Object} is in no space.");

    private protected Body? Body { get; private set; }

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => RemoveBody();

    private protected abstract void Shape(Body body);

    /// <summary>Makes the body anew from the object's present pose.</summary>
    private protected void Rebuild()
    {
        RemoveBody();
        var angle = float.DegreesToRadians(Object.LocalEulerAngles.Z);
        Body = Space.Simulation.CreateBody(Space.ToMetres(Object.LocalPosition.AsVector2()), angle);
        Body.Tag = this;
        Shape(Body);
    }

    private void RemoveBody()
    {
        if (Body is not null)
            Space.Simulation.Remove(Body);
        Body = null;
    }
}
