/*
 * Holds a manifest's challenge settings and offers them through read-only properties, which
 * LevelUIInfoData reads for official levels and ignores for custom ones.
 */
namespace Gloamery.Game.Content;

/// <summary>The challenges that a level allows.</summary>
public sealed class ChallengeDataBundleManifest
{
    public List<string> seekSkins = [];
    public bool accuracy;
    public bool fast;

    public List<string> SeekChallengeSkin => seekSkins;
    public bool AccuracyChallengeAllowed => accuracy;
    public bool FastModeAllowed => fast;
}
