using System.Collections.Concurrent;

namespace Gloamery.Game.Player;

/// <summary>Owns the rewarded advertisement for the whole run, and brings the service's callbacks to the main loop.</summary>
public sealed class MonetizationCtrl : Component
{
    /// <summary>Seconds after which a load no longer counts as in progress.</summary>
    private const double MIN_TIME_REQUEST_NEW_VIDEO_AD = 10;

    /// <summary>How long the title waits for a service that does not answer.</summary>
    private const int LaunchPatienceMilliseconds = 5000;

    private readonly ConcurrentQueue<Action> actions = new();
    private IRewardedAd? rewardedAd;
    private bool launched;
    private bool announced;
    private bool loadingRewardedAd;
    private bool playRewardedAdOnceLoaded;
    private double lastTimeInitializedVideoAdLoad;

    /// <summary>The launch is over and the game may go on, whether or not there is a working service.</summary>
    public event Action? OnInitializationSuccess;
    public event Action? OnRewardBaseViewRewarded;
    public event Action? OnRewardBaseViewCancelled;
    public event Action? OnRewardBaseViewLoaded;
    public event Action? OnRewardBaseViewLoadFailed;

    public bool fromFirstScene { get; init; } = true;

    public bool IsRewardAdLoaded => rewardedAd is { IsLoaded: true };

    private static IAdService? Service => PlatformServices.Current.Ads;

    public static MonetizationCtrl FindOrCreate() =>
        World.All<MonetizationCtrl>().FirstOrDefault()
        ?? new SceneObject("Monetization Game object").Add(new MonetizationCtrl { fromFirstScene = false });

    /// <summary>Starts the advertising service. A second controller of the same run removes itself instead.</summary>
    public void Launch()
    {
        if (World.All<MonetizationCtrl>().Any(other => other.launched))
        {
            if (!launched)
                Object.Destroy();
            Announce();
            return;
        }
        launched = true;
        Object.KeepAcrossScenes();
        if (Service is null)
            Announce();
        else
            StartService(Service).Forget();
    }

    /// <summary>Safe to call from any thread.</summary>
    public void AddMainThreadAction(Action action) => actions.Enqueue(action);

    /// <summary>Answers whether an advertisement was ready; if not, the player is told.</summary>
    public bool ShowRewardedAd()
    {
        if (Time.Real - lastTimeInitializedVideoAdLoad > MIN_TIME_REQUEST_NEW_VIDEO_AD)
            loadingRewardedAd = false;
        if (loadingRewardedAd)
        {
            Modals.Inform("", LocalizationManager.getString("ad.loading"));
            return false;
        }
        if (IsRewardAdLoaded)
        {
            ShowLoadedRewardedAd();
            return true;
        }
        playRewardedAdOnceLoaded = true;
        RequestRewardBasedVideo();
        Modals.Inform("", LocalizationManager.getString("ad.notReady"));
        return false;
    }

    public void CancelShowOnceLoaded() => playRewardedAdOnceLoaded = false;

    protected override void OnFrame()
    {
        while (actions.TryDequeue(out var action))
            Log.Guard(action);
    }

    private async Task StartService(IAdService service)
    {
        try
        {
            service.Initialize(isReady =>
                AddMainThreadAction(() =>
                {
                    Announce();
                    if (isReady)
                        RequestRewardBasedVideo();
                })
            );
            await Delay.Milliseconds(LaunchPatienceMilliseconds);
        }
        finally
        {
            Announce();
        }
    }

    private void Announce()
    {
        if (announced || !fromFirstScene)
            return;
        announced = true;
        OnInitializationSuccess?.Invoke();
    }

    private void RequestRewardBasedVideo()
    {
        if (IsRewardAdLoaded || Service is not { } service)
            return;
        Log.Guard(() => service.SetTestDevices(GameSettings.AdTestDevices));
        var ad = rewardedAd = service.CreateRewardedAd(GameSettings.RewardedAdUnit);
        ad.Loaded += () => WhileCurrent(ad, OnLoaded);
        ad.FailedToLoad += _ => WhileCurrent(ad, OnFailedToLoad);
        ad.FailedToShow += message =>
            AddMainThreadAction(() => Modals.Inform("", LocalizationManager.getString("ad.failedToShow", message)));
        // Services differ in which of these two comes first, so both count even after the next advertisement was requested.
        ad.EarnedReward += _ => AddMainThreadAction(() => Rewarded(ad));
        ad.Closed += () => AddMainThreadAction(() => OnClosed(ad));
        loadingRewardedAd = true;
        lastTimeInitializedVideoAdLoad = Time.Real;
        ad.Load();
    }

    private void WhileCurrent(IRewardedAd ad, Action action) =>
        AddMainThreadAction(() =>
        {
            if (ad == rewardedAd)
                action();
        });

    private void ShowLoadedRewardedAd()
    {
        CloudServicesUtils.Event.SubmitEvent("REWARDED_AD_VIDEO_OPENED", 1);
        rewardedAd!.Show();
    }

    private void OnLoaded()
    {
        if (playRewardedAdOnceLoaded)
            ShowLoadedRewardedAd();
        loadingRewardedAd = playRewardedAdOnceLoaded = false;
        OnRewardBaseViewLoaded?.Invoke();
    }

    private void OnFailedToLoad()
    {
        // The manager drops the reward now; a later advertisement must not start by itself and pay nothing.
        CancelShowOnceLoaded();
        OnRewardBaseViewLoadFailed?.Invoke();
    }

    private void Rewarded(IRewardedAd ad)
    {
        CloudServicesUtils.Event.SubmitEvent("REWARDED_AD_VIDEO_VIEWED", 1);
        OnRewardBaseViewRewarded?.Invoke();
        Replace(ad);
    }

    private void OnClosed(IRewardedAd ad)
    {
        OnRewardBaseViewCancelled?.Invoke();
        Replace(ad);
    }

    private void Replace(IRewardedAd shown)
    {
        if (shown == rewardedAd)
            RequestRewardBasedVideo();
    }
}
