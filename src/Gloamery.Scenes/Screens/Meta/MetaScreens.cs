/*
 * Builds four menu pages in one pattern: each public method asks the UIManager for a page, lays
 * cards and lists on its body, and attaches a controller that holds the texts, buttons and
 * containers it will work on. Settings and Help then bind their clicks, which has to follow Attach
 * because the handlers call that controller. Credits and Notifications bind none here. Settings
 * opens two pages that it receives as arguments, so the caller builds those first.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The menu's pages about the game itself: the settings, the help, the credits and the inbox.</summary>
public static class MetaScreens
{
    /// <summary>The topics of the help, in the order a new player needs them.</summary>
    public static readonly string[] HelpTopics =
    [
        "howToPlay",
        "light",
        "dodge",
        "step",
        "timing",
        "hearts",
        "lives",
        "notes",
        "stones",
        "twoPlayers",
    ];

    /// <summary>
    /// Calibration, controls and language call methods of the panel itself, while the cloud and
    /// picture buttons go to the two pages passed in.
    /// </summary>
    public static UISettingsPanelCtrl Settings(UIManager ui, UIPanelCtrl cloud, UIPanelCtrl imageQuality)
    {
        var page = ui.Page("SettingsPanel", "settings.title");
        var card = page.Body.Area().Growing().Card().At(Anchor.Center).Sized(1100, null);
        var calibrate = card.FormRow("settings.calibration")
            .Button("mainmenu.calibrate", Icons.Clock)
            .AtLeast(460, Buttons.Height);
        var controls = card.FormRow("settings.controls")
            .Button("mainmenu.controls", Icons.Gamepad)
            .AtLeast(460, Buttons.Height);
        var picture = card.FormRow("settings.picture")
            .Button("settings.imageQuality", Icons.Picture)
            .AtLeast(460, Buttons.Height);
        // Has no caption key, unlike the buttons above it, and is handed to the panel as
        // languageButton.
        var language = card.FormRow("settings.language").Button(null, Icons.Globe).AtLeast(460, Buttons.Height);
        // The panel's cloudServicesButton receives this whole row, not the button in it, so
        // whatever is done to that object takes in the label as well. The button is kept apart
        // only to bind its click.
        var cloudRow = card.FormRow("settings.cloud");
        var cloudButton = cloudRow.Button("cloudservices.savedGames", Icons.Cloud).AtLeast(460, Buttons.Height);
        card.Divider();
        var version = card.Caption().Centered();
        var panel = page.Attach(
            new UISettingsPanelCtrl
            {
                yearAndVersionText = version,
                languageButton = language,
                cloudServicesButton = cloudRow.Object,
            }
        );
        calibrate.Does(panel.ShowCalibrationModalFromUI);
        controls.Does(panel.ShowInputDevicesModalFromUI);
        language.Does(panel.ShowLanguageDownloadsFromUI);
        cloudButton.Does(() => panel.goTo(cloud));
        picture.Does(() => panel.goTo(imageQuality));
        return panel;
    }

    /// <summary>
    /// Topics stand in a fixed card on the left, and the chosen one is shown in the growing card on
    /// the right. Title and body are made without a key, since the panel's Show receives the
    /// topic's key on a click.
    /// </summary>
    public static UIHelpPanelCtrl Help(UIManager ui)
    {
        var page = ui.Page("HelpPanel", "help.title");
        var row = page.Body.Row(Space.Large).Growing();
        var listCard = row.Card().Sized(620, null);
        var list = listCard.List(Space.Small);
        // Each key makes one button, so "light" is labelled from "help.light.title". A new topic
        // therefore needs a text under that key. The panel's livesButton is found by the key
        // "lives": were that key renamed or removed, Find would return a default pair and the
        // button would be null without an error here.
        var topics = HelpTopics
            .Select(key => (Button: list.Content.ListButton($"help.{key}.title"), Key: key))
            .ToList();
        var pageCard = row.Card().Growing();
        var title = pageCard.Heading();
        var body = pageCard.Text().FromTop().Growing();
        var panel = page.Attach(
            new UIHelpPanelCtrl
            {
                topics = topics,
                livesButton = topics.Find(topic => topic.Key == "lives").Button,
                pageTitleText = title,
                pageBodyText = body,
            }
        );
        // The loop's variables are new on each pass, so each handler keeps its own key and not the
        // last one.
        foreach (var (button, key) in topics)
            button.Does(() => panel.Show(key));
        return panel;
    }

    public static UICreditsPanelCtrl Credits(UIManager ui)
    {
        var page = ui.Page("CreditsPanel", "credits.title");
        var card = page.Body.Card().Growing().Sized(1200, null);
        var list = card.List();
        var text = list.Content.Text().Centered();
        return page.Attach(new UICreditsPanelCtrl { text = text, scrollbar = list.Bar });
    }

    public static UINotificationsPanelCtrl Notifications(UIManager ui)
    {
        var page = ui.Page("NotificationsPanel", "notifications.title");
        var row = page.Body.Row(Space.Large).Growing();
        var listCard = row.Card().Sized(720, null);
        // Stands above the list and starts hidden; the panel receives its object as emptyText.
        var empty = listCard.Text("notifications.empty").Centered().Hidden();
        var list = listCard.List(Space.Small);
        var detail = row.Card().Growing();
        var subject = detail.Heading();
        var date = detail.Caption();
        var body = detail.Text().FromTop().Growing();
        return page.Attach(
            new UINotificationsPanelCtrl
            {
                notificationsContainer = list.Content.Object,
                notificationTemplate = Templates.Of(NotificationEntry),
                subjectText = subject,
                bodyText = body,
                dateText = date,
                emptyText = empty.Object,
            }
        );
    }

    /// <summary>
    /// Makes one entry of the list, and is passed to Templates.Of as the recipe for the
    /// notification template. Subject and date stack in the face's column, but the bubble hangs on
    /// the button itself, so it takes no line in that column.
    /// </summary>
    private static UINotificationDetailButtonCtrl NotificationEntry(UIRect parent)
    {
        var button = parent.BlankButton(20, depth: 0).AtLeast(0, Buttons.Height);
        var face = button.Face().AsColumn(Space.Tiny).Padded(new Insets(Space.Medium, 12, 80, 12));
        var subject = face.Label();
        var date = face.Caption();
        var bubble = button.Object.Rect().Bubble();
        return button.Object.Add(
            new UINotificationDetailButtonCtrl
            {
                button = button,
                subjectText = subject,
                dateText = date,
                bubbleCtrl = bubble,
            }
        );
    }
}
