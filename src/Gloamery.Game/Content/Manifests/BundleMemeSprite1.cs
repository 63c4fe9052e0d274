namespace Gloamery.Game.Content;

/// <summary>A sprite to be placed on the monster named by the target.</summary>
public sealed class BundleMemeSprite1 : BundleSpriteRequest;
