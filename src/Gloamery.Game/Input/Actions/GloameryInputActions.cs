using System.Collections;

namespace Gloamery.Game.Input;

/// <summary>Everything that one player can do, in four maps. The bindings of every scheme are always active.</summary>
public sealed class GloameryInputActions : IEnumerable<BoundAction>
{
    public GloameryInputActions()
    {
        Game = new GameActions(asset);
        UI = new UIActions(asset);
        Gallery = new GalleryActions(asset);
        Cursor = new CursorActions(asset);
    }

    public ActionSet asset { get; } = new("GloameryInputActions");

    public GameActions Game { get; }
    public UIActions UI { get; }
    public GalleryActions Gallery { get; }
    public CursorActions Cursor { get; }

    public void Enable()
    {
        foreach (var action in asset.Actions)
            action.Enable();
    }

    /// <summary>Finds an action by "Map/Action", or the first one with a plain name.</summary>
    public BoundAction? FindAction(string name, bool throwIfNotFound = false) =>
        asset.Find(name) ?? (throwIfNotFound ? throw new ArgumentException($"There is no action '{name}'.") : null);

    public IEnumerator<BoundAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
