using Flat = nkast.Aether.Physics2D.Common.Vector2;
using Simulation = nkast.Aether.Physics2D.Dynamics.World;

namespace Gloamery.Engine.Physics;

/// <summary>A flat world with gravity. Its bodies are descendants whose local x and y are their place in it.</summary>
public sealed class PhysicsSpace : Component
{
    private const float StepSeconds = 1 / 60f;
    private const int MaxStepsPerFrame = 4;

    private float unsimulated;

    /// <summary>The solver is tuned for bodies of about a metre.</summary>
    public float UnitsPerMetre { get; init; } = 50;

    /// <summary>Downwards, in units per second squared.</summary>
    public float Gravity { get; init; } = 1000;

    internal Simulation Simulation => field ??= new Simulation(ToMetres(new Vector2(0, -Gravity)));

    internal Flat ToMetres(Vector2 point) => new(point.X / UnitsPerMetre, point.Y / UnitsPerMetre);

    protected internal override void OnFrame()
    {
        unsimulated = MathF.Min(unsimulated + Time.Delta, MaxStepsPerFrame * StepSeconds);
        // Half a step of slack keeps one step to a frame when the two rates are nearly equal.
        for (; unsimulated >= StepSeconds / 2; unsimulated -= StepSeconds)
            Simulation.Step(StepSeconds);
    }
}
