namespace Gloamery.Game.Player;

/// <summary>The services of a run: those that its host provides, or else what the settings ask for.</summary>
public sealed class PlatformServices
{
    public static PlatformServices Current => PerRun<PlatformServices>.Value;

    /// <summary>Null when there is none.</summary>
    public IGamesService? Games =>
        field ??=
            App.FindService<IGamesService>()
            ?? (GameSettings.CloudFolder is { Length: > 0 } folder ? new FolderGamesService(folder) : null);

    /// <summary>Null when there is none, which makes the game ad-free.</summary>
    public IAdService? Ads =>
        field ??= App.FindService<IAdService>() ?? (GameSettings.AdsEnabled ? new LocalAdService(ShowAdCard) : null);

    public IPushService Push => field ??= App.FindService<IPushService>() ?? new LocalPushService();

    public IRemoteConfigService RemoteConfig =>
        field ??= App.FindService<IRemoteConfigService>() ?? new LocalRemoteConfigService();

    public ISharingService Sharing =>
        field ??=
            App.FindService<ISharingService>() ?? new FolderSharingService(Path.Combine(DataFolders.User, "Shared"));

    private static void ShowAdCard(Action onSeen) =>
        Modals.Inform(
            LocalizationManager.getString("ad.card.title"),
            LocalizationManager.getString("ad.card.body"),
            onSeen
        );
}
