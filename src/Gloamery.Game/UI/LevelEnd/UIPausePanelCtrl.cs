/*
 * Opens by way of the UI manager and sets the game going again whenever it closes. Restarting and
 * leaving share one confirmation; accepting it does not close the panel but hands over to the game
 * manager.
 */
namespace Gloamery.Game.UI;

/// <summary>The pause: resume, or after a confirmation start again or leave.</summary>
public sealed class UIPausePanelCtrl : UIPanelCtrl
{
    public void Pause() => Managers.uIManager.ShowPause();

    public void resume() => close();

    public override void back(object? parameter) => resume();

    /// <summary>Always opens on its first button, so that a quick second press resumes.</summary>
    public override void open(object? parameter)
    {
        base.open(parameter);
        lastFocusCursor = null;
    }

    /// <summary>
    /// The game resumes here and not in resume, so that closing by any other path does not leave it
    /// paused.
    /// </summary>
    public override void close()
    {
        base.close();
        Managers.gameManager.ResumeGame();
        Managers.uIManager.ForceHideCursor();
    }

    public void TryAgain() =>
        Confirm("pause.tryAgain", "pause.tryAgain.confirmation", () => Managers.gameManager.TryAgain());

    public void onGoToMainMenu() =>
        Confirm("pause.quit", "pause.quit.confirmation", () => Managers.gameManager.returnToMainMenu());

    private void Confirm(string titleKey, string bodyKey, Action leave) =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString(titleKey),
            LocalizationManager.getString(bodyKey),
            () =>
            {
                // Comes before leaving, so that the panel takes no more presses while the scene
                // changes.
                DisableInteraction();
                leave();
            }
        );
}
