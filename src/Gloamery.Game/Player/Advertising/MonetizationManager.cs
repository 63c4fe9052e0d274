namespace Gloamery.Game.Player;

/// <summary>Rewarded advertisements for the rest of the game, and the tests of the ad-free mode.</summary>
public sealed class MonetizationManager : Manager
{
    private MonetizationCtrl monetizationCtrl = null!;
    private Action? callbackWhenRewardedAdCompleted;
    private bool showRewardedAdOnceLoaded;

    public event Action? OnRewardedAdLoaded;

    public static bool IsAdsPlatformRunning() => PlatformServices.Current.Ads is not null;

    /// <summary>When false, callers grant a reward at once instead of asking for an advertisement.</summary>
    public static bool AreAdsEnabled() => !SaveStateManager.PlayerData.StoreData.IsSuperFanBadgeAcquired;

    /// <summary>Lives are limited only where an advertisement can earn more.</summary>
    public static bool IsHPFeatureEnabled() => AreAdsEnabled();

    public static bool IsGuardShieldFeatureEnabled() => true;

    public override void init()
    {
        base.init();
        monetizationCtrl = MonetizationCtrl.FindOrCreate();
        monetizationCtrl.OnRewardBaseViewRewarded += OnRewarded;
        monetizationCtrl.OnRewardBaseViewLoaded += OnLoaded;
        monetizationCtrl.OnRewardBaseViewCancelled += HideSpinner;
        monetizationCtrl.OnRewardBaseViewLoadFailed += OnLoadFailed;
    }

    public override void end()
    {
        monetizationCtrl.OnRewardBaseViewRewarded -= OnRewarded;
        monetizationCtrl.OnRewardBaseViewLoaded -= OnLoaded;
        monetizationCtrl.OnRewardBaseViewCancelled -= HideSpinner;
        monetizationCtrl.OnRewardBaseViewLoadFailed -= OnLoadFailed;
        // The reward ends with this scene, so the advertisement must not start in the next.
        monetizationCtrl.CancelShowOnceLoaded();
    }

    public bool IsRewardAdLoaded() => monetizationCtrl.IsRewardAdLoaded;

    /// <summary>Shows an advertisement, now or once one has loaded. A later request replaces an earlier one's reward.</summary>
    public void ShowRewardedAd(Action ongetreward, Action? failcallback = null)
    {
        callbackWhenRewardedAdCompleted = ongetreward;
        showRewardedAdOnceLoaded = !monetizationCtrl.ShowRewardedAd();
    }

    private static void HideSpinner() => Managers.Find<UIManager>()?.HideLoadingSpinner();

    private void OnRewarded()
    {
        if (callbackWhenRewardedAdCompleted is { } reward)
            monetizationCtrl.AddMainThreadAction(reward);
        callbackWhenRewardedAdCompleted = null;
    }

    private void OnLoaded()
    {
        OnRewardedAdLoaded?.Invoke();
        if (showRewardedAdOnceLoaded)
            HideSpinner();
        showRewardedAdOnceLoaded = false;
    }

    private void OnLoadFailed()
    {
        if (callbackWhenRewardedAdCompleted is not null)
            Modals.InformLocalized("monetizing.rewardAd.loadError.title", "monetizing.rewardAd.loadError.body");
        callbackWhenRewardedAdCompleted = null;
        showRewardedAdOnceLoaded = false;
        HideSpinner();
    }
}
