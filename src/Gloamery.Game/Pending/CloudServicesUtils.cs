/*
 * Offers a static Update that changes nothing and returns at once.
 */
namespace Gloamery.Game.Player;

public static class CloudServicesUtils
{
    public static void Update() { }
}
