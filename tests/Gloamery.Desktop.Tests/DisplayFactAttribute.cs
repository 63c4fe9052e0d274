namespace Gloamery.Desktop.Tests;

/// <summary>A test that opens a window, and is skipped where it cannot.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsMacOS())
            Skip = "On macOS only a process's first thread may open a window.";
        else if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            Skip = "There is no display; run the tests under xvfb-run.";
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
