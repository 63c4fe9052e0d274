namespace Gloamery.Engine.Rendering;

/// <summary>A size of the picture in pixels, with the display's refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);
