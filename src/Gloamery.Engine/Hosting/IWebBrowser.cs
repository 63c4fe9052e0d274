namespace Gloamery.Engine.Hosting;

/// <summary>The platform's way of showing a web page. Game code goes through <see cref="WebLinks"/>.</summary>
public interface IWebBrowser
{
    void Open(Uri address);
}
