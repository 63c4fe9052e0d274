namespace Gloamery.Game.Content;

/// <summary>A sprite to be placed on the part of the screen named by the target.</summary>
public sealed class BundleScreenSprite1 : BundleSpriteRequest;
