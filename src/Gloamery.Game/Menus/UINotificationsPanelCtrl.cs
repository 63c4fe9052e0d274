/*
 * Lists the notifications as entry objects and shows the chosen one in full beside them. Each
 * opening rebuilds the list from the notification manager. A click on an entry's button raises its
 * OnShowDetail with the entry and its notification; the panel, subscribed to each entry it makes,
 * then fills the detail texts, marks the notification as seen and clears the entry's bubble.
 */
namespace Gloamery.Game.Menus;

/// <summary>The inbox: every notification, newest first, and the one chosen in full.</summary>
public sealed class UINotificationsPanelCtrl : UIPanelCtrl
{
    public required SceneObject notificationsContainer { get; init; }

    /// <summary>Makes an object with a <see cref="UINotificationDetailButtonCtrl"/>.</summary>
    public required Template notificationTemplate { get; init; }

    public required UIText subjectText { get; init; }

    public required UIText bodyText { get; init; }

    public required UIText dateText { get; init; }

    /// <summary>Shown while the inbox is empty.</summary>
    public SceneObject? emptyText { get; init; }

    /// <summary>
    /// Read from the container's children anew at each enumeration, so it follows the list as it is
    /// rebuilt; children without the entry component are left out.
    /// </summary>
    public IEnumerable<UINotificationDetailButtonCtrl> Entries =>
        notificationsContainer
            .Children.Select(child => child.Find<UINotificationDetailButtonCtrl>())
            .OfType<UINotificationDetailButtonCtrl>();

    public override void open(object? parameter)
    {
        base.open(parameter);
        // Empties the detail, or the text read on an earlier visit would stand there with no entry
        // chosen.
        subjectText.Text = bodyText.Text = dateText.Text = "";
        // Must come before the children are destroyed, since Entries finds the old entries through
        // them.
        foreach (var entry in Entries)
            entry.OnShowDetail -= OnShowDetail;
        notificationsContainer.DestroyChildren();
        // Shown in the order the manager returns; nothing is sorted here, so a change of order
        // belongs there.
        var all = Managers.notificationManager.GetAllNotifications();
        foreach (var notification in all)
        {
            var entry = notificationTemplate.Instantiate<UINotificationDetailButtonCtrl>(notificationsContainer);
            entry.SetData(notification);
            entry.OnShowDetail += OnShowDetail;
        }
        emptyText?.SetActive(all.Count == 0);
        // Null when the inbox is empty, which leaves no entry to focus.
        lastFocusCursor = Entries.FirstOrDefault()?.Object;
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
    }

    public void OnShowDetail(UINotificationDetailButtonCtrl button, NotificationManager.NotificationUIData notification)
    {
        subjectText.Text = notification.subject;
        bodyText.Text = notification.body;
        dateText.Text = DateTimeUtils.GetDateTimeStringLong(notification.creationDate);
        // Opening a notification again changes only the texts, as the manager is told just while
        // it is still unviewed.
        if (!notification.Viewed)
            Managers.notificationManager.MarkNotificationAsSeen(notification.id);
        button.ClearBubble();
    }
}

/// <summary>One notification in the inbox: its subject, its date, and a mark until it is read.</summary>
public sealed class UINotificationDetailButtonCtrl : UIElementCtrl
{
    public event Action<UINotificationDetailButtonCtrl, NotificationManager.NotificationUIData>? OnShowDetail;

    public required UISectionButtonCtrl button { get; init; }

    public required UIText subjectText { get; init; }

    public required UIText dateText { get; init; }

    public required UIPendingNotificationBubbleCtrl bubbleCtrl { get; init; }

    public NotificationManager.NotificationUIData? notification { get; private set; }

    /// <summary>
    /// The bubble is set from the viewed state at this moment; later it changes only through
    /// ClearBubble or another call of this method.
    /// </summary>
    public void SetData(NotificationManager.NotificationUIData shown)
    {
        notification = shown;
        subjectText.Text = shown.subject;
        dateText.Text = DateTimeUtils.GetDateTimeStringLong(shown.creationDate);
        bubbleCtrl.ShowExclamation(!shown.Viewed);
    }

    /// <summary>
    /// Does nothing before SetData has given the entry its notification, or while nobody listens to
    /// the event.
    /// </summary>
    public void ShowNotificationDetail()
    {
        if (notification is not null)
            OnShowDetail?.Invoke(this, notification);
    }

    public void ClearBubble() => bubbleCtrl.Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += ShowNotificationDetail;
    }
}
