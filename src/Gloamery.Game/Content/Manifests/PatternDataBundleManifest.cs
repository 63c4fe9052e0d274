namespace Gloamery.Game.Content;

/// <summary>A named run of a triggerable's notes. The name begins with the pattern's type.</summary>
public sealed class PatternDataBundleManifest()
{
    public string id = "";
    public List<NoteSongEvent> events = [];

    public PatternDataBundleManifest(string id, List<NoteSongEvent> events)
        : this() => (this.id, this.events) = (id, events);

    public string Id => id;
}
