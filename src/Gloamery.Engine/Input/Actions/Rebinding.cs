namespace Gloamery.Engine.Input;

/// <summary>Waits for the player to work a control, and makes the best one the override of a binding.</summary>
public sealed class Rebinding
{
    /// <summary>A stick pushed sideways also moves a little up or down; the clearer match gets this long to appear.</summary>
    private const double BetterMatchSeconds = 0.3;

    private const float LeastActuation = 0.5f;

    private readonly InputHub hub = InputHub.Current;
    private readonly ControlBinding binding;
    private readonly ControlKind wanted;
    private readonly Func<DeviceControl, float> weigh;
    private readonly Action<DeviceControl> completed;
    private readonly Func<DeviceControl, bool>? cancels;
    private readonly Action<DeviceControl>? cancelled;

    /// <summary>A stick still held from the previous question must come back before it can answer this one.</summary>
    private readonly HashSet<DeviceControl> heldAtStart;

    private DeviceControl? best;
    private float bestScore;
    private double dueAt;

    /// <param name="weigh">0 for a control that may not be chosen; among the others, the higher the better.</param>
    /// <param name="cancels">A press of such a control gives up the question; it reaches no action.</param>
    public Rebinding(
        BoundAction action,
        int bindingIndex,
        Func<DeviceControl, float> weigh,
        Action<DeviceControl> completed,
        Func<DeviceControl, bool>? cancels = null,
        Action<DeviceControl>? cancelled = null
    )
    {
        this.cancels = cancels;
        this.cancelled = cancelled;
        binding = action.Bindings[bindingIndex];
        wanted = binding.IsPart ? ControlKind.Button : action.Expects;
        this.weigh = weigh;
        this.completed = completed;
        heldAtStart = [.. hub.Devices.SelectMany(device => device.Controls).Where(IsActuated)];
        hub.Rebinding = this;
    }

    public void Cancel()
    {
        if (hub.Rebinding == this)
            hub.Rebinding = null;
    }

    internal void Consider(DeviceControl control, bool isNewPress)
    {
        if (isNewPress && cancels?.Invoke(control) == true)
        {
            Cancel();
            InputHub.Announce(cancelled, control);
            return;
        }
        if (!IsActuated(control))
            heldAtStart.Remove(control);
        var counts = wanted == ControlKind.Button ? isNewPress : IsActuated(control) && !heldAtStart.Contains(control);
        if (control.Kind != wanted || !counts)
            return;
        var score = (isNewPress ? 1 : control.Vector.Length()) * weigh(control);
        if (score <= bestScore)
            return;
        if (best is null)
            dueAt = Time.Real + BetterMatchSeconds;
        (best, bestScore) = (control, score);
    }

    internal void CompleteIfDue()
    {
        if (best is null || Time.Real < dueAt)
            return;
        Cancel();
        binding.OverridePath = best.Path;
        InputHub.Announce(completed, best);
    }

    private static bool IsActuated(DeviceControl control) => control.Vector.Length() >= LeastActuation;
}
