/*
 * Receives the menu actions, which UIActions.HandlersOf ties to these methods by their place in
 * its list, not by their names.
 */
namespace Gloamery.Game.Input;

/// <summary>Hears every phase of the <see cref="UIActions"/>.</summary>
public interface IUIActions
{
    void OnNavigate(ActionContext context);
    void OnPause(ActionContext context);
    void OnSubmit(ActionContext context);
    void OnCancel(ActionContext context);
    void OnScrollWheel(ActionContext context);
    void OnRightClick(ActionContext context);
    void OnSkipDialog(ActionContext context);
    void OnCycleFocus(ActionContext context);
}
