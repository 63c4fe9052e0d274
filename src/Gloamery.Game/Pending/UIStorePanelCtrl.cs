/*
 * Adds a purchase event to the store panel; its accessors keep no handler.
 */
namespace Gloamery.Game.Menus;

public sealed class UIStorePanelCtrl : UIPanelCtrl
{
    public event Action? OnItemPurchased
    {
        add { }
        remove { }
    }
}
