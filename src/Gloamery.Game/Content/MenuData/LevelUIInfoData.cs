/*
 * Derives a level's health, challenges, badges and note rewards from its id, its tutorial flag and
 * whether it is custom. Manifest values are copied once at construction, while the rules built on
 * them are computed at each read. TriggerablesId starts empty and has to be set afterwards.
 */
namespace Gloamery.Game.Content;

/// <summary>A level as the menus see it, with the rules that follow from its kind.</summary>
public sealed class LevelUIInfoData(BundleManifest manifest, bool isCustomLevel = false) : BundleUIInfoData(manifest)
{
    public const string QUORVEX_AUTHOR_NAME = "Quorvex";
    public const string BASEMENT_LEVEL_PREFIX = "lvl-basement-";
    public const string CAKE_LEVEL_PREFIX = "lvl-cake-";
    public const string WHISPERS_LEVEL_PREFIX = "lvl-whispers-";
    public const string BLOCKS_LEVEL_PREFIX = "lvl-blocks-";
    /// <summary>
    /// Extends the blocks prefix, so "lvl-blocks-puzzle-1" is both a blocks level and a puzzle
    /// level.
    /// </summary>
    public const string BLOCKS_PUZZLE_LEVEL_PREFIX = "lvl-blocks-puzzle-";
    public const string BLOCKS_POINTS_LEVEL_PREFIX = "lvl-blocks-points-";

    public bool IsCustomLevel { get; } = isCustomLevel;
    public string Author { get; } = isCustomLevel ? manifest.Author : QUORVEX_AUTHOR_NAME;
    public bool IsTutorial { get; } = manifest.IsTutorial;
    public bool HasCutscene { get; } = manifest.HasCutscene();
    public bool PreviewSongDisabled { get; } = isCustomLevel || manifest.PreviewSongDisabled;
    /// <summary>
    /// The empty list makes IsSeekChallengeAllowed false for a custom level; with the two flags
    /// below also false, it accepts no challenges, whatever its manifest says.
    /// </summary>
    public IReadOnlyList<string> SeekChallengeSkins { get; } =
        isCustomLevel ? [] : manifest.Challenge.SeekChallengeSkin;
    public bool IsAccuracyChallengeAllowed { get; } = !isCustomLevel && manifest.Challenge.AccuracyChallengeAllowed;
    public bool IsFastChallengeAllowed { get; } = !isCustomLevel && manifest.Challenge.FastModeAllowed;

    /// <summary>The bundle ids of the triggerables that the level's score drives.</summary>
    public List<string> TriggerablesId { get; set; } = [];

    public bool IsSeekChallengeAllowed => SeekChallengeSkins.Count > 0;
    public bool DoesAcceptChallenges => IsAccuracyChallengeAllowed || IsSeekChallengeAllowed || IsFastChallengeAllowed;
    public bool IsBasementLevel => HasPrefix(BASEMENT_LEVEL_PREFIX);
    public bool IsCakeLevel => HasPrefix(CAKE_LEVEL_PREFIX);
    public bool IsBlocksLevel => HasPrefix(BLOCKS_LEVEL_PREFIX);
    public bool IsWhispers => HasPrefix(WHISPERS_LEVEL_PREFIX);
    public bool IsPuzzleBlocksLevel => HasPrefix(BLOCKS_PUZZLE_LEVEL_PREFIX);
    public bool IsPointsBlocksLevel => HasPrefix(BLOCKS_POINTS_LEVEL_PREFIX);
    public bool IsEncourageEvilLevel => Id == BundleIds.LVL_ENCOURAGE_EVIL;
    /// <summary>
    /// Defined by exclusion: whispers levels count as song levels, and so does an id with none of
    /// the known prefixes.
    /// </summary>
    public bool IsSongLevel => !(IsBasementLevel || IsCakeLevel || IsBlocksLevel || IsEncourageEvilLevel);
    public bool IsOfficialSongLevel => IsSongLevel && !IsCustomLevel;

    /// <summary>-1 for a level without health.</summary>
    public int MaxHPForLevel =>
        IsBasementLevel || IsCakeLevel ? 1
        : IsBlocksLevel ? -1
        : 3;

    /// <summary>
    /// Only the puzzle kind of blocks level is ruled out here, so an official "lvl-blocks-points-1"
    /// that is no tutorial gives notes.
    /// </summary>
    public bool DoesLevelGiveNotes =>
        !(
            IsBasementLevel
            || IsCakeLevel
            || IsTutorial
            || IsWhispers
            || IsEncourageEvilLevel
            || IsCustomLevel
            || IsPuzzleBlocksLevel
        );
    public bool CanGetSmartBadge => IsPuzzleBlocksLevel;
    public bool CanGetPerfectHPBadge => !(IsTutorial || IsCakeLevel || IsBasementLevel || IsEncourageEvilLevel);
    public bool CanGetAccuracyBadge => IsSongLevel && !IsTutorial;
    /// <summary>
    /// Unlike the perfect HP badge, this one can be earned in basement levels.
    /// </summary>
    public bool CanGetGuidelessBadge => !(IsTutorial || IsCakeLevel || IsEncourageEvilLevel);

    public override BundleManifest.TypeOfBundle GetTypeOfBundle() => BundleManifest.TypeOfBundle.Level;

    public bool IsCompletedBadgeObtained() => Progress.IsCompletedBadgeObtained;

    public bool IsPerfectHPBadgeObtained() => Progress.IsPerfectHPBadgeObtained;

    public bool IsGuidelessBadgeObtained() => Progress.IsGuidelessBadgeObtained;

    public bool IsAccuracyBadgeObtained() => Progress.IsAccuracyBadgeObtained;

    /// <summary>
    /// Ordinal comparison is case-sensitive and ignores the player's culture: "LVL-cake-1" is not a
    /// cake level.
    /// </summary>
    private bool HasPrefix(string prefix) => Id.StartsWith(prefix, StringComparison.Ordinal);
}
