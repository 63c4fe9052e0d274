/*
 * Carries the choices for one level into the game scene, where Current reads them back from
 * SceneUtils.param. The level, challenge, tutorial and two-player settings are fixed at
 * construction, while the guideless mode and the guard shield can still be switched on the same
 * object.
 */
namespace Gloamery.Game.Core;

/// <summary>Which level the game scene plays, how, and where the menu opens afterwards.</summary>
public sealed class GameBundleTransitionParam(
    string levelId,
    ChallengeUtils.ChallengeUIInfoData? challenge,
    bool guidelessModeEnabled,
    bool isTutorial,
    TransitionParam? next,
    bool guardShield,
    PlayerManager.TwoPlayerMode twoPlayerMode
) : TransitionParam(next)
{
    /// <summary>The parameter of the level being played; null outside a level.</summary>
    public static GameBundleTransitionParam? Current => SceneUtils.param as GameBundleTransitionParam;

    /// <summary>
    /// Starts from the constructor argument and changes only through the two Force methods, so code
    /// that copied the value earlier does not see a later switch.
    /// </summary>
    public bool IsGuidelessModeEnabled { get; private set; } = guidelessModeEnabled;

    public bool IsTutorial { get; } = isTutorial;

    public bool IsGuardShieldEnabled { get; private set; } = guardShield;

    public PlayerManager.TwoPlayerMode TwoPlayerMode { get; } = twoPlayerMode;

    public string GetLevelId() => levelId;

    public ChallengeUtils.ChallengeUIInfoData? GetChallenge() => challenge;

    /// <summary>
    /// Null when no menu parameter is found, so callers must allow for a level without one.
    /// </summary>
    public MainMenuManager.MainMenuTransitionParam? GetMainMenuTransitionParam() =>
        GetNextTransitionParam<MainMenuManager.MainMenuTransitionParam>();

    public void ForceGuideless() => IsGuidelessModeEnabled = true;

    public void ForceDisableGuideless() => IsGuidelessModeEnabled = false;

    public void EnableGuardShield() => IsGuardShieldEnabled = true;

    public void DisableGuardShield() => IsGuardShieldEnabled = false;

    public override string ToString() => $"[ LevelBundleData: {levelId}]";
}
