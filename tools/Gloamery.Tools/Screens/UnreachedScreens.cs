/*
 * Opens screens directly from a table of names, each with an action to open it and one to close
 * it. Visit starts a game run on the caller's window, builds one scene that holds the screens, and
 * waits for languages and content before it fills the table. Each entry is then opened, given
 * time, photographed and closed before the next one. The pictures go to the camera that was passed
 * in, and the errors that the run gathered go back to the caller.
 */
using Gloamery.Robot;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Tools.Screens;

/// <summary>
/// The screens that no road leads to yet, because the menu that opens them is still to come: each is opened
/// directly, in a scene of its own, so that it can be looked at. Their pictures are named "unreached-".
/// </summary>
internal sealed class UnreachedScreens(ScreenCamera camera)
{
    /// <summary>
    /// Game time given after each opening and each closing, so that a picture shows neither a
    /// half-open screen nor the remains of the last one.
    /// </summary>
    private const double SettleSeconds = 0.8;
    /// <summary>
    /// Dialogs get this longer wait in place of SettleSeconds, as their text takes time to appear.
    /// </summary>
    private const double TypingSeconds = 4;

    /// <summary>
    /// Looked up at each use and not stored, so it gives the manager that Managers holds at that
    /// moment.
    /// </summary>
    private static UIManager UI => Managers.uIManager;

    public IReadOnlyList<string> Visit(Desktop.Hosting.GameWindow window)
    {
        // The run belongs to this method and ends with it; the window stays the caller's.
        using var run = new GameRun();
        run.App.Provide<IDisplay>(window);
        BundlesManager.PreloadApplicationBundles();
        SaveStateManager.CreateNewPlayerData();
        // Filled in by the scene's callback below. The table reads it while it is being built, so
        // the scene must have loaded by then.
        UICustomLevelsPanelCtrl customLevels = null!;
        World.Load(
            "unreached",
            () =>
            {
                // This comes first because the cutscene, input and custom level screens are all
                // built onto the UI that it returns.
                var ui = CommonScreens.Build(SceneManagers.Add().WithSong());
                ui.Object.Add<CutsceneManager>();
                CutsceneScreens.Build(ui);
                InputScreens.Build(ui);
                customLevels = CustomLevelScreens.Build(ui);
            }
        );
        run.RunFrames(2);
        // Languages and start-up content are awaited in turn before any text or level is looked up
        // below.
        run.Await(Callbacks.Await(Managers.localizationManager.CheckAvailableLanguagesAndAskToDownload));
        run.Await(StartUpContent.Load());
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);

        // Sample text for several modals and dialogs, taken from the game's own strings so that it
        // appears in the language being photographed.
        var (title, body) = (
            LocalizationManager.getString("settings.language.restart.title"),
            LocalizationManager.getString("settings.language.restart.body")
        );
        // Lends its picture, name and description to the modals that need a level to show.
        var level = Managers.resourceManager.GetLevelInfoData("lvl-car")!;
        var cameras = CustomLevelSamples.Install(run);
        (string Name, Action Open, Action Close)[] screens =
        [
            ("information", () => UI.ShowInformationModal(title, body), () => UI.informationModal.cancel()),
            (
                "information-untitled",
                () => UI.ShowInformationModal("", LocalizationManager.getString("ad.notReady")),
                () => UI.informationModal.cancel()
            ),
            (
                "text-input",
                () => UI.ShowInputTextModal(title, body, _ => { }, text => text.Length > 0 ? "" : body, 20),
                () => UI.textInputModal.close()
            ),
            (
                "language",
                () => Managers.localizationManager.ShowPickALanguage(true, null, fromMainMenu: false),
                () => UI.picklistModal.CloseFromUI()
            ),
            (
                "picture",
                () => UI.ShowPictureModal(level.FullImage, null, null, () => { }, () => { }),
                () => UI.pictureModal.CancelFromUI()
            ),
            (
                "picture-alone",
                () => UI.ShowPictureModal(level.FullImage, null, null, null, null),
                () => UI.pictureModal.CancelFromUI()
            ),
            (
                "guard-shield-menu",
                () => UI.ShowGuardShieldModal(null, true, level),
                () => UI.guardShieldModal!.closeModal()
            ),
            (
                "unlock",
                () => UI.unlockModal.open(level.FullImage, level.TranslatedName, level.TranslatedDescription),
                () => UI.unlockModal.cancel()
            ),
            (
                "new-level",
                () => UI.ShowNewLevelModal(level.TranslatedName, null),
                () => UI.newLevelUnlockedModal.cancel()
            ),
            ("musical-notes", () => UI.ShowMusicalNotesModal(250), () => UI.musicalNotesModal.cancel()),
            ("lives-menu", () => UI.ShowLivesModal(null, true), () => UI.livesModal!.CloseModal()),
            .. CustomLevelSamples.Screens(customLevels, cameras),
            ("cutscene-skip", () => InputHub.Current.Keyboard.Tap("space"), () => { }),
            .. ((string[])["introduction", "mother", "warn", "full"]).Select(speaker =>
                ($"dialog-{speaker}", (Action)(() => Say(speaker, body)), (Action)CloseEveryBox)
            ),
            (
                "dialog-doll-scrolled",
                () =>
                {
                    // The body is said three times over to make the text long enough to scroll.
                    // The wait then lasts until the scrollbar has left 1, and the usual typing
                    // time still follows in the loop.
                    Say("doll", string.Join(' ', body, body, body));
                    run.RunUntil(() => UI.dialogCtrl!.scrollbar!.Value < 1, 30);
                },
                CloseEveryBox
            ),
        ];
        // Order matters, since all entries share one scene: each must be closed before the next
        // opens. An exception from any action ends the visit, and the remaining screens get no
        // picture.
        foreach (var (name, open, close) in screens)
        {
            open();
            // The name chooses the wait: "dialog-warn" gets 4 seconds, "unlock" gets 0.8. A new
            // dialog entry needs the "dialog" prefix to be given time to type.
            run.Run(name.StartsWith("dialog", StringComparison.Ordinal) ? TypingSeconds : SettleSeconds);
            camera.Take($"unreached-{name}");
            close();
            run.Run(SettleSeconds);
        }
        return run.Errors;
    }

    private static void Say(string speaker, string text) =>
        UI.ShowDialogForSpeaker(
            new DialogData("line", new DialogSpeaker(null, speaker, speaker), text),
            false,
            6,
            false
        );

    private static void CloseEveryBox()
    {
        // Closes whichever of the three boxes exist, so an entry need not know which one its
        // speaker's line appeared in.
        foreach (var box in (UIDialogCtrl?[])[UI.dialogCtrl, UI.monsterDialogCtrl, UI.introductionDialogCtrl])
            box?.close(true);
    }
}
