/*
 * Plays the sequence after a lost level, then offers a retry, a retry with a shield, help, or the
 * main menu. Opening hides the buttons and starts Mourn, which shows the loss and goes on to
 * ShowButtons. If lives count and none is left, the lives modal comes in between, and OnGotLife
 * leads on from it. The choice of a shield is kept on the current transition parameter, which
 * TryAgain sets before it restarts the level.
 */
using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>Follows a lost level: shows the life that it cost, and offers to try again or to leave.</summary>
public sealed class UIGameOverScreenCtrl : UIPanelCtrl
{
    public required UIGroup buttonsContainer { get; init; }

    /// <summary>Rests at its local origin, and rolls out below and in from above.</summary>
    public required UIText livesText { get; init; }

    public required float LivesRollDistance { get; init; }

    /// <summary>Holds everything about lives, which the ad-free mode does not show.</summary>
    public required SceneObject lifeIcon { get; init; }

    /// <summary>Its parent is shown in place of the lives.</summary>
    public required UIText lifelessGameOverText { get; init; }

    public required UISectionButtonCtrl tryAgainButton { get; init; }
    public required UISectionButtonCtrl whispersHelpButton { get; init; }
    public required UISectionButtonCtrl guardShieldButton { get; init; }

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    /// <summary>
    /// Looked up at each read, and null when no transition parameter is set.
    /// </summary>
    private static LevelUIInfoData? Level =>
        GameBundleTransitionParam.Current is { } launch
            ? Managers.resourceManager.GetLevelInfoData(launch.GetLevelId())
            : null;

    public override void open(object? parameter)
    {
        base.open(parameter);
        (buttonsContainer.Alpha, buttonsContainer.Interactable) = (0, false);
        Managers.uIManager.HideInterface();
        // The feature is asked about once, so that the whole sequence keeps to one mode.
        Run(Mourn(MonetizationManager.IsHPFeatureEnabled()));
    }

    /// <summary>The level is over: only the buttons lead on.</summary>
    public override void back(object? parameter) { }

    public void TryAgainFromUI() => TryAgain(false);

    /// <summary>
    /// Without a shield the press opens the modal and does not retry. RefreshShieldButton goes
    /// along as the callback, to bring the count on the button up to date.
    /// </summary>
    public void TryAgainWithShieldFromUI()
    {
        if (Record.HasGuardShields)
            TryAgain(true);
        else
            Managers.uIManager.ShowGuardShieldModal(RefreshShieldButton, false, Level);
    }

    public void TryAgain(bool withShield)
    {
        // Both cases are written out, because a shield enabled for an earlier attempt would
        // otherwise stay on the parameter.
        if (withShield)
            GameBundleTransitionParam.Current?.EnableGuardShield();
        else
            GameBundleTransitionParam.Current?.DisableGuardShield();
        // Switched off first, so that a second press cannot ask for another restart.
        buttonsContainer.Interactable = false;
        Managers.gameManager.TryAgain();
    }

    public void LeaveGameFromUI()
    {
        buttonsContainer.Interactable = false;
        Managers.gameManager.returnToMainMenu();
    }

    public void EnableHelpButtonFromUI() =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("whispers.enableHelp.button"),
            LocalizationManager.getString("whispers.enableHelp.body"),
            () =>
            {
                // Must come before the retry, so that the restarted level finds the guideless mode
                // already off.
                GameBundleTransitionParam.Current?.ForceDisableGuideless();
                TryAgain(false);
            }
        );

    public void RefreshShieldButton() =>
        guardShieldButton.SetLabel(
            LocalizationManager.getString("game.gameover.tryAgainWithShield", $"{Record.RemainingGuardShields}")
        );

    /// <summary>
    /// With 2 lives left the counter shows 3, drops to 2 after a second, and the buttons follow.
    /// With none left it goes from 1 to 0 and the lives modal opens. When lives are not counted,
    /// the other text fades in and the buttons follow whatever the record holds.
    /// </summary>
    private IEnumerator Mourn(bool countsLives)
    {
        // The life was taken before this screen opened.
        livesText.Text = $"{Record.Lives + 1}";
        lifeIcon.SetActive(countsLives);
        lifelessGameOverText.Object.Parent?.SetActive(!countsLives);
        lifelessGameOverText.Alpha = 0;
        Managers.soundManager.playSound("GameOver", 1, 0);
        yield return new CustomWaitForSeconds(1);
        if (countsLives)
            DropLife();
        else
            lifelessGameOverText.Fade(0, 1, 0.75f).WithEase(Ease.InOutQuad);
        // The first 0.75 seconds cover either animation, the drop (0.25 + 0.5) or the fade; the
        // other half second is a rest.
        yield return new CustomWaitForSeconds(0.75f + 0.5f);

        // Before any modal, which needs the menu controls as much as the buttons do.
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        if (Record.HasLives || !countsLives)
            Run(ShowButtons());
        else
            Managers.uIManager.ShowLivesModal(OnGotLife, false);
    }

    private void DropLife()
    {
        var counter = livesText.Object;
        // With a distance of 40, the number falls from 0 to -40, is rewritten there, jumps to 40
        // and bounces down to 0. The text changes at the far end of the roll, where the jump
        // belongs.
        TweenUtils
            .moveLocalY(counter, -LivesRollDistance, 0.25f)
            .WithEase(Ease.InQuad)
            .OnComplete(() =>
            {
                livesText.Text = $"{Record.Lives}";
                counter.LocalPosition = new Vector3(0, LivesRollDistance, 0);
                TweenUtils.moveLocalY(counter, 0, 0.5f).WithEase(Ease.OutBounce);
            });
    }

    private void OnGotLife()
    {
        // The counter still shows the 0 that the drop left.
        livesText.Text = $"{Record.Lives}";
        Run(ShowButtons());
    }

    private IEnumerator ShowButtons()
    {
        // Counted before HasLostMultipleTimes is asked, so that this loss is included. After a
        // last life it is counted once the player has got a new one.
        PlayerCtrl.AddLostGame();
        var isGuideless = GameBundleTransitionParam.Current is { IsGuidelessModeEnabled: true };
        // A missing transition parameter or level hides the help button, as the patterns do not
        // match null.
        whispersHelpButton.Object.SetActive(
            isGuideless && PlayerCtrl.HasLostMultipleTimes() && Level is { IsWhispers: true }
        );
        guardShieldButton.Object.SetActive(MonetizationManager.IsGuardShieldFeatureEnabled());
        RefreshShieldButton();
        yield return new CustomWaitForSeconds(0.5f);
        buttonsContainer
            .Fade(0, 1, 0.5f)
            .OnComplete(() =>
            {
                // The buttons answer only after the fade, and the focus is set once they can take
                // it.
                buttonsContainer.Interactable = true;
                Managers.uIManager.SetSelectedObject(this, tryAgainButton.Object);
            });
    }
}
