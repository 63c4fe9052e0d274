/*
 * Accepts a manifest for screen sprites and adds no request, whatever it holds.
 */
namespace Gloamery.Game.Monsters;

public static class ScreenSpriteUtils
{
    public static void AddScreenSpriteRequestsFromBundleManifest(BundleManifest manifest) { }
}
