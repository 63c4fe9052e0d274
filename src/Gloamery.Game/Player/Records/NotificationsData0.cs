namespace Gloamery.Game.Player;

/// <summary>The notification inbox, oldest first.</summary>
public sealed class NotificationsData0
{
    public List<NotificationData> n = [];

    private Dictionary<string, NotificationData>? byId;

    public List<NotificationData> Notifications => n;

    private Dictionary<string, NotificationData> ById =>
        byId ??= n.DistinctBy(notification => notification.id).ToDictionary(notification => notification.id);

    /// <summary>False, and nothing changes, when the inbox already holds the id.</summary>
    public bool AddNotification(NotificationData notification)
    {
        if (!ById.TryAdd(notification.id, notification))
            return false;
        n.Add(notification);
        return true;
    }

    public NotificationData GetNotification(string id) => ById[id];

    public bool IsViewed(string id) => ById.GetValueOrDefault(id)?.Viewed ?? false;

    /// <summary>One notification, in the language of the day it arrived. Its instants are Unix milliseconds.</summary>
    public sealed class NotificationData
    {
        public const byte TYPE_NONE = 0;
        public const byte TYPE_UNLOCKED = 1;
        public const byte TYPE_LEVEL_UNLOCKED = 2;
        public const byte TYPE_ADVICE = 3;
        public const byte TYPE_GALLERY_ITEM_UNLOCKED = 4;

        public long cd;
        public long vd;
        public string id = "";
        public byte t;

        /// <summary>The subject.</summary>
        public string s = "";

        /// <summary>The body.</summary>
        public string b = "";

        /// <summary>A picture of what was unlocked. It is not saved.</summary>
        public Sprite? Sprite { get; init; }

        public bool Viewed => vd != 0;
        public DateTime CreationDate => DateTimeUtils.GetDateTimeFromMillis(cd);
    }
}
