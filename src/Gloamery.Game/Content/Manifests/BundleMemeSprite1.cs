/*
 * Names the monsters that a sprite request can aim at, in lower case, which is the form that the
 * inherited GetTargetId gives a target.
 */
namespace Gloamery.Game.Content;

/// <summary>A sprite to be placed on the monster named by the target.</summary>
public sealed class BundleMemeSprite1 : BundleSpriteRequest
{
    public const string TARGET_PIGEON = "pigeon";
    public const string TARGET_CAR = "car";
    public const string TARGET_PHOTOGRAPHER = "photographer";
    public const string TARGET_POLICE = "police";
    public const string TARGET_CARER = "carer";
    public const string TARGET_NURSE = "nurse";
    public const string TARGET_CLOWN = "clown";

    /// <summary>
    /// Repeats the constants above by hand, so a new target has to be added here too.
    /// </summary>
    public static readonly IReadOnlyList<string> ALL_TARGETS =
    [
        TARGET_PIGEON,
        TARGET_CAR,
        TARGET_PHOTOGRAPHER,
        TARGET_POLICE,
        TARGET_CARER,
        TARGET_NURSE,
        TARGET_CLOWN,
    ];
}
