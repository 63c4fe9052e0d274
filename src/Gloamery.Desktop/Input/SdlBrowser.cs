using SDL;

namespace Gloamery.Desktop.Input;

/// <summary>The system's web browser. The address goes to it as one argument, never through a shell.</summary>
internal sealed class SdlBrowser : IWebBrowser
{
    public void Open(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} cannot be opened: {SDL3.SDL_GetError()}");
    }
}
