namespace Gloamery.Game.Player;

/// <summary>The content server's file of news.</summary>
public sealed class PushNotificationsData
{
    public List<Entry> n = [];

    public List<Entry> Notifications => n;

    public void Init() => n.ForEach(entry => entry.Init());

    /// <summary>One piece of news, in any number of languages.</summary>
    public sealed class Entry
    {
        public string id = "";

        /// <summary>When it becomes due, in Unix milliseconds.</summary>
        public long ftm;
        public List<LocalizedStringWrapper> t = [];
        public List<LocalizedStringWrapper> b = [];

        private Dictionary<string, string> titleByLanguage = [];
        private Dictionary<string, string> bodyByLanguage = [];

        public string Id => id;
        public DateTime FireTime => DateTimeUtils.GetDateTimeFromMillisInLocal(ftm);
        public bool IsTodayOrOlderNotification => ftm <= DateTimeUtils.getCurrentDateTimeInUTCMillis();
        public bool HasText => t.Count > 0 && b.Count > 0;

        /// <summary>In the player's language, or else in the first one given.</summary>
        public string Subject => titleByLanguage.GetValueOrDefault(SaveStateManager.GetLanguage()) ?? t[0].v;
        public string Body => bodyByLanguage.GetValueOrDefault(SaveStateManager.GetLanguage()) ?? b[0].v;

        public void Init() => (titleByLanguage, bodyByLanguage) = (ByLanguage(t), ByLanguage(b));

        public override string ToString() =>
            $"PushNotificationEntry: {id} {Subject} {Body} {DateTimeUtils.GetDateCode(FireTime)}";

        private static Dictionary<string, string> ByLanguage(List<LocalizedStringWrapper> texts) =>
            texts.DistinctBy(text => text.l).ToDictionary(text => text.l, text => text.v);
    }
}
