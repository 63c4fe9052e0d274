namespace Gloamery.Engine.Services;

/// <summary>Notifications that reach the player while the game is closed.</summary>
public interface IPushService
{
    event Action? NotificationOpened;

    bool OpensAddressesInGame { get; set; }

    void Initialize(string applicationId);

    /// <summary>Answers whether the player allows notifications.</summary>
    Task<bool> RequestPermission();
}
