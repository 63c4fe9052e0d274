namespace Gloamery.Engine.Input;

/// <summary>The controls of one thumb stick, which presses at most one of its four directions at a time.</summary>
internal sealed class Stick(string name, Func<string, ControlKind, DeviceControl> add)
{
    private const float DeadZone = 0.15f;
    private const float FullZone = 0.925f;
    private const float PressPoint = 0.5f;
    private const float ReleasePoint = 0.3f;

    /// <summary>How far the other axis must lead before it takes over, so that a diagonal does not chatter.</summary>
    private const float TakeOverRatio = 1.5f;

    private readonly DeviceControl up = add($"{name}/up", ControlKind.Button);
    private readonly DeviceControl down = add($"{name}/down", ControlKind.Button);
    private readonly DeviceControl left = add($"{name}/left", ControlKind.Button);
    private readonly DeviceControl right = add($"{name}/right", ControlKind.Button);
    private Vector2 heading;

    public DeviceControl Whole { get; } = add(name, ControlKind.Vector);
    public DeviceControl X { get; } = add($"{name}/x", ControlKind.Axis);
    public DeviceControl Y { get; } = add($"{name}/y", ControlKind.Axis);

    public DeviceControl? Direction =>
        heading switch
        {
            { X: > 0 } => right,
            { X: < 0 } => left,
            { Y: > 0 } => up,
            { Y: < 0 } => down,
            _ => null,
        };

    public static Vector2 WithoutDrift(Vector2 raw)
    {
        var length = raw.Length();
        return length <= DeadZone
            ? Vector2.Zero
            : raw / length * MathF.Min(1, (length - DeadZone) / (FullZone - DeadZone));
    }

    /// <summary>Follows a new deflection and answers the direction that is now pressed.</summary>
    public DeviceControl? Turn(Vector2 value)
    {
        var dominant =
            MathF.Abs(value.X) > MathF.Abs(value.Y)
                ? new Vector2(MathF.Sign(value.X), 0)
                : new Vector2(0, MathF.Sign(value.Y));
        var lead = Vector2.Dot(value, dominant);
        var held = Vector2.Dot(value, heading);
        if (lead >= PressPoint && lead > held * TakeOverRatio)
            heading = dominant;
        else if (held < ReleasePoint)
            heading = Vector2.Zero;
        return Direction;
    }
}
