/*
 * Holds messages until a modal may open for them. Enqueue tries to show the head of the queue at
 * once; what cannot be shown stays until ShowNext runs again, which UIManager sees to when a modal
 * closes, after Release. The set of modals in use decides whether the queue is blocked, and
 * UIManager also marks modals there that it opens without a message.
 */
namespace Gloamery.Game.UI;

/// <summary>Shows the facade's messages one at a time, in order.</summary>
internal sealed class ModalQueue(UIManager ui, NavigationStack navigation)
{
    private readonly Queue<UIManager.ModalMessage> waiting = [];
    private readonly HashSet<UIModalCtrl> inUse = [];

    public bool IsModalInUse => inUse.Count > 0;

    public void Enqueue(UIManager.ModalMessage message)
    {
        waiting.Enqueue(message);
        ShowNext();
    }

    /// <summary>Drops the waiting messages that are no longer to be asked.</summary>
    public void Withdraw(Func<UIManager.ModalMessage, bool> unwanted)
    {
        // The list is built before Clear empties its source, and the messages that stay keep their
        // order.
        var kept = waiting.Where(message => !unwanted(message)).ToList();
        waiting.Clear();
        kept.ForEach(waiting.Enqueue);
    }

    /// <summary>Holds messages back until this modal closes.</summary>
    public void MarkInUse(UIModalCtrl modal) => inUse.Add(modal);

    public void Release(UIModalCtrl modal) => inUse.Remove(modal);

    /// <summary>False when no message waits, or when it has to go on waiting.</summary>
    public bool ShowNext()
    {
        var mayOpen = !IsModalInUse || (navigation.Top is UIModalCtrl top && top.IsStackable());
        if (!mayOpen || !waiting.TryPeek(out var message))
            return false;
        var (modal, open) = Prepare(message);
        // A message whose own modal is already open stays at the head and holds back those behind
        // it: a second confirmation waits for the first to close, even if that one is stackable.
        if (modal.isOpen())
            return false;
        // Dequeued and marked before the opening, so that a call to ShowNext from within it cannot
        // show this message twice.
        waiting.Dequeue();
        MarkInUse(modal);
        open();
        if (message.Notification is { } notification)
            Managers.Find<NotificationManager>()?.MarkNotificationAsSeen(notification.id);
        return true;
    }

    /// <summary>
    /// Opens nothing yet: the returned action lets ShowNext check the modal first. Advice has no
    /// case of its own and falls through to the information modal.
    /// </summary>
    private (UIModalCtrl Modal, Action Open) Prepare(UIManager.ModalMessage message)
    {
        var (type, title, body) = message;
        return type switch
        {
            UIManager.TypeOfModalNotification.Confirmation => (
                ui.confirmationModal,
                () =>
                    ui.confirmationModal.open(
                        title,
                        body,
                        message.AcceptCallback,
                        message.CancelCallback,
                        message.AcceptButtonLabel,
                        message.CancelButtonLabel,
                        message.Reword
                    )
            ),
            UIManager.TypeOfModalNotification.Unlock => (
                ui.unlockModal,
                () => ui.unlockModal.open(message.Sprite, title, body)
            ),
            UIManager.TypeOfModalNotification.MusicalNotes => (
                ui.musicalNotesModal,
                () => ui.musicalNotesModal.open(body)
            ),
            UIManager.TypeOfModalNotification.NewLevel => (
                ui.newLevelUnlockedModal,
                () => ui.newLevelUnlockedModal.open(title)
            ),
            _ => (
                ui.informationModal,
                () => ui.informationModal.open(title, body, message.AcceptCallback, message.Reword)
            ),
        };
    }
}
