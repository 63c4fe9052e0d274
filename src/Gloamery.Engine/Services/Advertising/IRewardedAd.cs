namespace Gloamery.Engine.Services;

/// <summary>One advertisement, shown at most once. Its events may be raised on any thread.</summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<AdReward>? EarnedReward;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
