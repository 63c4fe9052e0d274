namespace Gloamery.Scenes.Screens;

/// <summary>Font sizes, in canvas units.</summary>
public static class TextSize
{
    /// <summary>No text shrinks below this.</summary>
    public const float Least = 24;

    public const float Caption = 30;
    public const float Body = 36;
    public const float Heading = 52;
    public const float Title = 72;
    public const float Huge = 120;
}
