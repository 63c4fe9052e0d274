/*
 * Answers each pattern request with a new empty list, whatever the type.
 */
namespace Gloamery.Game.Content;

public sealed partial class BundleManifest
{
    public List<List<NoteSongEvent>> GetPatternsForType(string type) => [];
}
