using System.Globalization;

namespace Gloamery.Game.Gameplay;

public partial class TriggerableElement
{
    /// <summary>The suffix of an element that has one kind of attack only.</summary>
    public const int NoSuffix = -1;

    private const int HintLeadPerSignatureBeat = 10;

    private readonly OrderedDictionary<NoteSongEvent, VulnerabilityWrapper> windows = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The kind of answer that a window expects.</summary>
    public enum Vulnerability
    {
        Light = 0,
        Dodge = 1,
        Step = 2,
        HiFive = 3,
        None = 4,
    }

    /// <summary>The open windows by their attack note, oldest first.</summary>
    public IReadOnlyList<KeyValuePair<NoteSongEvent, VulnerabilityWrapper>> vulnerabilityByRefEvent => windows;

    /// <summary>The attack note whose windows were generated last.</summary>
    public NoteSongEvent? lastAttackEvent { get; private set; }

    /// <summary>The attack note that a window's edge was placed around.</summary>
    public static NoteSongEvent? GetRelatedSecondsEvent(NoteSongEvent? edge) =>
        (edge as SecondsDependentNoteSongEvent)?.GetRelatedEvent();

    /// <summary>A reserved note number with the digits of a suffix written after it.</summary>
    public static int concatInt(int actionId, int sufixId) =>
        sufixId == NoSuffix
            ? actionId
            : int.Parse(FormattableString.Invariant($"{actionId}{sufixId}"), CultureInfo.InvariantCulture);

    public static long GetHintMoveDurationInQuarterBeats() =>
        HintLeadPerSignatureBeat * SongManager.GetSongData().getSignatureNumerator();

    public static NoteSongEvent GenerateHintAttackRelatedEvent(NoteSongEvent noteEvent, int sufixId) =>
        new(
            noteEvent.t - GetHintMoveDurationInQuarterBeats(),
            concatInt(TriggerableBasicAction.HINT, sufixId),
            noteEvent.getTrgID()
        );

    /// <summary>A window opens.</summary>
    public virtual void preAttack(object? param, NoteSongEvent noteEvent)
    {
        if (IsAttackSeqInProgress())
            Log.Warning($"The triggerable {Object.Name} started an attack before its previous one finished.");
    }

    /// <summary>The perfect part of a window begins.</summary>
    public virtual void fastPreAttack(object? param, NoteSongEvent noteEvent) =>
        UpdateVulnerabilityState(VulnerabilityWrapper.State.Pre);

    /// <summary>The perfect part of a window ends.</summary>
    public virtual void fastPostAttack(object? param, NoteSongEvent noteEvent) =>
        UpdateVulnerabilityState(VulnerabilityWrapper.State.FastPre);

    /// <summary>A window is about to close.</summary>
    public virtual void postAttack(object? param, NoteSongEvent noteEvent) { }

    public void AfterPostAttack()
    {
        ClearCurrentVulnerability();
        ClearCoolDowns();
    }

    public void AddVulnerability(Vulnerability kind, NoteSongEvent? relatedEvent)
    {
        if (relatedEvent is null or SecondsDependentNoteSongEvent)
            throw new ArgumentException("Expected a NoteSongEvent type for 'relatedEvent'.");
        windows.Add(relatedEvent, new VulnerabilityWrapper(kind));
    }

    /// <summary>Advances the oldest window that is in a state.</summary>
    public void UpdateVulnerabilityState(VulnerabilityWrapper.State prevState) =>
        windows.Values.FirstOrDefault(window => window.currentState == prevState)?.UpdateState();

    /// <summary>An answer given now would be perfect.</summary>
    public bool isFastTime() => windows.Values.Any(window => window.currentState == VulnerabilityWrapper.State.FastPre);

    public bool isVulnerableTo(Vulnerability kind) => windows.Values.Any(window => window.vulnerability == kind);

    public bool IsAttackSeqInProgress() => windows.Count > 0;

    public bool IsCurrentVulnerabilityDefeated() => windows.Count > 0 && windows.GetAt(0).Value.IsDefeated();

    public void SetCurrentVulnerabilityAsDefeated() =>
        windows.Values.FirstOrDefault(window => !window.IsDefeated())?.Defeated();

    public void ClearCurrentVulnerability()
    {
        if (windows.Count > 0)
            windows.RemoveAt(0);
    }

    public void CheckAttackEventNotInProgress(NoteSongEvent songEvent) => lastAttackEvent = songEvent;

    public void ClearCheckAttackVariables() => lastAttackEvent = null;

    /// <summary>Does nothing on an element that has never generated an attack, with or without a disappear note.</summary>
    public void CheckDisappearNoteForClearAttackVariables(NoteSongEvent noteEvent)
    {
        if (lastAttackEvent is not null && noteEvent.n == GetDisappearNote())
            ClearCheckAttackVariables();
    }

    /// <summary>Lets the player answer the next attack at once.</summary>
    protected static void ClearCoolDowns()
    {
        CurrentPlayer.ClearLightCoolDown();
        CurrentPlayer.ClearDodgeCoolDown();
    }

    /// <summary>Opens a window for the attack that this opening edge belongs to.</summary>
    protected void OpenWindow(Vulnerability kind, NoteSongEvent edge) =>
        AddVulnerability(kind, GetRelatedSecondsEvent(edge));

    /// <summary>The note numbers of generated events; score notes are never negative.</summary>
    public static class TriggerableBasicAction
    {
        public const int PREATTACK = -20000;
        public const int POSTATTACK = -20001;
        public const int FASTPREATTACK = -20002;
        public const int FASTPOSTATTACK = -20003;
        public const int HINT = -20004;
    }

    /// <summary>One open attack window.</summary>
    public sealed class VulnerabilityWrapper(Vulnerability vulnerability)
    {
        private bool defeated;

        public enum State
        {
            None = 0,

            /// <summary>Before the perfect part.</summary>
            Pre = 1,

            /// <summary>In the perfect part.</summary>
            FastPre = 2,

            /// <summary>After the perfect part.</summary>
            FastPost = 3,
        }

        public Vulnerability vulnerability { get; } = vulnerability;

        public State currentState { get; private set; } = State.Pre;

        public void UpdateState() => currentState = currentState == State.Pre ? State.FastPre : State.FastPost;

        public bool IsDefeated() => defeated;

        public void Defeated() => defeated = true;

        public override string ToString() => $"[VulnerabilityWrapper {vulnerability}, state: {currentState}]";
    }
}
