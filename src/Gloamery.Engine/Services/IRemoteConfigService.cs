namespace Gloamery.Engine.Services;

/// <summary>Settings that the game's maker can change after release.</summary>
public interface IRemoteConfigService
{
    event Action<IReadOnlyDictionary<string, string>>? FetchCompleted;

    string CustomUserId { get; set; }

    void Fetch(object userAttributes, object appAttributes);
}
