namespace Gloamery.Engine.Services;

/// <summary>Answers every fetch at once with no settings; nothing leaves the machine.</summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public event Action<IReadOnlyDictionary<string, string>>? FetchCompleted;

    public string CustomUserId { get; set; } = "";

    public void Fetch(object userAttributes, object appAttributes) =>
        FetchCompleted?.Invoke(new Dictionary<string, string>());
}
