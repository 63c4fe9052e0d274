namespace Gloamery.Game.Monsters;

/// <summary>The pictures that the level being played sticks on its monsters' faces, read from its manifest.</summary>
public static class MemeSpriteUtils
{
    private static readonly Dictionary<string, string> ElementByTarget = new()
    {
        [BundleMemeSprite1.TARGET_CAR] = CarTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_CLOWN] = ClownTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_PHOTOGRAPHER] = PhotographerTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_PIGEON] = PigeonTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_CARER] = CarerTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_POLICE] = PoliceTriggerableElement.ID,
        [BundleMemeSprite1.TARGET_NURSE] = NurseTriggerableElement.ID,
    };

    private static List<MemeSpriteRequest> requests => PerRun<Requests>.Value.List;

    /// <summary>Forgets the last level's requests and takes this one's, in order.</summary>
    public static void AddMemeSpriteRequestsFromBundleManifest(BundleManifest manifest)
    {
        requests.Clear();
        manifest.GetMemeSprites().ForEach(AddRequest);
    }

    public static void AddRequest(BundleMemeSprite1 record) =>
        requests.Add(new MemeSpriteRequest(record.GetIndex(), record.GetTargetId(), record.GetSpriteAlias()));

    public static IReadOnlyList<MemeSpriteRequest> GetRequests() => requests;

    /// <summary>The face of the level's monster with this lower-case id, or none for an id that names no monster.</summary>
    /// <exception cref="KeyNotFoundException">The level has no such monster.</exception>
    public static SceneObject? GetTransformById(string monsterId) =>
        ElementByTarget.TryGetValue(monsterId, out var element)
            ? Managers
                .triggerableManager.GetTriggerableElement<MonsterTriggerableElement>(element.ToLowerInvariant())
                .faceMemeSpritePosition
            : null;

    public sealed record MemeSpriteRequest(uint index, string targetId, string textureAlias);

    private sealed class Requests
    {
        public List<MemeSpriteRequest> List { get; } = [];
    }
}
