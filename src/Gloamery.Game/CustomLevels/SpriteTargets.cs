namespace Gloamery.Game.CustomLevels;

/// <summary>Where a custom level may put its sprites, and by which notes.</summary>
public static class SpriteTargets
{
    /// <summary>The story monsters that can wear a sprite on the face.</summary>
    public static IReadOnlyList<string> Monsters => BundleMemeSprite1.ALL_TARGETS;

    /// <summary>The places of the screen where a sprite can show.</summary>
    public static IReadOnlyList<string> ScreenSlots => BundleScreenSprite1.ALL_TARGETS;

    /// <summary>Note 0 hides every sprite, so the sprites answer to 1 and up.</summary>
    public const uint FirstIndex = 1;
    public const uint LastIndex = 199;
}
