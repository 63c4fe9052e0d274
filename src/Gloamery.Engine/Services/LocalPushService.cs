namespace Gloamery.Engine.Services;

/// <summary>Accepts a registration and never delivers anything, so it has no need to ask the player.</summary>
public sealed class LocalPushService : IPushService
{
    public event Action? NotificationOpened
    {
        add { }
        remove { }
    }

    public bool OpensAddressesInGame { get; set; } = true;

    public string? ApplicationId { get; private set; }

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public Task<bool> RequestPermission() => Task.FromResult(false);
}
