namespace Gloamery.Game.Content;

/// <summary>A sprite to be placed on the part of the screen named by the target.</summary>
public sealed class BundleScreenSprite1 : BundleSpriteRequest
{
    public const string TARGET_FULLSCREEN_PRESERVE_ASPECT = "fullscreen_preserveaspect";
    public const string TARGET_FULLSCREEN_STRETCH = "fullscreen_stretch";
    public const string TARGET_RIGHT_ = "right";
    public const string TARGET_LEFT = "left";
    public const string TARGET_UP = "up";
    public const string TARGET_DOWN = "down";

    public static readonly IReadOnlyList<string> ALL_TARGETS =
    [
        TARGET_FULLSCREEN_PRESERVE_ASPECT,
        TARGET_FULLSCREEN_STRETCH,
        TARGET_RIGHT_,
        TARGET_LEFT,
        TARGET_UP,
        TARGET_DOWN,
    ];
}
