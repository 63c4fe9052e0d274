/*
 * Opens the shared modals, loading hints and dialog boxes on a ScreenRig and checks that they can
 * be read, take the focus and close as they should. The two broad tests run in English and in
 * Spanish, walk through a table of screens and pass each to Readability. The others look closely
 * at the picture modal, with its optional buttons and callbacks, and at the guard shield modal.
 * Settle stands between showing a screen and judging it.
 */
using Gloamery.Scenes.Screens;
using Hint = Gloamery.Game.UI.UITransitionOverlapCtrl.HintType;

namespace Gloamery.Game.Tests.UI;

public sealed class CommonScreensTests
{
    /// <summary>
    /// Mixes both kinds of emphasis with an action icon, so one line tries plain words, coloured
    /// words and a picture in every dialog box.
    /// </summary>
    private const string Line =
        "Hush now. {emphasis enemy}Something{endemphasis} is coming down the street, so press {actionicon AttackCenter} when I {emphasis hint}shine{endemphasis}!";

    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void EveryModalIsReadableAndCancelClosesIt(string language)
    {
        using var rig = new ScreenRig(language);
        var ui = rig.UI;
        var (title, body) = (
            LocalizationManager.getString("hint.latency.title"),
            LocalizationManager.getString("hint.latency.description")
        );
        // Pairs each modal with the call that opens it, as their arguments differ while the checks
        // below are the same for all. The information modal gets its body nine times over, to try
        // it with a long text.
        SaveStateManager.PlayerData.AddNotesToWallet(300, 1);
        (UIModalCtrl Modal, Action Show)[] modals =
        [
            (ui.informationModal, () => ui.ShowInformationModal(title, string.Join('\n', Enumerable.Repeat(body, 9)))),
            (ui.confirmationModal, () => ui.ShowConfirmationModal(title, body, null)),
            (ui.textInputModal, () => ui.ShowInputTextModal(title, body, _ => { }, _ => title, 20)),
            (
                ui.picklistModal,
                () =>
                    ui.ShowPicklistModal(
                        "",
                        true,
                        [new("English", "a", Pictures.Star), new("Español", "b", Pictures.Moon)],
                        _ => { }
                    )
            ),
            (ui.pictureModal, () => ui.ShowPictureModal(Pictures.Doll, null, null, () => { }, () => { })),
            (ui.unlockModal, () => ui.unlockModal.open(Pictures.Doll, title, body)),
            (ui.newLevelUnlockedModal, () => ui.ShowNewLevelModal(title, null)),
            (ui.musicalNotesModal, () => ui.ShowMusicalNotesModal(250)),
            (ui.livesModal!, () => ui.ShowLivesModal(null, true)),
            (ui.guardShieldModal!, () => ui.ShowGuardShieldModal(null, true, null)),
        ];

        foreach (var (modal, show) in modals)
        {
            show();
            rig.Settle();
            Readability.Check(modal.Object.Name);
            // Without a selected object inside the modal, the keyboard and gamepad would have
            // nothing to act on.
            Assert.True(UIManager.GetCurrentlySelectedObject()?.IsUnder(modal.Object), $"{modal.Object} has no focus");
            // The first press only ends typing, in a modal that has a field.
            rig.Press("escape");
            // For a modal without a field this press comes after it was told to close, and must
            // not bring it back or upset the next one.
            rig.Press("escape");
            rig.Settle();
            Assert.False(modal.isActive(), $"{modal.Object} stayed open");
        }
    }

    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void EveryLoadingHintAndDialogBoxIsReadable(string language)
    {
        using var rig = new ScreenRig(language);
        // The index only tells repeated showings apart in a failure: GameTitle0, then InGame1 to
        // InGame4, then MainMenu5 to MainMenu8.
        foreach (
            var (index, hint) in (
                (Hint[])[Hint.GameTitle, .. Enumerable.Repeat(Hint.InGame, 4), .. Enumerable.Repeat(Hint.MainMenu, 4)]
            ).Index()
        )
        {
            rig.Await(rig.UI.ShowTransitionOverlapWithHint(hint));
            // Puts the overlay into its final state, so the check also covers what it shows once
            // loading is done.
            rig.UI.TransitionOverlapReadyToContinue();
            rig.RunFrames(2);
            Readability.Check($"{hint}{index}");
        }
        rig.UI.HideTransitionOverlap();

        foreach (var speaker in (string[])["doll", "mother", "introduction", "warn", "full"])
        {
            rig.UI.ShowDialogForSpeaker(
                new DialogData("line", new DialogSpeaker(null, speaker, speaker), Line),
                false,
                6,
                false
            );
            rig.Run(4);
            Readability.Check(speaker);
            // Which box a line lands in depends on its speaker. Closing all three spares the test
            // from knowing, and keeps an old box from lying under the next one.
            Array.ForEach(
                [rig.UI.dialogCtrl, rig.UI.monsterDialogCtrl, rig.UI.introductionDialogCtrl],
                box => box!.close(true)
            );
            rig.Run(3);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void APictureOffersOnlyTheButtonsItHasCallbacksForAndWithNoneAClickPutsItAway(bool accept, bool cancel)
    {
        using var rig = new ScreenRig();
        var modal = rig.UI.pictureModal;
        // Starts with a value that no closing gives, so it still reads "open" if OnClose was not
        // raised.
        object? result = "open";
        modal.OnClose += output => result = output;
        rig.UI.ShowPictureModal(Pictures.Doll, null, null, accept ? () => { } : null, cancel ? () => { } : null);
        rig.Settle();

        Assert.Equal((accept, cancel), (modal.acceptButton.isActive(), modal.cancelButton.isActive()));
        rig.Click(modal.image);
        // With only an accept callback, for example, the click on the image changes nothing and
        // "open" stays. With neither callback the same click closes the modal with false, as a
        // cancel would.
        Assert.Equal(accept || cancel ? "open" : false, result);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureRunsItsButtonsCallbackWhileStillOpenAndThenCloses(bool accept)
    {
        using var rig = new ScreenRig();
        var modal = rig.UI.pictureModal;
        var heard = new List<string>();
        modal.OnClose += output => heard.Add($"closed {output}");
        // Asks for the modal's state at the moment of the call, which is what proves that the
        // callback comes before the closing.
        void Callback(string name) => heard.Add($"{name} while {(modal.isOpen() ? "open" : "closed")}");
        rig.UI.ShowPictureModal(Pictures.Doll, null, null, () => Callback("accept"), () => Callback("cancel"));
        rig.Settle();

        rig.Click(accept ? modal.acceptButton : modal.cancelButton);
        rig.Settle();

        // The comparison covers order and number as well: one callback, then one closing, whose
        // result is True for accept and False for cancel.
        Assert.Equal([$"{(accept ? "accept" : "cancel")} while open", $"closed {accept}"], heard);
        Assert.False(modal.isActive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuardShieldModalAlwaysOffersItsOkButton(bool fromMainMenu)
    {
        using var rig = new ScreenRig();
        rig.UI.ShowGuardShieldModal(null, fromMainMenu, null);
        rig.Settle();

        Assert.True(rig.UI.guardShieldModal!.layout1DefaultButton.isActive());
        // Being visible is not enough: the button must hold the focus too, so that it can be
        // pressed without a pointer.
        Assert.True(
            UIManager.GetCurrentlySelectedObject()?.IsUnder(rig.UI.guardShieldModal.layout1DefaultButton.Object)
        );
    }
}
