/*
 * Shows one of three layouts: lives are full, a life is on offer, or a life was just got.
 * RefreshModal picks between the first two from the record; a purchase or a watched advertisement
 * leads to ShowGotLife. ShowView changes the cancel action together with the layout, so a new
 * layout needs its own way out. From the last one, Continue runs the callback given at opening.
 */
namespace Gloamery.Game.UI;

/// <summary>Shows the lives, and gives one for notes or for a rewarded advertisement.</summary>
public sealed class UILivesModalCtrl : UISupplyModalCtrl
{
    /// <summary>
    /// Found again at each opening. Null means there is no advertising, and neither the video
    /// button nor the spinner shows.
    /// </summary>
    private MonetizationManager? advertising;

    public required UIGroup gotHPLayoutGroup { get; init; }
    public required UIGroup maxLivesReachedGroup { get; init; }
    public required UIText maxLivesText { get; init; }
    public required UIMiniSpinnerCtrl miniSpinner { get; init; }
    public required UIText notEnoughNotesText { get; init; }

    /// <summary>Shows the new number of lives.</summary>
    public required UIText newNotesAmountText { get; init; }

    public required SceneObject livesIcon { get; init; }
    public required UISectionButtonCtrl exchangeNotesButton { get; init; }
    public required UISectionButtonCtrl videoRewardButton { get; init; }
    public required UISectionButtonCtrl okGotLifeButton { get; init; }

    private static uint Price => NotesEconomyUtils.LIFE_PRICE.GetValue();

    public override bool IsStackable() => true;

    public void open(bool fromMainMenu, Action? ongotlife)
    {
        OpenFrom(fromMainMenu, ongotlife);
        // Drops the subscription of an earlier opening, or the handler would be added twice.
        end();
        advertising = Managers.Find<MonetizationManager>();
        advertising?.OnRewardedAdLoaded += RefreshAdButton;
        RefreshModal();
    }

    public void RefreshModal()
    {
        // The remembered button may belong to a layout that is about to be hidden.
        lastFocusCursor = null;
        if (!Record.CanAddMoreLives())
        {
            maxLivesText.Text = LocalizationManager.getString("lives.maxLivesReached", $"{PlayerData0.MAX_LIVES}");
            ShowView(maxLivesReachedGroup, CloseModal);
            return;
        }
        descriptionText.Text = Record.HasLives
            ? LocalizationManager.getString("lives.modal.body", $"{Record.Lives}")
            : LocalizationManager.getString("lives.modal.notEnough.body");
        var canPay = StoreUtils.IsAbleToPurchaseLife();
        exchangeNotesButton.SetLabel(LocalizationManager.getString("lives.modal.exchangeWithNotes", $"{Price}"));
        // The button and the notice about missing notes take each other's place.
        exchangeNotesButton.Object.SetActive(canPay);
        notEnoughNotesText.Text = LocalizationManager.getString("store.notEnoughNotes", $"{Price}");
        notEnoughNotesText.Object.SetActive(!canPay);
        // In a level the only way back is out of the level, which a stray key should not take.
        ShowView(firstLayoutGroup, IsInLevel ? null : CloseModal);
        RefreshAdButton();
    }

    public void GetLifeFromRewardedVideo()
    {
        advertising?.ShowRewardedAd(() =>
        {
            Record.AddLife();
            // The reward can arrive after the modal has closed or gone. The life is added and the
            // save tried in any case; the layout changes only if the save succeeded and the modal
            // is still open.
            if (SaveStateManager.savePlayerDataChanges() && this.Exists() && isOpen())
                ShowGotLife();
        });
        // Asked again at once, as the advertisement may no longer count as loaded.
        RefreshAdButton();
    }

    /// <summary>
    /// Nothing is paid until the player accepts. At a price of 30 with 50 notes in the wallet, the
    /// body names 30, 50 and 20.
    /// </summary>
    public void ExchangeNotesForLife() =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("lives.modal.purchaseConfirmation.title"),
            LocalizationManager.getString(
                "lives.modal.purchaseConfirmation.body",
                $"{Price}",
                $"{Record.NotesInWallet}",
                $"{Record.NotesInWallet - Price}"
            ),
            Purchase
        );

    public void CloseModal() => close();

    /// <summary>
    /// Does nothing before the first opening, and can be called repeatedly.
    /// </summary>
    public override void end() => advertising?.OnRewardedAdLoaded -= RefreshAdButton;

    private void Purchase()
    {
        if (StoreUtils.PurchaseLifeWithNotes())
            ShowGotLife();
        else
            RefreshModal();
    }

    private void ShowGotLife()
    {
        // Cancelling here continues too, so the callback still runs; the game over screen waits
        // for it to show its buttons.
        ShowView(gotHPLayoutGroup, Continue);
        lastFocusCursor = okGotLifeButton.Object;
        Managers.uIManager.SetSelectedObject(this, lastFocusCursor);
        CloudServicesUtils.Event.SubmitEvent("LIVES_PURCHASED", 1);
        gotHPLayoutGroup.Fade(0, 1, 0.2f);
        livesIcon.Zoom(0, 1, 1).WithEase(Ease.OutElastic);
        newNotesAmountText.Text = $"{Record.Lives}";
        UIRewardModalCtrl.PlayJingle();
    }

    private void ShowView(UIGroup shown, Action? cancel)
    {
        CancelAction = cancel;
        foreach (var view in (UIGroup[])[firstLayoutGroup, gotHPLayoutGroup, maxLivesReachedGroup])
            view.Object.SetActive(view == shown);
    }

    private void RefreshAdButton()
    {
        // With a service but no loaded advertisement the spinner shows, until OnRewardedAdLoaded
        // brings this method back to swap it for the button. Without a service both are hidden.
        var hasService = advertising is not null && MonetizationManager.IsAdsPlatformRunning();
        var isLoaded = hasService && advertising!.IsRewardAdLoaded();
        videoRewardButton.Object.SetActive(isLoaded);
        miniSpinner.Object.SetActive(hasService && !isLoaded);
    }
}
