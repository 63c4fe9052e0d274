/*
 * Accepts a manifest and returns without reading it, so its content makes no difference.
 */
namespace Gloamery.Game.Monsters;

public static class MemeSpriteUtils
{
    public static void AddMemeSpriteRequestsFromBundleManifest(BundleManifest manifest) { }
}
