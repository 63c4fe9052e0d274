/*
 * Extends the common panel with ButtonBindings, and can be derived from in turn.
 */
namespace Gloamery.Game.Menus;

public class UILevelSelectionPanelCtrl : UIPanelCtrl
{
    public void ButtonBindings() { }
}
