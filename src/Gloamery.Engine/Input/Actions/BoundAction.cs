/*
 * Turns the changes of bound controls into an action's phases and present value. The action set
 * passes each change to Hear, which filters it, updates the list of actuated controls and then
 * branches by kind. Value actions follow the strongest reading, pass-through actions report every
 * change, and buttons begin and cancel with one control. Begin, Cancel, FollowStrongest and PassOn
 * store the new state before they call Report, so listeners read values that match the phase.
 */
namespace Gloamery.Engine.Input;

/// <summary>Something that a player can do, and the controls that do it.</summary>
public sealed class BoundAction
{
    private readonly ControlBinding[] bindings;

    /// <summary>The controls away from rest that this action has heard since it was enabled.</summary>
    private readonly List<DeviceControl> actuated = [];

    /// <summary>
    /// The hub's serial when the action was last enabled; Listens compares it to ignore a button
    /// press that is still being delivered.
    /// </summary>
    private long enabledAtSerial;

    internal BoundAction(ActionMap map, string name, ActionKind kind, ControlKind expects, ControlBinding[] bindings)
    {
        Map = map;
        Name = name;
        Kind = kind;
        Expects = expects;
        this.bindings = bindings;
    }

    /// <summary>Raised for every phase.</summary>
    public event Action<ActionContext>? Reported;

    public ActionMap Map { get; }
    public string Name { get; }
    public ActionKind Kind { get; }
    public ControlKind Expects { get; }
    public IReadOnlyList<ControlBinding> Bindings => bindings;
    public bool IsEnabled { get; private set; }

    /// <summary>The present value. Buttons and axes use X only.</summary>
    public Vector2 Vector { get; private set; }

    /// <summary>The control that drives the action; null at rest.</summary>
    public DeviceControl? ActiveControl { get; private set; }

    private InputHub Hub => Map.Set.Hub;

    /// <summary>
    /// A value action picks up a stick or key that is already held. The other kinds wait for a change, so neither a
    /// held button nor the press that is being delivered sets them off.
    /// </summary>
    public void Enable()
    {
        if (IsEnabled)
            return;
        IsEnabled = true;
        enabledAtSerial = Hub.Serial;
        if (Kind == ActionKind.Value)
            PickUpHeldControls();
    }

    public void Disable()
    {
        IsEnabled = false;
        // Emptied before Canceled is reported, so a listener that enables the action again starts
        // from a clean list.
        actuated.Clear();
        if (ActiveControl is { } control)
            Cancel(control);
    }

    public void RemoveOverrides()
    {
        foreach (var binding in bindings)
            binding.OverridePath = null;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void Hear(DeviceControl control, bool isNewPress, bool isOwnDevice)
    {
        var isAtRest = control.Kind == ControlKind.Button ? !control.IsPressed : control.Vector == Vector2.Zero;
        var wasActuated = actuated.Contains(control);
        // The release of a control already heard passes even if the action no longer listens to
        // its device; otherwise the action would stay stuck on. For buttons this is the only way
        // in for a release, since Listens accepts new presses only.
        if (!(wasActuated && isAtRest) && !(isOwnDevice && Listens(control, isNewPress)))
            return;
        if (isAtRest)
            actuated.Remove(control);
        else if (!wasActuated)
            actuated.Add(control);

        if (Kind == ActionKind.Value)
            FollowStrongest(control);
        else if (Kind == ActionKind.PassThrough)
            PassOn(control, isAtRest);
        else if (isNewPress)
            Begin(control, Vector2.UnitX);
        else if (isAtRest && control == ActiveControl)
            Cancel(control);
    }

    private bool Listens(DeviceControl control, bool isNewPress)
    {
        if (!IsEnabled || IndexOf(control) < 0)
            return false;
        // Sticks and axes are heard at any time. A button needs a new press that no one has
        // consumed, made after the action was enabled.
        return control.Kind != ControlKind.Button || (isNewPress && !Hub.IsConsumed && enabledAtSerial != Hub.Serial);
    }

    private void PickUpHeldControls()
    {
        foreach (var control in Hub.Devices.Where(Map.Set.Hears).SelectMany(device => device.Controls))
        {
            if (control.Vector != Vector2.Zero && IndexOf(control) >= 0)
                actuated.Add(control);
        }
        // The argument is only a first guess at the cause, as FollowStrongest compares all held
        // controls. If they cancel out, nothing is reported.
        if (actuated.Count > 0)
            FollowStrongest(actuated[0]);
    }

    private void PassOn(DeviceControl control, bool isAtRest)
    {
        Vector = Read(control);
        // Releasing "up" while "right" is held still reads (1, 0), so the action stays active.
        ActiveControl = isAtRest && Vector == Vector2.Zero ? null : control;
        Report(ActionPhase.Performed, control);
    }

    private void FollowStrongest(DeviceControl cause)
    {
        var strongest = Vector2.Zero;
        foreach (var control in actuated)
        {
            var value = Read(control);
            // Strictly greater, so on a tie the control actuated first remains the cause.
            if (value.LengthSquared() > strongest.LengthSquared())
                (strongest, cause) = (value, control);
        }
        // With "negative" and "positive" both held, an axis reads 1 - 1 = 0 and is canceled;
        // releasing one gives 1 or -1 and begins it again.
        if (strongest == Vector)
            return;
        if (strongest == Vector2.Zero)
        {
            Cancel(cause);
        }
        else if (ActiveControl is null)
        {
            Begin(cause, strongest);
        }
        else
        {
            (ActiveControl, Vector) = (cause, strongest);
            Report(ActionPhase.Performed, cause);
        }
    }

    private void Begin(DeviceControl control, Vector2 value)
    {
        (ActiveControl, Vector) = (control, value);
        Report(ActionPhase.Started, control);
        // A listener to Started may disable the action, which clears ActiveControl; Performed must
        // not follow that Canceled.
        if (ActiveControl == control)
            Report(ActionPhase.Performed, control);
    }

    private void Cancel(DeviceControl control)
    {
        (ActiveControl, Vector) = (null, Vector2.Zero);
        Report(ActionPhase.Canceled, control);
    }

    private void Report(ActionPhase phase, DeviceControl control) =>
        InputHub.Announce(Reported, new ActionContext(this, phase, control, Vector, Hub.Serial));

    private int IndexOf(DeviceControl control)
    {
        // The first matching binding wins, so the order of the bindings matters.
        for (var i = 0; i < bindings.Length; i++)
        {
            if (bindings[i].Matches(control))
                return i;
        }
        return -1;
    }

    /// <summary>The value of the binding, or of the whole composite, that a control serves.</summary>
    private Vector2 Read(DeviceControl control)
    {
        var index = IndexOf(control);
        // A held control can lose its binding when an override changes; it then counts as zero.
        if (index < 0)
            return Vector2.Zero;
        // A trigger let go to 0.3 is no longer pressed but still has a value, so it is read as
        // zero here.
        if (!bindings[index].IsPart)
            return control.Kind == ControlKind.Button && !control.IsPressed
                ? Vector2.Zero
                : bindings[index].Process(control.Vector);
        // Steps back from the part to its composite, which must stand before its parts in the
        // list.
        while (bindings[index].IsPart)
            index--;
        if (bindings[index].Composite == CompositeKind.Axis)
            return new Vector2(ReadPart(index, "positive") - ReadPart(index, "negative"), 0);
        var sum = new Vector2(
            ReadPart(index, "right") - ReadPart(index, "left"),
            ReadPart(index, "up") - ReadPart(index, "down")
        );
        // Up and right give (1, 1), normalized to about (0.71, 0.71). Zero is returned as it is,
        // because normalizing it would give NaN.
        return sum == Vector2.Zero ? sum : Vector2.Normalize(sum);
    }

    private int ReadPart(int composite, string name)
    {
        // Looks only at the parts that directly follow the composite, and only at controls this
        // action has heard. Two held controls for one part still count as 1.
        for (var i = composite + 1; i < bindings.Length && bindings[i].IsPart; i++)
        {
            foreach (var control in actuated)
            {
                if (bindings[i].Name == name && bindings[i].Matches(control))
                    return 1;
            }
        }
        return 0;
    }
}
