/*
 * Offers two clip lookups by name, of which FindClip makes null part of its contract.
 */
namespace Gloamery.Game.Content;

public static class Bundled
{
    public static AudioClip Clip(string name) => null!;

    public static AudioClip? FindClip(string name) => null;
}
