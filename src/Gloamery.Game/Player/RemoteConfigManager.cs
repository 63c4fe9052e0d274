namespace Gloamery.Game.Player;

/// <summary>Fetches the remote configuration when the menu starts. No setting is read from it yet.</summary>
public sealed class RemoteConfigManager : Manager
{
    private static IRemoteConfigService Service => PlatformServices.Current.RemoteConfig;

    public override void init()
    {
        base.init();
        Service.FetchCompleted += ApplyRemoteSettings;
        Service.CustomUserId = GameSettings.RemoteConfigUserId;
        Service.Fetch(new userAttributes(), new appAttributes());
    }

    public override void end() => Service.FetchCompleted -= ApplyRemoteSettings;

    private void ApplyRemoteSettings(IReadOnlyDictionary<string, string> configResponse) { }

    private readonly struct userAttributes;

    private readonly struct appAttributes;
}
