namespace Gloamery.Engine.Hosting;

/// <summary>Opens web addresses, which may come from content that players share.</summary>
public static class WebLinks
{
    /// <summary>Opens an http or https address; anything else could start a program, and answers false.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        App.FindService<IWebBrowser>()?.Open(uri);
        return true;
    }
}
