/*
 * Builds the pages of the custom levels section and the QR reader modal, and links them together.
 * Build makes the preview and the editor first, because the list's controller holds references to
 * both, and returns the list's panel. Each builder lays out its widgets, hands them to a
 * controller and then binds the buttons to that controller's methods.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>
/// The custom levels section: the list of the player's levels, a level's preview, the editor and the QR reader. The
/// menu reaches it through the panel named <see cref="UICustomLevelsPanelCtrl.PanelName"/>.
/// </summary>
public static class CustomLevelScreens
{
    public static UICustomLevelsPanelCtrl Build(UIManager ui)
    {
        // Uses a picker page that is already among the panels and builds one only when none is
        // found, so a picker made by another section is shared.
        var picker = ui.panels.Find(panel => panel is UIPickerPanelCtrl) ?? PickerPage.Build(ui);
        // Built only if the UIManager has no reader yet; an existing one is kept.
        ui.qrReaderModal ??= QrReader(ui.Modal("QRReaderModal", width: 1240));
        var preview = Preview(ui);
        var editor = CustomLevelEditorScreen.Build(ui, picker);
        return List(ui, preview, editor);
    }

    private static UICustomLevelsPanelCtrl List(UIManager ui, UIPanelCtrl preview, UIPanelCtrl editor)
    {
        var page = ui.Page(UICustomLevelsPanelCtrl.PanelName, "customlevels.title");
        page.Root.Sky().Object.SiblingIndex = 0;
        var card = page.Body.Card().Growing().Sized(1500, null);
        // The notice and the list are both created in the card. The controller gets the notice's
        // object, so that it can show or hide it.
        var empty = card.Text("customlevels.empty").Centered();
        var list = card.List(Space.Small);
        var panel = page.Attach(
            new UICustomLevelsPanelCtrl
            {
                customLevelButton = Templates.Of(LevelButton),
                customLevelButtonsContainer = list.Content.Object,
                levelPreviewPanelCtrl = preview,
                levelCreationPanelCtrl = editor,
                emptyText = empty.Object,
            }
        );
        page.Footer.Button("customlevels.create", Icons.Pencil).Main().Does(panel.OpenEditorFromUI);
        page.Footer.Button("customlevels.add", Icons.Download).Does(panel.ShowAddCustomLevelModal);
        page.Footer.Button("customlevels.addQR", Icons.Camera).Does(panel.ShowAddCustomLevelUsingQR);
        page.Footer.Button("customlevels.deleteAllButton", Icons.Trash).Does(panel.ShowDeleteAllCustomLevelsModal);
        page.Footer.IconButton(Icons.Help).Does(panel.ShowHelpModal);
        return panel;
    }

    /// <summary>
    /// Serves as the template for one level in the list. The open and delete buttons are neighbours
    /// in a row, not one inside the other, so each has a click area of its own.
    /// </summary>
    private static UICustomLevelButtonCtrl LevelButton(UIRect parent)
    {
        var row = parent.Row(Space.Small, 0.5f);
        var open = row.BlankButton(20, depth: 0).Growing().AtLeast(0, 150);
        var face = open.Face().AsRow(Space.Medium, 0.5f).Padded(new Insets(Space.Small, Space.Small));
        var cover = face.Area("Cover").Sized(224, 126);
        // Created before the picture, so that it lies beneath it and fills the frame while there
        // is no picture.
        cover.Solid(Palette.ShadedPaper, 12);
        var picture = cover.Image().Pinned(Anchor.Fill);
        // Centred, so that a name without an author's line under it stands in the middle of its row.
        var texts = face.Column(Space.Tiny, 0.5f).Growing();
        var name = texts.Label(size: TextSize.Heading);
        var author = texts.Caption();
        var error = texts.Text().Tinted(Palette.Berry);
        var delete = row.IconButton(Icons.Trash);
        // The controller sits on the row's object, above both buttons, so that it belongs to the
        // entry as a whole.
        var button = row.Object.Add(
            new UICustomLevelButtonCtrl
            {
                button = open,
                deleteButton = delete,
                levelNameText = name,
                authorNameText = author,
                errorText = error,
                fullImage = picture,
                cover = cover.Object,
            }
        );
        open.Does(button.Select);
        delete.Does(button.DoDelete);
        return button;
    }

    private static UICustomLevelPreviewPanelCtrl Preview(UIManager ui)
    {
        // The page gets no title here; its title label is handed to the controller as
        // levelTitleText.
        var page = ui.Page(UICustomLevelPreviewPanelCtrl.PanelName, null);
        page.Root.Sky().Object.SiblingIndex = 0;
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var pictureCard = row.Card().Sized(900, 700);
        // Close to 16:9, as 840 * 9 / 16 = 472.5. The cover in the list, 224 by 126, has the same
        // shape.
        var picture = pictureCard.Image().Sized(840, 472).Named("FullImage");
        var badges = pictureCard.Row(Space.Small, 0.5f).Named("Badges");
        // Shown by all the badges at first and also given to the controller as emptyBadgeSprite,
        // so a badge can be set back to the picture it began with.
        var empty = Pictures.Get("cloud_empty");
        UIImage Badge() => badges.Image(empty, 110);
        // The calls run from left to right and each adds an image to the row, so this order is
        // also the order of the badges. The names must stay matched to the controller's fields
        // below.
        var (completed, perfect, guideless, accuracy) = (Badge(), Badge(), Badge(), Badge());
        var info = row.Card().Sized(640, 700);
        var icon = info.Image(size: 160).At(Anchor.Center);
        var author = info.Text().Centered().Growing();
        var buttons = info.Column(Space.Medium);
        var play = buttons.Button("common.play", Icons.Play).Main();
        // Has no caption here, but the controller holds the button and can set one.
        var shield = buttons.Button(null, Icons.Shield);
        // Isn't handed to the controller, only bound to its method, so the controller has no field
        // through which to hide or disable it.
        var guidelessPlay = buttons.Button("levels.preview.playGuidelessMode", Icons.Eye);
        var panel = page.Attach(
            new UICustomLevelPreviewPanelCtrl
            {
                fullImage = picture,
                levelTitleText = page.Title,
                authorText = author,
                iconImage = icon,
                playButton = play,
                guardShieldButton = shield,
                completedBadgeImage = completed,
                perfectHPBadgeImage = perfect,
                guidelessBadgeImage = guideless,
                accuracyBadgeImage = accuracy,
                emptyBadgeSprite = empty,
                completedBadgeSprite = Pictures.Get("badge_completed_custom"),
                perfectHPBadgeSprite = Pictures.Get("badge_perfect_hp_custom"),
                guidelessBadgeSprite = Pictures.Get("badge_guideless_custom"),
                accuracyBadgeSprite = Pictures.Get("badge_accuracy_custom"),
            }
        );
        play.Does(panel.PlayLevelFromUI);
        shield.Does(panel.PlayLevelWithGuardShieldFromUI);
        guidelessPlay.Does(panel.PlayGuidelessModeFromUI);
        return panel;
    }

    private static UIQRReaderModalCtrl QrReader(ModalFrame frame)
    {
        var body = frame.Body.Text().Centered();
        // The camera's frame is 16:9 too: 720 * 9 / 16 = 405.
        var view = frame.Body.Area("Camera").Sized(720, 405);
        view.Solid(Palette.Night, 24);
        // Seen until the first picture arrives, and when there is no camera.
        view.Icon(Icons.Camera, 120).At(Anchor.Center).Tinted(Palette.Lilac);
        // Created after the icon, so that a picture covers it. The margin of 12 leaves a rim of
        // the dark background around the picture.
        var camera = view.Image().Pinned(Anchor.Fill).Margined(12);
        var device = frame.Body.Row(Space.Small, 0.5f);
        device.Icon(Icons.Camera, 40);
        var name = device.Label();
        var cancel = frame.Footer.Button();
        var next = frame.Footer.Button("customlevels.qr.switch", Icons.Swap);
        var modal = new UIQRReaderModalCtrl
        {
            bodyText = body,
            deviceNameText = name,
            camPreviewImage = camera,
            switchCameraDeviceButton = next,
            cancelButton = cancel,
        };
        cancel.Does(modal.leave);
        next.Does(modal.ChangeCameraDevice);
        // The callback and the cancel button both run leave, so the reader is left by the same
        // path either way.
        return frame.Attach(modal, _ => modal.leave());
    }
}
