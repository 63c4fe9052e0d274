namespace Gloamery.Engine.UI;

/// <summary>What a sprite does in a rectangle of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}
