namespace Gloamery.Game.Monsters;

/// <summary>The pictures that the level being played shows over the screen, read from its manifest.</summary>
public static class ScreenSpriteUtils
{
    private static List<ScreenSpriteRequest> requests => PerRun<Requests>.Value.List;

    /// <summary>Forgets the last level's requests and takes this one's, in order.</summary>
    public static void AddScreenSpriteRequestsFromBundleManifest(BundleManifest manifest)
    {
        requests.Clear();
        manifest.GetScreenSprites().ForEach(AddRequest);
    }

    public static void AddRequest(BundleScreenSprite1 record) =>
        requests.Add(new ScreenSpriteRequest(record.GetIndex(), record.GetTargetId(), record.GetSpriteAlias()));

    public static IReadOnlyList<ScreenSpriteRequest> GetRequests() => requests;

    public sealed record ScreenSpriteRequest(uint index, string targetId, string textureAlias);

    private sealed class Requests
    {
        public List<ScreenSpriteRequest> List { get; } = [];
    }
}
