/*
 * Turns unlocks, advice, messages and server news into entries of the saved inbox and shows them
 * as modals. The public Add methods choose type, id and texts and end in the private Add, which
 * stores the entry, saves the record, raises OnNewNotification and, with doNotify, opens the
 * modal. Unseen entries stay pending until CheckPendingNotificationsModal goes through the inbox,
 * and MarkNotificationAsSeen stamps the viewing time. The inbox belongs to the current player
 * record, so the manager itself keeps only its setting, listeners and rewordings.
 */
using NotificationData = Gloamery.Game.Player.NotificationsData0.NotificationData;

namespace Gloamery.Game.Player;

/// <summary>The notification inbox. A notification is added, saved and announced only the first time its id is seen.</summary>
public sealed class NotificationManager : Manager
{
    /// <summary>
    /// Ids are what the inbox compares and what the save holds. Changing one that players already
    /// have would make its notification count as new and be announced again.
    /// </summary>
    public const string MESSAGE_WELCOME_NOTIFICATION_ID = "welcome-message";
    public const string CHALLENGES_MODE_UNLOCKED_NOTIFICATION_ID = "challenges-mode-unlocked";
    public const string CHALLENGE_WELCOME_GENERATION_ADVICE_NOTIFICATION_ID = "challenge-welcome-message";
    public const string LEVELS_TAP_TO_UNLOCK_ID = "levels-tap-to-unlock";
    public const string GUIDELESS_MODE = "guideless-mode";
    public const string BASEMENT_LEVEL_WELCOME = "basement-level-welcome";
    public const string STORE_WELCOME = "store-welcome";
    public const string STORY_MODE_COMPLETED = "story-mode-completed";
    public const string CUSTOM_LEVELS_WELCOME = "custom-levels-welcome";
    public const string UNLOCKED_ID_PREFIX = "unlocked-";
    public const string NOTIFICATIONS_FILE = "notifications.txt";

    /// <summary>
    /// Raised after the save has succeeded and before the modal opens, whatever doNotify says.
    /// </summary>
    public event Action<NotificationUIData>? OnNewNotification;

    /// <summary>Carries the id of the notification that was seen.</summary>
    public event Action<string>? OnViewNotification;

    /// <summary>Whether a new notification opens its modal at once, as in the menu, or waits for the menu.</summary>
    public bool doNotify { get; init; }

    // How the advice of this session words itself anew for another device; the saved text is the one of its day.
    private readonly Dictionary<string, Func<string>> rewordings = [];

    private static NotificationsData0 Inbox => SaveStateManager.PlayerData.NotificationsData;

    /// <summary>Queues the modal of every notification not seen yet, newest first.</summary>
    public static void CheckPendingNotificationsModal() =>
        Views(notification => !notification.Viewed).ForEach(ShowNotificationModal);

    public static NotificationUIData GenerateNotificationUIFromSavedData(NotificationData notification) =>
        new(
            notification.id,
            notification.s,
            notification.Sprite,
            notification.b,
            notification.CreationDate,
            notification.t
        );

    /// <summary>Newest first.</summary>
    public List<NotificationUIData> GetAllNotifications() => Views(_ => true);

    public List<NotificationUIData> GetNotViewedNotifications() => Views(notification => !notification.Viewed);

    /// <summary>
    /// TYPE_NONE has no case in ShowNotificationModal, so a message reaches the list and the event
    /// but opens no modal, even with doNotify.
    /// </summary>
    public void AddMessageNotification(string id, string subject, string body) =>
        Add(NotificationData.TYPE_NONE, id, subject, body);

    /// <param name="reword">Gives the body again for the device in use, when it names keys or buttons.</param>
    public void AddAdviceNotification(string id, string subject, string body, Func<string>? reword = null)
    {
        // Stored before Add, which may open the modal at once and look the rewording up there. It
        // is also stored when the inbox already holds the id, so that a pending advice from an
        // earlier session can still be reworded.
        if (reword is not null)
            rewordings[id] = reword;
        Add(NotificationData.TYPE_ADVICE, id, subject, body);
    }

    /// <summary>
    /// The prefix gives each item one id: trg-doll becomes unlocked-trg-doll, and a second unlock
    /// of it is refused as a duplicate. Levels and gallery items share the prefix.
    /// </summary>
    public void AddUnlockedNotification(string itemId, Sprite? sprite, string subject, string body) =>
        Add(NotificationData.TYPE_UNLOCKED, UNLOCKED_ID_PREFIX + itemId, subject, body, sprite);

    /// <summary>Announces a gallery item, a skin or a memory.</summary>
    public void AddUnlockedNotification(BundleUIInfoData data)
    {
        // Skins and memories carry their picture and name; a gallery item gets fixed texts without
        // either. A bundle of another type adds nothing.
        switch (data.GetTypeOfBundle())
        {
            case BundleManifest.TypeOfBundle.GalleryItem:
                AddGalleryItemUnlockedNotification(data.Id);
                break;
            case BundleManifest.TypeOfBundle.Triggerable:
                AddWithPicture("notification.skinUnlocked", data);
                break;
            case BundleManifest.TypeOfBundle.Cutscene:
                AddWithPicture("notification.memoryUnlocked", data);
                break;
        }
    }

    public void AddLevelUnlockedNotification(LevelUIInfoData levelInfo) =>
        Add(
            NotificationData.TYPE_LEVEL_UNLOCKED,
            UNLOCKED_ID_PREFIX + levelInfo.Id,
            LocalizationManager.getString("notification.levelUnlocked.subject", levelInfo.TranslatedNameProtected),
            ""
        );

    public void AddGalleryItemUnlockedNotification(string galleryItemId) =>
        Add(
            NotificationData.TYPE_GALLERY_ITEM_UNLOCKED,
            UNLOCKED_ID_PREFIX + galleryItemId,
            LocalizationManager.getString("notification.galleryItemUnlocked.subject"),
            LocalizationManager.getString("notification.galleryItemUnlocked.body")
        );

    public void MarkNotificationAsSeen(string id)
    {
        // Any value but zero counts as viewed. An id that the inbox does not hold throws
        // KeyNotFoundException, before anything is saved or raised.
        Inbox.GetNotification(id).vd = DateTimeUtils.getCurrentDateTimeInUTCMillis();
        SaveStateManager.savePlayerDataChanges();
        OnViewNotification?.Invoke(id);
    }

    /// <summary>Fetches the content server's news and adds those that are due. Does nothing without a server.</summary>
    public async Task DownloadPushNotifications()
    {
        if (GameSettings.ServerRoot.Length == 0)
            return;
        var news = await ResourceManager.GetNotificationsFileContentAsync(
            $"{GameSettings.ServerRoot}QX/{ResourceManager.ENVIRONMENT_FOLDER}/{NOTIFICATIONS_FILE}"
        );
        // Once the menu has been left, the news must not open over a song; the next visit fetches them again.
        if (news is null || !this.Exists())
            return;

        var record = SaveStateManager.PlayerData;
        // Subject and Body fall back to the first text of their list, which an entry without
        // titles or bodies does not have.
        foreach (var entry in news.Notifications.Where(entry => entry.HasText))
        {
            // Due entries may come back on each visit; Add refuses an id already in the inbox, so
            // they are not announced again.
            if (entry.IsTodayOrOlderNotification)
                AddAdviceNotification(entry.Id, entry.Subject, entry.Body);
            else if (!record.IsPushNotificationProcessed(entry.Id))
                record.MarkPushNotificationAsProcessed(entry.Id);
        }
    }

    /// <summary>
    /// Builds a new list, so a modal may change the inbox while the views are being gone through.
    /// Entries with the same instant keep their inbox order, oldest first.
    /// </summary>
    private static List<NotificationUIData> Views(Func<NotificationData, bool> wanted) =>
        [
            .. Inbox
                .Notifications.Where(wanted)
                .OrderByDescending(notification => notification.cd)
                .Select(GenerateNotificationUIFromSavedData),
        ];

    private static void ShowNotificationModal(NotificationUIData view)
    {
        switch (view.modalType)
        {
            case NotificationData.TYPE_UNLOCKED or NotificationData.TYPE_GALLERY_ITEM_UNLOCKED:
                Managers.uIManager.ShowUnlockedModal(view);
                break;
            case NotificationData.TYPE_LEVEL_UNLOCKED:
                Managers.uIManager.ShowNewLevelModal(view.subject, view);
                break;
            case NotificationData.TYPE_ADVICE:
                // The last argument is null when the manager found has no rewording for the id, or
                // when none is found; the modal then has only the saved body.
                Managers.uIManager.ShowInformationModal(
                    view.subject,
                    view.body,
                    view,
                    null,
                    Managers.Find<NotificationManager>()?.rewordings.GetValueOrDefault(view.id)
                );
                break;
        }
    }

    private void AddWithPicture(string textKey, BundleUIInfoData data) =>
        AddUnlockedNotification(
            data.Id,
            data.FullImage,
            LocalizationManager.getString($"{textKey}.subject"),
            LocalizationManager.getString($"{textKey}.body", data.TranslatedName)
        );

    private void Add(byte type, string id, string subject, string body, Sprite? sprite = null)
    {
        var notification = new NotificationData
        {
            cd = DateTimeUtils.getCurrentDateTimeInUTCMillis(),
            id = id,
            t = type,
            s = subject,
            b = body,
            Sprite = sprite,
        };
        // A duplicate stops here before any save, and a failed save ends without event or modal.
        if (!Inbox.AddNotification(notification) || !SaveStateManager.savePlayerDataChanges())
            return;
        var view = GenerateNotificationUIFromSavedData(notification);
        OnNewNotification?.Invoke(view);
        if (doNotify)
            ShowNotificationModal(view);
    }

    /// <summary>A notification as lists and modals show it.</summary>
    public sealed record NotificationUIData(
        string id,
        string subject,
        Sprite? sprite,
        string body,
        DateTime creationDate,
        byte modalType
    )
    {
        /// <summary>
        /// Asked of the inbox each time, so a view made earlier turns to true once its notification
        /// is marked as seen. An id that is not held gives false.
        /// </summary>
        public bool Viewed => Inbox.IsViewed(id);
    }
}
