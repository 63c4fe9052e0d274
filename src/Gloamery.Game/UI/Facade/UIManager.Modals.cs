using System.Globalization;

namespace Gloamery.Game.UI;

// The modals, and the messages that wait for them.
public sealed partial class UIManager
{
    private readonly ModalQueue messages;
    private readonly List<Action> informationModalCloseActions = [];

    public event Action? OnGuardShieldModalClosed;

    public enum TypeOfModalNotification
    {
        Information = 0,
        Confirmation = 1,
        Advice = 2,
        Unlock = 3,
        MusicalNotes = 4,
        NewLevel = 5,
    }

    public UIInformationModalCtrl informationModal { get; set; } = null!;
    public UIConfirmationModalCtrl confirmationModal { get; set; } = null!;
    public UITextInputModalCtrl textInputModal { get; set; } = null!;
    public UIPicklistModalCtrl picklistModal { get; set; } = null!;
    public UIPictureModalCtrl pictureModal { get; set; } = null!;
    public UIUnlockModalCtrl unlockModal { get; set; } = null!;
    public UIMusicalNotesModalCtrl musicalNotesModal { get; set; } = null!;
    public UILevelUnlockModalCtrl newLevelUnlockedModal { get; set; } = null!;
    public UILivesModalCtrl? livesModal { get; set; }
    public UIGuardShieldModalCtrl? guardShieldModal { get; set; }
    public UIModalCtrl? inputDevicesModal { get; set; }
    public UIModalCtrl? calibrationModal { get; set; }
    public UIQRReaderModalCtrl? qrReaderModal { get; set; }

    /// <summary>A modal that holds queued messages back is open.</summary>
    public bool modalCurrentlyInUse => messages.IsModalInUse;

    /// <param name="reword">Gives the body again once the player takes up another device, for a body that names keys.</param>
    public void ShowInformationModal(
        string title,
        string body,
        NotificationManager.NotificationUIData? notification = null,
        Action? callback = null,
        Func<string>? reword = null
    ) =>
        messages.Enqueue(
            new(TypeOfModalNotification.Information, title, body)
            {
                Notification = notification,
                AcceptCallback = callback,
                Reword = reword,
            }
        );

    public void ShowConfirmationModal(
        string title,
        string body,
        Action? acceptCallback,
        string? acceptButtonLabel = null,
        string? cancelButtonLabel = null
    ) => ShowConfirmationModal(title, body, acceptCallback, null, acceptButtonLabel, cancelButtonLabel);

    public void ShowConfirmationModal(
        string title,
        string body,
        Action? acceptCallback,
        Action? cancelCallback,
        string? acceptButtonLabel,
        string? cancelButtonLabel
    ) =>
        messages.Enqueue(
            new(TypeOfModalNotification.Confirmation, title, body)
            {
                AcceptCallback = acceptCallback,
                CancelCallback = cancelCallback,
                AcceptButtonLabel = acceptButtonLabel,
                CancelButtonLabel = cancelButtonLabel,
            }
        );

    public void ShowMusicalNotesModal(uint notesAmount) =>
        messages.Enqueue(
            new(TypeOfModalNotification.MusicalNotes, "", notesAmount.ToString(CultureInfo.InvariantCulture))
        );

    public void ShowUnlockedModal(NotificationManager.NotificationUIData notification) =>
        messages.Enqueue(
            new(TypeOfModalNotification.Unlock, notification.subject, notification.body) { Notification = notification }
        );

    public void ShowNewLevelModal(string subject, NotificationManager.NotificationUIData? notification) =>
        messages.Enqueue(new(TypeOfModalNotification.NewLevel, subject, "") { Notification = notification });

    public void ShowNextModalMessage() => messages.ShowNext();

    public void ForceAcceptConfirmationModal() => confirmationModal.submit();

    /// <summary>
    /// Answers yes to the one question whose accepting runs <paramref name="accept"/>: it is submitted when it is open,
    /// and taken out of the queue, with its callback run, while it still waits behind another modal.
    /// </summary>
    public void ForceAcceptConfirmation(Action accept)
    {
        if (confirmationModal.IsAsking(accept))
        {
            confirmationModal.submit();
            return;
        }
        messages.Withdraw(message => message.AcceptCallback == accept);
        accept();
    }

    /// <summary>Makes queued messages wait for the modal that is on top now.</summary>
    public void RefreshModalsStatus()
    {
        if (navigation.Top is UIModalCtrl modal)
            messages.MarkInUse(modal);
    }

    /// <summary>Runs an action once, at the next close of the information modal.</summary>
    public void AddInformationModalCloseListener(Action action) => informationModalCloseActions.Add(action);

    public bool IsInformationModalOpen() => informationModal.isOpen();

    public void ShowGuardShieldModal(Action? ongotguardshields, bool fromMainMenu, LevelUIInfoData? levelData) =>
        Use(guardShieldModal).open(fromMainMenu, levelData, ongotguardshields);

    public void ShowLivesModal(Action? ongotlife, bool fromMainMenu) => Use(livesModal).open(fromMainMenu, ongotlife);

    public void ShowCalibrationModal() => Use(calibrationModal).open();

    public void ShowInputDevicesModal() => Use(inputDevicesModal).open();

    /// <param name="validationFunction">Answers with what is wrong with a text, or with nothing.</param>
    public void ShowInputTextModal(
        string title,
        string body,
        Action<string> acceptCallback,
        Func<string, string?>? validationFunction,
        int maxChars,
        string? acceptButtonLabel = null,
        string? cancelButtonLabel = null
    ) =>
        textInputModal.open(
            title,
            body,
            acceptCallback,
            validationFunction,
            maxChars,
            acceptButtonLabel,
            cancelButtonLabel
        );

    public void ShowQRReaderModal(Action<string> qrDetectedCallback) =>
        Required(qrReaderModal)
            .open(
                LocalizationManager.getString("customlevels.qr.readLevel.title"),
                LocalizationManager.getString("customlevels.qr.readLevel.body"),
                qrDetectedCallback
            );

    /// <summary>The list is shown without its title. Cancelling it selects null.</summary>
    public void ShowPicklistModal(
        string title,
        bool showCancelButton,
        IReadOnlyList<UIPicklistModalCtrl.SelectOption> options,
        Action<UIPicklistModalCtrl.SelectOption?> onSelect
    ) => picklistModal.open("", options, showCancelButton, onSelect);

    public void ShowPictureModal(
        Sprite? picture,
        Sprite? acceptSprite,
        Sprite? cancelSprite,
        Action? acceptCallback,
        Action? cancelCallback
    ) => pictureModal.open(picture, acceptSprite, cancelSprite, acceptCallback, cancelCallback);

    /// <summary>Called by every modal as it begins to close, before its own listeners hear of it.</summary>
    internal void OnCloseModal(UIModalCtrl modal)
    {
        var wasOnTop = IsOnTop(modal);
        messages.Release(modal);
        navigation.Remove(modal);
        if (!messages.ShowNext() && wasOnTop)
            navigation.Top?.EnableInteraction();
    }

    private static T Required<T>(T? modal)
        where T : UIModalCtrl => modal ?? throw new InvalidOperationException($"This scene lacks a {typeof(T).Name}.");

    private T Use<T>(T? modal)
        where T : UIModalCtrl
    {
        messages.MarkInUse(Required(modal));
        return modal!;
    }

    private void OnCloseInformationModal(object? output)
    {
        var actions = informationModalCloseActions.ToList();
        informationModalCloseActions.Clear();
        actions.ForEach(action => action());
    }

    /// <summary>A request for a modal, waiting for its turn.</summary>
    public sealed record ModalMessage(TypeOfModalNotification TypeOfNotification, string Title, string Body)
    {
        public string? AcceptButtonLabel { get; init; }
        public string? CancelButtonLabel { get; init; }
        public Action? AcceptCallback { get; init; }
        public Action? CancelCallback { get; init; }
        public NotificationManager.NotificationUIData? Notification { get; init; }

        /// <summary>Gives the body again for the device in use, when it names keys or buttons.</summary>
        public Func<string>? Reword { get; init; }

        public Sprite? Sprite => Notification?.sprite;
    }
}
