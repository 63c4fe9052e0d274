/*
 * Gives the supply modals a common way in and out. OpenFrom keeps where the modal was opened from
 * and what to run afterwards; Continue closes and passes on that callback, while
 * BackOrGoToMainMenu reads the origin.
 */
namespace Gloamery.Game.UI;

/// <summary>A modal about something that a level needs. Backing out of it inside a level leaves the level.</summary>
public abstract class UISupplyModalCtrl : UIModalCtrl
{
    private bool fromMainMenu;
    private Action? onGot;

    public required UIText descriptionText { get; init; }
    public required UIGroup firstLayoutGroup { get; init; }
    public required UISectionButtonCtrl backOrGoToMainMenuButton { get; init; }

    protected static PlayerData0 Record => SaveStateManager.PlayerData;

    protected bool IsInLevel => !fromMainMenu;

    public void BackOrGoToMainMenu()
    {
        if (fromMainMenu)
        {
            close();
            return;
        }
        // The modal stays up while the level is left, so its buttons must stop answering.
        DisableInteraction();
        Managers.gameManager.returnToMainMenu();
    }

    public void Continue() => CloseThen(null, onGot);

    protected void OpenFrom(bool fromMainMenu, Action? onGot)
    {
        // The fields are set after this call, so an override of open would still see those of the
        // previous opening.
        open();
        (this.fromMainMenu, this.onGot) = (fromMainMenu, onGot);
        backOrGoToMainMenuButton.SetLabel(
            LocalizationManager.getString(fromMainMenu ? "modal.close" : "lives.modal.mainMenu")
        );
    }
}
