using System.Runtime.InteropServices;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// Presses keys through the X server's test extension, so that they reach the window exactly as a keyboard's do.
/// It keeps a connection of its own, and belongs to the thread that made it.
/// </summary>
internal sealed partial class XKeyboard : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int RevertToParent = 2;

    private readonly nint display;

    /// <exception cref="InvalidOperationException">There is no X display, or it lacks the test extension.</exception>
    public XKeyboard()
    {
        display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("there is no X display");
        if (!XTestQueryExtension(display, out _, out _, out _, out _))
            throw new InvalidOperationException("the X display has no test extension");
    }

    /// <summary>Gives a window the keyboard, and waits until the server has done so.</summary>
    public void Focus(long window)
    {
        XSetInputFocus(display, (nint)window, RevertToParent, 0);
        XSync(display, false);
    }

    /// <summary>The key's code for a name such as "Left" or "a".</summary>
    public int Code(string keysym)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(keysym));
        return code != 0 ? code : throw new InvalidOperationException($"the X display has no key {keysym}");
    }

    /// <summary>Sends a press or a release, and returns once it has left for the server.</summary>
    public void Send(int code, bool down)
    {
        XTestFakeKeyEvent(display, (uint)code, down, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nuint time);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(
        nint display,
        out int eventBase,
        out int errorBase,
        out int major,
        out int minor
    );

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(
        nint display,
        uint keycode,
        [MarshalAs(UnmanagedType.Bool)] bool isPress,
        nuint delay
    );
}
