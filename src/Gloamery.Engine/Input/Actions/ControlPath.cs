/*
 * Parses a binding path once, so that each later match only compares strings. A path becomes
 * either a usage or a layout with a control name; text of neither form leaves usage null and head
 * empty, which IsWellFormed reports as false.
 */
namespace Gloamery.Engine.Input;

/// <summary>
/// A parsed binding path: "&lt;Gamepad&gt;/dpad/up", "&lt;Touchscreen&gt;/touch*/press" with one wildcard, or
/// "*/{Submit}" for the control of any device that has that usage.
/// </summary>
internal sealed class ControlPath
{
    private readonly string? usage;
    private readonly string layout = "";
    private readonly string head = "";
    private readonly string? tail;

    public ControlPath(string path)
    {
        if (path.StartsWith("*/{", StringComparison.Ordinal) && path.EndsWith('}'))
        {
            usage = path[3..^1];
        }
        else if (path.StartsWith('<') && path.IndexOf(">/", StringComparison.Ordinal) is > 1 and var close)
        {
            layout = path[1..close];
            var pieces = path[(close + 2)..].Split('*', 2);
            head = pieces[0];
            tail = pieces.ElementAtOrDefault(1);
        }
    }

    public bool IsWellFormed => usage is not null || head.Length > 0;

    public bool Matches(DeviceControl control)
    {
        if (usage is not null)
            return control.Usage == usage;
        if (!control.Device.HasLayout(layout))
            return false;
        return tail is null
            ? control.Name == head
            : control.Name.StartsWith(head, StringComparison.Ordinal)
                && control.Name.EndsWith(tail, StringComparison.Ordinal);
    }
}
