/*
 * Answers questions about a player with fixed values, such as 3 HP, no shield and no blocked
 * input, and takes actions without changing state. Its events accept handlers but do not keep
 * them.
 */
namespace Gloamery.Game.Gameplay;

public sealed partial class PlayerCtrl
{
    public event Action OnNotesChange
    {
        add { }
        remove { }
    }
    public event Action OnGuardShieldEnabled
    {
        add { }
        remove { }
    }
    public event Action OnGuardShieldLost
    {
        add { }
        remove { }
    }
    public event Action OnBlockInput
    {
        add { }
        remove { }
    }
    public event Action OnUnblockInput
    {
        add { }
        remove { }
    }
    public event Action<int> OnHPChange
    {
        add { }
        remove { }
    }
    public event Action<ushort> OnGotNote
    {
        add { }
        remove { }
    }
    public bool isBeingScared => false;
    public bool HasGuardShieldEnabled => false;

    public int GetHP() => 3;

    /// <summary>
    /// A coefficient of 1 leaves whatever it multiplies unchanged.
    /// </summary>
    public float GetAccuracyCoef() => 1;

    /// <summary>
    /// Not derived from GetAccuracyCoef: this answers false while the coefficient is 1.
    /// </summary>
    public bool IsPerfectAccuracyAchieved() => false;

    public int GetNBlockMovements() => 0;

    public bool IsChallengeBadgeGotten() => false;

    /// <summary>
    /// The element is not looked at, so the answer is the same for each one, null included.
    /// </summary>
    public bool IsInputBlocked(TriggerableElement e) => false;

    /// <summary>
    /// Static, like HasLostMultipleTimes, so losses do not belong to one player object.
    /// </summary>
    public static void AddLostGame() { }

    public static bool HasLostMultipleTimes() => false;

    public void lightAttack(ScreenPosition p) { }

    public void dodge(SwipeDirection d) { }

    public void step() { }

    public void Pause() { }

    public event Action OnWakeUp
    {
        add { }
        remove { }
    }

    public static string GenerateAccuracyString(float c) => "";
}
