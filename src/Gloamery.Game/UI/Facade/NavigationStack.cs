namespace Gloamery.Game.UI;

/// <summary>The panels and modals in the order in which they took over. Only the top may take the focus.</summary>
internal sealed class NavigationStack
{
    private readonly List<INavigationContainer> entries = [];

    public INavigationContainer? Top => entries.LastOrDefault();

    /// <summary>
    /// A panel goes beneath any open modal: that is where it is drawn, and disabling the modal in front of it would
    /// leave the player with nothing to press.
    /// </summary>
    public void Push(INavigationContainer opened)
    {
        entries.Remove(opened);
        var index =
            opened is UIModalCtrl ? entries.Count : entries.FindLastIndex(entry => entry is not UIModalCtrl) + 1;
        if (index == entries.Count)
            Top?.DisableInteraction();
        entries.Insert(index, opened);
    }

    public void Remove(INavigationContainer closed) => entries.Remove(closed);
}
