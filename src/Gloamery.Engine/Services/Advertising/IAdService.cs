namespace Gloamery.Engine.Services;

/// <summary>A source of rewarded advertisements. It may call back on any thread.</summary>
public interface IAdService
{
    /// <param name="onDone">Receives whether the service can be used.</param>
    void Initialize(Action<bool> onDone);

    void SetTestDevices(IReadOnlyList<string> deviceIds);

    IRewardedAd CreateRewardedAd(string unitId);
}
