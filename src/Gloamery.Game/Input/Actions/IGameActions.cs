/*
 * Receives the actions of play, one method for each action of the map; a new action needs a method
 * here and an entry at the same place in GameActions.HandlersOf.
 */
namespace Gloamery.Game.Input;

/// <summary>Hears every phase of the <see cref="GameActions"/>.</summary>
public interface IGameActions
{
    void OnPause(ActionContext context);
    void OnStep(ActionContext context);
    void OnAttackLeft(ActionContext context);
    void OnAttackRight(ActionContext context);
    void OnAttackTop(ActionContext context);
    /// <summary>
    /// Bound to the same key and pad button as OnStep and OnSkipDialog, so one press can call all
    /// three.
    /// </summary>
    void OnAttackCenter(ActionContext context);
    void OnDodgeLeft(ActionContext context);
    void OnDodgeRight(ActionContext context);
    void OnDodgeTop(ActionContext context);
    void OnDodgeBottom(ActionContext context);
    void OnSkipDialog(ActionContext context);
    void OnBlocksSelectTop(ActionContext context);
    void OnBlocksSelectRight(ActionContext context);
    void OnBlocksSelectBottom(ActionContext context);
    void OnBlocksSelectLeft(ActionContext context);
    void OnBlocksMoveUp(ActionContext context);
    void OnBlocksMoveLeft(ActionContext context);
    void OnBlocksMoveRight(ActionContext context);
    void OnBlocksMoveDown(ActionContext context);
}
