/*
 * Tracks one player's health, accuracy and cooldowns, and turns their actions into events that the
 * rest of the game listens to. Light attacks and dodges are dropped while their cooldown runs,
 * which execute counts down. A scare goes through scare, which may take health by way of SetHP;
 * reaching 0 raises OnWakeUp. AfterScare has to be called before another scare can start. The
 * streak of lost games is kept per run, outside the instance, so it carries over from one level to
 * the next.
 */
using System.Globalization;

namespace Gloamery.Game.Gameplay;

/// <summary>The state of one player in one level: health, accuracy and what holds their actions back.</summary>
public sealed class PlayerCtrl
{
    public const int N_TIMES_CONSECUTIVE_LOSSES_HELP = 2;

    /// <summary>In beats.</summary>
    public const float LIGHT_ATTACK_BEAT_COEF_MAX_COOLDOWN = 4;

    /// <summary>In quarter beats.</summary>
    public const float DODGE_ATTACK_BEAT_COEF_MAX_COOLDOWN = 4;
    public const ushort PERFECT_NOTES_AMOUNT = 2;
    public const ushort NORMAL_NOTES_AMOUNT = 1;
    public const int MAX_HP_FOR_SONG_LEVEL = 3;
    public const int MAX_HP_FOR_BASEMENT_LEVEL = 1;
    public const int MAX_HP_FOR_CAKE_LEVEL = 1;
    public const int MAX_HP_UNKNOWN = -1;

    /// <summary>
    /// A set and not a count: however often an element was blocked, one UnblockInput frees it.
    /// </summary>
    private readonly HashSet<TriggerableElement> blockInputTriggerables = [];
    private int hp;
    private int nBlocksGameMovements;
    private bool invulnerableMode;
    private ushort totalNumberOfScaresInLevel;
    private ushort nNotesObtainedInLevel;
    private ushort maxNNotes;
    private float currentDodgeCoolDown;
    private float currentLightCoolDown;
    private bool challengeBadgeGot;

    public event Action<ushort>? OnGotNote;
    public event Action? OnNotesChange;
    public event Action? OnGotScared;
    public event Action<int>? OnHPChange;
    public event Action? OnGuardShieldEnabled;
    public event Action? OnGuardShieldLost;
    public event Action<ScreenPosition>? OnLightAttack;
    public event Action<SwipeDirection>? OnDodge;
    public event Action? OnStep;
    public event Action? OnUIAccept;
    public event Action<Vector3>? OnShake;
    public event Action? OnBlockInput;
    public event Action? OnUnblockInput;

    /// <summary>Health has run out: the hero wakes from the nightmare and the level is lost.</summary>
    public event Action? OnWakeUp;

    public enum PlayerAction
    {
        LightAttack = 0,
        Step = 1,
        Dodge = 2,
        Shake = 3,
    }

    /// <summary>A scare is running. It stays set once the hero has woken up.</summary>
    public bool isBeingScared { get; private set; }

    public bool HasGuardShieldEnabled { get; private set; }

    public int maxHP { get; private set; }

    /// <summary>
    /// Changes with answers only; a missed note leaves it as it was.
    /// </summary>
    public bool isLastAddedNotePerfect { get; private set; }

    /// <summary>
    /// Follows the tempo at this moment: a quarter beat of 0.03 seconds gives 0.12 seconds.
    /// </summary>
    public static float GetDodgeCoolDownDurationInSeconds() =>
        (float)Managers.songManager.GetQBDurInSecAtNow() * DODGE_ATTACK_BEAT_COEF_MAX_COOLDOWN;

    /// <summary>
    /// Shows a whole percentage: 0.876 gives 88. Exact halves go to the even number, so 0.125 gives
    /// 12.
    /// </summary>
    public static string GenerateAccuracyString(float accuracyCoef) =>
        LocalizationManager.getString(
            "game.notesAccuracyCounter",
            MathF.Round(accuracyCoef * 100).ToString(CultureInfo.InvariantCulture)
        );

    public static void AddLostGame() => PerRun<LosingStreak>.Value.Length++;

    /// <summary>
    /// True from the second loss in a row until the streak is cleared.
    /// </summary>
    public static bool HasLostMultipleTimes() => PerRun<LosingStreak>.Value.Length >= N_TIMES_CONSECUTIVE_LOSSES_HELP;

    public static void ClearLosedGamesTimes() => PerRun<LosingStreak>.Value.Length = 0;

    public void init()
    {
        // Ignores invulnerability, so it works although that mode is switched off only further
        // down.
        SetHPInit(MAX_HP_FOR_SONG_LEVEL);
        totalNumberOfScaresInLevel = nNotesObtainedInLevel = maxNNotes = 0;
        blockInputTriggerables.Clear();
        invulnerableMode = false;
    }

    public void execute(float deltaTime)
    {
        // Stops at 0, which is the value that lets the next action through.
        currentDodgeCoolDown = Math.Max(0, currentDodgeCoolDown - deltaTime);
        currentLightCoolDown = Math.Max(0, currentLightCoolDown - deltaTime);
    }

    public int GetHP() => hp;

    public bool isWokenUp() => hp == 0;

    public void SetHPInit(int value)
    {
        // Set before the health, so that listeners of OnHPChange already see the new maximum.
        maxHP = value;
        SetHP(value, ignoreInvulnerability: true);
    }

    /// <summary>
    /// Every change of health ends here. A call that is not held off by invulnerability raises
    /// OnHPChange even if the value is the same, and a value of 0 raises OnWakeUp too.
    /// </summary>
    public void SetHP(int value, bool ignoreInvulnerability)
    {
        if (invulnerableMode && !ignoreInvulnerability)
            return;
        hp = value;
        CheckHPChange();
    }

    /// <summary>Takes one hit, which an armed guard shield absorbs.</summary>
    public void decreaseHP()
    {
        if (!HasGuardShieldEnabled)
        {
            SetHP(hp - 1, ignoreInvulnerability: false);
            return;
        }

        // The shield is spent on a single hit and health stays untouched; the next hit counts in
        // full.
        HasGuardShieldEnabled = false;
        SaveStateManager.PlayerData.UseOneGuardShield();
        OnGuardShieldLost?.Invoke();
    }

    public void RecoverAllHP()
    {
        Managers.uIManager.ShowAdviceText(
            LocalizationManager.getString("game.advice.hpRestored"),
            UIManager.AdviceTextAnimationType.ZoomIn,
            UIManager.AdviceTextStyle.Friendly,
            3
        );
        SetHP(maxHP, ignoreInvulnerability: true);
    }

    /// <summary>
    /// Goes past both the guard shield and invulnerability.
    /// </summary>
    public void ForceWakeUp() => SetHP(0, ignoreInvulnerability: true);

    /// <summary>Arms a shield for this level, if the player owns one.</summary>
    public void EnableGuardShield()
    {
        if (!SaveStateManager.PlayerData.HasGuardShields)
            return;
        // Arming takes nothing from the saved stock; decreaseHP does that when a hit lands.
        HasGuardShieldEnabled = true;
        OnGuardShieldEnabled?.Invoke();
    }

    public void EnableInvulnerability() => invulnerableMode = true;

    public void DisableInvulnerability() => invulnerableMode = false;

    /// <summary>False when a scare is already running, in which case nothing happens.</summary>
    public bool scare(bool doDecreaseHP, bool loseAllHP)
    {
        // Also refuses once the hero has woken up, because AfterScare then leaves the flag set.
        if (isBeingScared)
            return false;

        if (doDecreaseHP)
        {
            if (loseAllHP)
                ForceWakeUp();
            else
                decreaseHP();
            // Counts each scare that was meant to cost health, even if a shield absorbed the hit.
            // Scares that are only for show are left out.
            totalNumberOfScaresInLevel++;
        }
        OnGotScared?.Invoke();
        // The flag is set last, so listeners of OnGotScared still read it as false.
        return isBeingScared = true;
    }

    /// <summary>
    /// Ends the scare only if health is left: at 2 the flag clears, at 0 it stays set and keeps
    /// further scares and the pause out.
    /// </summary>
    public void AfterScare() => isBeingScared &= isWokenUp();

    public bool IsBeingScared() => isBeingScared;

    public ushort getNumberOfScares() => totalNumberOfScaresInLevel;

    public void lightAttack(ScreenPosition position)
    {
        if (currentLightCoolDown > 0)
            return;
        // With a beat of 0.5 seconds the next attack is accepted after 2 seconds. An attack that
        // comes too early is dropped, not queued.
        currentLightCoolDown = Managers.songManager.GetBeatDurationInSec() * LIGHT_ATTACK_BEAT_COEF_MAX_COOLDOWN;
        OnLightAttack?.Invoke(position);
    }

    public void dodge(SwipeDirection direction)
    {
        if (currentDodgeCoolDown > 0)
            return;
        currentDodgeCoolDown = GetDodgeCoolDownDurationInSeconds();
        OnDodge?.Invoke(direction);
    }

    public void step() => OnStep?.Invoke();

    public void uiAccept() => OnUIAccept?.Invoke();

    public void shake(Vector3 direction) => OnShake?.Invoke(direction);

    public void Pause()
    {
        // No pause during a scare, after waking up or once the level is completed.
        if (!isBeingScared && !Managers.gameManager.IsLevelCompleted)
            Managers.gameManager.PauseGame();
    }

    public void ClearLightCoolDown() => currentLightCoolDown = 0;

    public void ClearDodgeCoolDown() => currentDodgeCoolDown = 0;

    /// <summary>Keeps this player's actions from one element.</summary>
    public void BlockInput(TriggerableElement triggerableRequested)
    {
        // Only the first block of an element raises the event; repeats change nothing.
        if (blockInputTriggerables.Add(triggerableRequested))
            OnBlockInput?.Invoke();
    }

    public void UnblockInput(TriggerableElement triggerableRequested)
    {
        blockInputTriggerables.Remove(triggerableRequested);
        OnUnblockInput?.Invoke();
    }

    public bool IsInputBlocked(TriggerableElement triggerableRequested) =>
        blockInputTriggerables.Contains(triggerableRequested);

    /// <summary>
    /// Full marks: everything that could be obtained was.
    /// </summary>
    public void AddNotes(ushort amount) => AddNotes(amount, amount);

    /// <summary>Counts accuracy notes obtained, out of those that could have been.</summary>
    public void AddNotes(ushort amount, ushort maxAmount)
    {
        nNotesObtainedInLevel += amount;
        maxNNotes += maxAmount;
        // A miss adds 0 and raises no OnGotNote, but OnNotesChange still fires because the
        // possible total has grown.
        if (amount != 0)
            OnGotNote?.Invoke(amount);
        OnNotesChange?.Invoke();
    }

    /// <summary>
    /// Scores 2 of 2, an inaccurate answer 1 of 2 and a missed perfect note 0 of 2. One of each
    /// makes 3 of 6.
    /// </summary>
    public void AddPerfectNote() => AddAnswer(PERFECT_NOTES_AMOUNT, flash: 0.3f);

    public void AddInaccurateNote() => AddAnswer(NORMAL_NOTES_AMOUNT, flash: 0.1f);

    public void MissPerfectMusicalNote() => AddNotes(0, PERFECT_NOTES_AMOUNT);

    /// <summary>
    /// Weighs half as much as a missed perfect note, since only 1 is added to the possible total.
    /// </summary>
    public void MissMusicalNote() => AddNotes(0, NORMAL_NOTES_AMOUNT);

    public bool WasLastNotePerfect() => isLastAddedNotePerfect;

    /// <summary>From 0 to 1; 1 while there has been nothing to answer.</summary>
    public float GetAccuracyCoef() =>
        maxNNotes == 0 ? 1 : GameManager.GetAccuracyCoef(nNotesObtainedInLevel, maxNNotes);

    public string GetAccuracyString() => GenerateAccuracyString(GetAccuracyCoef());

    /// <summary>
    /// Also true while there has been nothing to answer, in line with an accuracy of 1.
    /// </summary>
    public bool IsPerfectAccuracyAchieved() => nNotesObtainedInLevel == maxNNotes;

    public ushort getNumberOfAccuracyNotesGot() => nNotesObtainedInLevel;

    public ushort getNumberOfTotalAccuracyNotes() => maxNNotes;

    public void AddBlockMovement() => nBlocksGameMovements++;

    public int GetNBlockMovements() => nBlocksGameMovements;

    public bool IsChallengeBadgeGotten() => challengeBadgeGot;

    public void SetChallengeBadgeAsGot() => challengeBadgeGot = true;

    private void AddAnswer(ushort amount, float flash)
    {
        isLastAddedNotePerfect = amount == PERFECT_NOTES_AMOUNT;
        // The possible total grows by 2 whatever the answer was, which is how an inaccurate one
        // lowers accuracy.
        AddNotes(amount, PERFECT_NOTES_AMOUNT);
        Managers.renderManager.FlashBackground(flash, 2 * Managers.songManager.GetBeatDurationInSec());
    }

    private void CheckHPChange()
    {
        // Listeners learn of the new health before OnWakeUp tells them that the level is lost.
        OnHPChange?.Invoke(hp);
        if (!isWokenUp())
            return;
        CloudServicesUtils.Event.SubmitEvent("LIVES_LOST", 1);
        OnWakeUp?.Invoke();
    }

    /// <summary>
    /// A private type of its own gives the streak its own slot in PerRun. It starts at 0.
    /// </summary>
    private sealed class LosingStreak
    {
        public int Length { get; set; }
    }
}
