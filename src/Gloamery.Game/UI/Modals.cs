namespace Gloamery.Game.UI;

/// <summary>The short way to put a message before the player, for code that is not itself a screen.</summary>
public static class Modals
{
    public static void Inform(string title, string body, Action? onClosed = null) =>
        Managers.uIManager.ShowInformationModal(title, body, null, onClosed);

    /// <summary>Its body names the keys of whichever device the player takes up while it is open.</summary>
    public static void InformLocalized(string titleKey, string bodyKey, params string[] bodyParams) =>
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString(titleKey),
            LocalizationManager.getString(bodyKey, bodyParams),
            reword: () => LocalizationManager.getString(bodyKey, bodyParams)
        );

    public static void Confirm(
        string title,
        string body,
        Action onAccept,
        Action? onCancel = null,
        string? acceptLabel = null,
        string? cancelLabel = null
    ) => Managers.uIManager.ShowConfirmationModal(title, body, onAccept, onCancel, acceptLabel, cancelLabel);
}
