/*
 * Walks the game's menu as a robot player and photographs the pages, messages and modals it comes
 * to. PassTheTitle has to run first, since it creates the hands that press buttons and returns the
 * main page. From there a step presses a button, waits through Until for what it leads to, lets it
 * settle and gives the camera a screen name. Leave goes back one panel, so the calls nest as the
 * game's pages do. A wait that runs out, or a First that finds nothing, throws: the caller records
 * the message and the rest of that tour is dropped.
 */
using Gloamery.Robot;

namespace Gloamery.Tools.Screens;

// The menu's screens, reached from the title by the buttons a player would press.
internal sealed partial class ScreenTour
{
    /// <summary>
    /// Counts on a fresh record: Tell insists on its message, so a record for which the story's
    /// advice no longer came up would time out there.
    /// </summary>
    private void TourTheMenu()
    {
        var main = PassTheTitle();

        var play = Open<UIPlayPanelCtrl>(main.playButton, "menu-play");
        // The advice must be answered before the panel is waited for, so this step cannot use
        // Open, which goes straight from the press to Arrive.
        Press(ButtonOf(play, "play.story"));
        // The first visit explains the stones.
        Tell("menu-story-advice");
        Arrive(UI.storyLevelsPanel!, "menu-story");
        TourTheStone(UI.storyLevelsPanel!);
        Leave(play);
        Open<UITwoPlayersPanelCtrl>(play.twoPlayersButton!, "menu-twoPlayers");
        Leave(play);
        TourTheKeepsakes(play);
        Leave(main);

        var inbox = Open<UINotificationsPanelCtrl>(ButtonOf(main, "mainmenu.notifications"), "menu-inbox");
        Press(inbox.Entries.First().button);
        run.Run(SettleSeconds);
        camera.Take("menu-inbox-read");
        Leave(main);

        var settings = Open<UISettingsPanelCtrl>(ButtonOf(main, "mainmenu.settings"), "menu-settings");
        Open<UICloudServicesPanelCtrl>(ButtonOf(settings, "cloudservices.savedGames"), "menu-cloud");
        Leave(settings);
        Ask(settings.languageButton!, "menu-language");
        TourTheControls(ButtonOf(settings, "mainmenu.controls"));
        Visit(
            ButtonOf(settings, "mainmenu.calibrate"),
            UI.calibrationModal!,
            "menu-calibration",
            "calibration.first.later"
        );
        var picture = Open<UIImageQualityPanelCtrl>(ButtonOf(settings, "settings.imageQuality"), "menu-picture");
        // The field is the label inside the row, so the button to press is looked up among the
        // label's parents.
        Press(picture.resolutionText!.Object.FindAbove<UISectionButtonCtrl>()!);
        Arrive(picture.pickerPanel, "menu-picture-sizes");
        // Backs out of the sizes without accepting one. The rates come up in the same picker
        // panel, so it has to be left before the next row is pressed.
        Leave(picture);
        Press(picture.frameRateText.Object.FindAbove<UISectionButtonCtrl>()!);
        Arrive(picture.pickerPanel, "menu-picture-rates");
        // Equals compares boxed values here, so only an item holding the int 120 matches; a 120 of
        // another number type would not. With no such item First throws and the tour ends.
        var rate = picture
            .pickerPanel.pickerListContainer.AllBelow<UIPickerItemCtrl>()
            .First(item => Equals(item.Value, 120));
        Press(rate.Object.Get<UISectionButtonCtrl>());
        Press(ButtonOf(picture.pickerPanel, "modal.accept"));
        // Saying no to going back keeps the new rate.
        Answer("menu-picture-keep");
        Leave(settings);
        Leave(main);

        var help = Open<UIHelpPanelCtrl>(ButtonOf(main, "mainmenu.help"), "menu-help");
        Press(ButtonOf(help, "help.light.title"));
        run.Run(SettleSeconds);
        camera.Take("menu-help-light");
        Leave(main);
        Open<UICreditsPanelCtrl>(ButtonOf(main, "mainmenu.credits"), "menu-credits");
        Leave(main);
        Open<UISkinsPanelCtrl>(ButtonOf(main, "mainmenu.skins"), "menu-skins");
        Leave(main);
        var store = (UIStorePanelCtrl)Opened(ButtonOf(main, "mainmenu.store"), "menu-store-welcome");
        Arrive(store, "menu-store");
        var items = (UIStoreItemsPanelCtrl)Opened(ButtonOf(store, "store.skins"), "menu-store-news");
        Arrive(items, "menu-store-skins");
        Press(items.Buttons["trg-doll-moon"].button);
        Arrive(items.detailPanel, "menu-store-detail");
        // One step only, from the detail back to the items; the next call goes on to the store.
        Leave(items);
        Leave(store);
        // Levels and memories come up in the same items panel as the skins, so the variable is
        // reused and only the screen name differs.
        Press(ButtonOf(store, "store.levels"));
        Arrive(items, "menu-store-levels");
        Leave(store);
        Press(ButtonOf(store, "store.memories"));
        Arrive(items, "menu-store-memories");
        Press(items.Buttons.Values.First().button);
        Tell("menu-store-memory-locked");
        Leave(store);
        Press(ButtonOf(store, "store.transactions.title"));
        Tell("menu-store-history");
        Leave(main);
        var profile = Open<UIProfilePanelCtrl>(ButtonOf(main, "mainmenu.profile"), "menu-profile");
        Open<UIStatsPanelCtrl>(ButtonOf(profile, "stats.title"), "menu-stats");
        Leave(profile);
        var wall = Open<UIBadgesPanel>(ButtonOf(profile, "badges.wall.title"), "menu-badges");
        Press(ButtonOf(wall, "badge.perfectHP.label"));
        Tell("menu-badges-kind");
        Press(wall.Badges.First().button);
        Tell("menu-badges-badge");
        Leave(profile);
        Leave(main);

        Ask(ButtonOf(main, "mainmenu.dailyReward"), "menu-dailyReward");
    }

    /// <summary>From the start of the game to its main page, photographing the title and the news on the way.</summary>
    private UIMainMenuPanelCtrl PassTheTitle()
    {
        // Made anew for each visit, because each has its own GameRun. Any Press before this line
        // would have no hands to use.
        hands = Hands.For(device);
        World.Load(SceneUtils.TITLE);
        // The loaded scene takes some frames to set up its default panel, so null is an expected
        // answer here and simply keeps the wait going.
        Until(
            () =>
                SceneUtils.IsCurrentSceneMainMenu()
                && UI.defaultPanel is { } first
                && first.IsOpen()
                && UI.IsTransitionOverlapHidden(),
            "the title"
        );
        var title = (UITitlePanelCtrl)UI.defaultPanel!;
        Until(() => IsOpenOnTop(title), "the title to be answered");
        run.Run(SettleSeconds);
        camera.Take("menu-title");
        hands.Skip();
        var main = (UIMainMenuPanelCtrl)title.mainMenuPanel;
        // What is new is told once the title has been passed.
        run.Run(SettleSeconds);
        // Takes up to four messages, and none is fine too. The names run menu-news, menu-news2,
        // menu-news3, menu-news4: the first has no number and the second, at news == 1, gets 2.
        for (var news = 0; news < 4 && UI.informationModal.isOpen(); news++)
            Tell(news == 0 ? "menu-news" : $"menu-news{news + 1}");
        Arrive(main, "menu-main");
        return main;
    }

    /// <summary>The gallery with the song that a new player has, and the memories with the first night's.</summary>
    private void TourTheKeepsakes(UIPlayPanelCtrl play)
    {
        var gallery = (UIGalleryPanelCtrl)Opened(ButtonOf(play, "gallery.title"), "menu-gallery-advice");
        Arrive(gallery, "menu-gallery");
        // Needs at least one unlocked song; on an empty match First throws and ends the tour.
        var song = gallery.GetButtons().First(button => button.GetInfoData().IsUnlocked);
        var preview = OpenTile<UIGalleryPreviewPanelCtrl>(song, "menu-gallery-song");
        Press(preview.songPauseResumeButton);
        run.Run(SettleSeconds);
        camera.Take("menu-gallery-song-playing");
        Leave(gallery);
        Leave(play);
        var memories = (UIMemoriesPanelCtrl)Opened(ButtonOf(play, "memories.title"), "menu-memories-advice");
        Arrive(memories, "menu-memories");
        var first = memories.GetButtons().First(button => button.GetInfoData().IsUnlocked);
        OpenTile<UIMemoryPreviewPanelCtrl>(first, "menu-memory");
        Leave(memories);
        Leave(play);
    }

    /// <summary>Presses a button that leads to another panel, and photographs that panel once it is usable.</summary>
    private T Open<T>(UISectionButtonCtrl button, string screen)
        where T : UIPanelCtrl
    {
        Press(button);
        // Waits on the type, as the caller has no instance yet. The panel being left must not
        // itself be a T, or this wait would pass before anything had changed.
        Until(() => UI.GetCurrentPanel() is T, $"the panel of {screen}");
        var panel = (T)UI.GetCurrentPanel()!;
        Arrive(panel, screen);
        return panel;
    }

    /// <summary>The first level's stone as it cracks and breaks, and its tile once open.</summary>
    private void TourTheStone(UILevelSelectionPanelCtrl story)
    {
        var tile = story.GetButtons()[0];
        // Stops at half the taps: of 10, the presses go on until 5 hits remain. The loop relies on
        // presses lowering the remaining hits.
        while (tile.remainingHitsToBreakStone > tile.tapsToBreakStone / 2)
            Press(tile.button);
        run.Run(SettleSeconds);
        camera.Take("menu-story-stone-cracked");
        // Goes on from the half to two hits left, and leaves the rest to BreakStone after the
        // picture.
        while (tile.remainingHitsToBreakStone > 2)
            Press(tile.button);
        run.Run(SettleSeconds);
        camera.Take("menu-story-stone-broken");
        BreakStone(tile, "the first level's open tile");
        run.Run(SettleSeconds);
        camera.Take("menu-story-open");
    }

    /// <summary>Goes back from the panel on top, by the device's back key or the page's back button.</summary>
    private void Leave(UIPanelCtrl to)
    {
        var from = UI.GetCurrentPanel()!;
        // The button is looked up for every device, even where Cancel taps a key and ignores it,
        // so a panel without a BackButton below it cannot be left this way.
        Cancel(from.Object.AllBelow<UISectionButtonCtrl>().First(button => button.Object.Name == "BackButton"));
        // The target must be exactly the panel the game returns to; naming one further back runs
        // into the timeout.
        Until(() => UI.GetCurrentPanel() == to && IsInteractable(to), $"the way back to {to.Object.Name}");
    }

    /// <summary>
    /// Waits until the panel is open, accepts input and holds the selected object, then lets it
    /// settle. A name the camera has already taken still costs the wait but gives no second
    /// picture.
    /// </summary>
    private void Arrive(UIPanelCtrl panel, string screen)
    {
        Until(() => IsInteractable(panel), $"the panel of {screen}");
        run.Run(SettleSeconds);
        camera.Take(screen);
    }

    /// <summary>Opens a modal, photographs it, and leaves it by the back key or its own button.</summary>
    /// <summary>The controls, one player's actions, and the question of a rebinding, given up as the device allows.</summary>
    private void TourTheControls(UISectionButtonCtrl button)
    {
        var modal = (UIInputDeviceModalCtrl)UI.inputDevicesModal!;
        Press(button);
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, "the controls");
        run.Run(SettleSeconds);
        camera.Take("menu-controls");
        Press(modal.firstPanel.AllBelow<UISectionButtonCtrl>().First());
        Until(() => modal.configurePanel.IsActiveInWorld, "one player's actions");
        run.Run(SettleSeconds);
        camera.Take("menu-controls-player");
        // Rows whose button is not interactable are passed over, as pressing one would not bring
        // up the question awaited next.
        Press(
            modal
                .configurePanel.AllBelow<UIActionInputAssignEntryCtrl>()
                .Select(row => row.Object.Get<UISectionButtonCtrl>())
                .First(row => row.button.Interactable)
        );
        Until(() => modal.fullScreenBindPanel.IsActiveInWorld, "the question of a rebinding");
        run.Run(SettleSeconds);
        camera.Take("menu-controls-rebind");
        // A pointer has no way to give up but to wait.
        if (device is Device.Keyboard or Device.Pad)
            Cancel(ButtonOf(modal, "input.modal.back"));
        // With a pointer nothing was pressed, so this wait lasts until the question closes by
        // itself.
        Until(() => !modal.fullScreenBindPanel.IsActiveInWorld && modal.modalCanvasGroup.Interactable, "the actions");
        // Goes back twice, since the modal is two levels deep here: the player's actions, then the
        // list of controls.
        Cancel(ButtonOf(modal, "input.modal.back"));
        Cancel(ButtonOf(modal, "input.modal.back"));
        Until(() => !modal.isActive(), "the controls to close");
        run.Run(SettleSeconds);
    }

    /// <summary>
    /// Like Ask, but for a modal that is passed in and whose closing button is found by its text
    /// key. The key must match even on a keyboard or pad, because the lookup comes before Cancel
    /// chooses how to go back.
    /// </summary>
    private void Visit(UISectionButtonCtrl button, UIModalCtrl modal, string screen, string closeKey)
    {
        Press(button);
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, $"the modal of {screen}");
        run.Run(SettleSeconds);
        camera.Take(screen);
        Cancel(ButtonOf(modal, closeKey));
        Until(() => !modal.isActive(), $"the modal of {screen} to close");
        run.Run(SettleSeconds);
    }

    /// <summary>Presses a button that leads to a panel, photographing and answering the messages that come first.</summary>
    private UIPanelCtrl Opened(UISectionButtonCtrl button, string messages)
    {
        // Read before the press, because Press runs frames of its own and the panel may already
        // have changed when it returns.
        var before = UI.GetCurrentPanel();
        Press(button);
        Until(() => UI.GetCurrentPanel() != before, $"the panel after {messages}");
        run.Run(SettleSeconds);
        // Unlike a plain Tell, this accepts that no message comes. With "menu-store-news", a
        // second message would be named "menu-store-news2"; the loop ends after four.
        for (var shown = 0; shown < 4 && UI.informationModal.isOpen(); shown++)
            Tell(shown == 0 ? messages : $"{messages}{shown + 1}");
        // The panel is current but not yet known to be usable, so callers follow up with Arrive.
        return UI.GetCurrentPanel()!;
    }

    /// <summary>Where lives can run out, the shop leads to them as well.</summary>
    private void TourTheShopsLives()
    {
        var main = PassTheTitle();
        // The camera is shared by the visits and skips names it has, so these screens carry "-ads"
        // to be photographed apart from those of TourTheMenu.
        var store = (UIStorePanelCtrl)Opened(ButtonOf(main, "mainmenu.store"), "menu-store-welcome-ads");
        Arrive(store, "menu-store-ads");
        var modal = UI.livesModal!;
        Press(ButtonOf(store, "lives.modal.title"));
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, "the shop's lives");
        run.Run(SettleSeconds);
        camera.Take("menu-store-lives");
        Cancel(modal.backOrGoToMainMenuButton);
        // Waits for the store as well as the modal, so the visit ends only once the selection is
        // back in the shop.
        Until(() => !modal.isActive() && IsInteractable(store), "the shop after its lives");
    }

    /// <summary>Waits for the information modal, photographs it and closes it.</summary>
    private void Tell(string screen)
    {
        var modal = UI.informationModal;
        // The message is required: if none opens within PatienceSeconds, this throws. Where one
        // may or may not come, callers check isOpen first.
        Until(() => modal.isOpen() && modal.modalCanvasGroup.Interactable, $"the message of {screen}");
        run.Run(SettleSeconds);
        camera.Take(screen);
        // Pressed on every device, since the back key is not used to answer a message.
        Press(modal.submitButton);
        Until(() => !modal.isActive(), $"the message of {screen} to close");
    }

    /// <summary>
    /// Weaker than IsInteractable: it does not ask that the selected object lie within the panel.
    /// </summary>
    private static bool IsOpenOnTop(UIPanelCtrl panel) => panel.IsOpen() && panel.canvasGroup.Interactable;
}
