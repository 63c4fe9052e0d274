namespace Gloamery.Scenes.Screens;

/// <summary>Gaps and paddings, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 28;
    public const float Large = 48;
}
