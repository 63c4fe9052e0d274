/*
 * Turns numbered fingers into changes of a fixed set of slot controls. A finger keeps its slot
 * from Begin until End or Cancel: fingers[i] names the finger that drives slots[i] and is null
 * while that slot is free. Move, End and Cancel look the slot up by finger and do nothing for a
 * finger that has none.
 */
namespace Gloamery.Engine.Input;

/// <summary>A touch screen. Fingers take the first free slot; positions are screen pixels from the bottom left.</summary>
public sealed class Touchscreen : InputDevice
{
    private const int SlotCount = 10;

    private readonly TouchSlot[] slots = new TouchSlot[SlotCount];
    private readonly long?[] fingers = new long?[SlotCount];

    public Touchscreen()
        : base("Touchscreen", "Touchscreen", "Touchscreen")
    {
        for (var i = 0; i < SlotCount; i++)
        {
            slots[i] = new TouchSlot(
                Add($"touch{i}/press"),
                Add($"touch{i}/position", ControlKind.Vector),
                Add($"touch{i}/canceled", ControlKind.Axis)
            );
        }
    }

    public IReadOnlyList<TouchSlot> Touches => slots;

    public TouchSlot Primary => slots[0];

    public void Begin(Vector2 position, long finger = 0)
    {
        // A finger that is still down is canceled first, so that it never drives two slots.
        Cancel(finger);
        var free = Array.IndexOf(fingers, null);
        // With all ten slots taken the touch is dropped, and its later moves and end find no slot.
        if (free < 0)
            return;
        fingers[free] = finger;
        // The press goes last, so that whoever hears it finds the new position and a cleared
        // cancel mark.
        Send(slots[free].Canceled, Vector2.Zero);
        Send(slots[free].Position, position);
        Send(slots[free].Press, Vector2.UnitX);
    }

    public void Move(Vector2 position, long finger = 0)
    {
        if (SlotOf(finger) is { } slot)
            Send(slot.Position, position);
    }

    public void End(long finger = 0)
    {
        if (SlotOf(finger) is not { } slot)
            return;
        fingers[Array.IndexOf(fingers, finger)] = null;
        Send(slot.Press, Vector2.Zero);
    }

    public void Cancel(long finger = 0)
    {
        // Goes ahead of the release, because UIFeed reads the mark when it hears the release.
        if (SlotOf(finger) is { } slot)
            Send(slot.Canceled, Vector2.UnitX);
        End(finger);
    }

    public void Tap(Vector2 position)
    {
        Begin(position);
        End();
    }

    private TouchSlot? SlotOf(long finger) => Array.IndexOf(fingers, finger) is >= 0 and var i ? slots[i] : null;
}
