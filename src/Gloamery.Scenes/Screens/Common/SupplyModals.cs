/*
 * Builds the lives modal and the guard shield modal and stores them in the UIManager. Both put
 * alternative layouts into one body, as separate columns, and give the controller the group of
 * each column so that it can handle a layout as a whole. The buttons are bound once the controller
 * exists, since their handlers are its methods.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The modals about lives and guard shields.</summary>
internal static class SupplyModals
{
    public static void Build(UIManager ui)
    {
        ui.livesModal = Lives(ui.Modal("LivesModal", "lives.modal.title"));
        ui.guardShieldModal = GuardShield(ui.Modal("GuardShieldModal", "guardshields.modal.title"));
    }

    private static UILivesModalCtrl Lives(ModalFrame frame)
    {
        frame.Crest(Pictures.Life);
        // The columns hold the offer to get a life, the life just received and the notice that
        // lives are full.
        var (offer, got, full) = (frame.Body.Column(), frame.Body.Column(), frame.Body.Column());
        // Made ahead of the initializer, so that the prize stands before the okGotLifeButton in
        // its column.
        var prize = got.Row(justify: 0.5f);
        var modal = new UILivesModalCtrl
        {
            firstLayoutGroup = offer.Group(),
            descriptionText = offer.Text().Centered(),
            notEnoughNotesText = offer.Caption().Centered().Tinted(Palette.Berry),
            exchangeNotesButton = Wide(offer.Button(icon: Icons.Note).Main()),
            videoRewardButton = Wide(offer.Button("lives.modal.watchVideo", Icons.Film)),
            miniSpinner = offer.Spinner(),
            backOrGoToMainMenuButton = Wide(offer.Button()),
            gotHPLayoutGroup = got.Group(),
            livesIcon = prize.Image(Pictures.Life, 170).Object,
            newNotesAmountText = prize.Label(size: TextSize.Huge),
            okGotLifeButton = got.Button("modal.hooray").Main().At(Anchor.Center),
            maxLivesReachedGroup = full.Group(),
            maxLivesText = full.Text().Centered(),
        };
        modal.exchangeNotesButton.Does(modal.ExchangeNotesForLife);
        modal.videoRewardButton.Does(modal.GetLifeFromRewardedVideo);
        modal.backOrGoToMainMenuButton.Does(modal.BackOrGoToMainMenu);
        modal.okGotLifeButton.Does(modal.Continue);
        // The controller has no reference to this button; it is bound to CloseModal right here.
        full.Button("modal.ok").Main().At(Anchor.Center).Does(modal.CloseModal);
        return frame.Attach(modal);
    }

    private static UIGuardShieldModalCtrl GuardShield(ModalFrame frame)
    {
        frame.Crest(Pictures.Shield);
        var (about, full) = (frame.Body.Column(40), frame.Body.Column(40));
        // Created before the row of buttons, so that it comes first in the column. Made inside the
        // initializer, it would follow the row.
        var description = about.Text().Centered();
        var buttons = about.Row(40, 0.5f);
        var modal = new UIGuardShieldModalCtrl
        {
            firstLayoutGroup = about.Group(),
            descriptionText = description,
            backOrGoToMainMenuButton = buttons.Button(),
            layout1DefaultButton = buttons.Button("modal.ok").Main(),
            maxShieldsReachedGroup = full.Group(),
            maxShieldsText = full.Text().Centered(),
        };
        modal.backOrGoToMainMenuButton.Does(modal.BackOrGoToMainMenu);
        modal.layout1DefaultButton.Does(modal.Continue);
        full.Button("modal.ok").Main().At(Anchor.Center).Does(modal.closeModal);
        return frame.Attach(modal, _ => modal.closeModal());
    }

    /// <summary>
    /// Fixes the width at 700 and leaves the height open, then returns the button so that the call
    /// fits inside an initializer.
    /// </summary>
    private static UISectionButtonCtrl Wide(UISectionButtonCtrl button) => button.Sized(700, null);
}
