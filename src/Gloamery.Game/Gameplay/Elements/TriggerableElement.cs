using System.Collections;

namespace Gloamery.Game.Gameplay;

/// <summary>
/// Anything in a level that the notes of a score track drive. A loose instance of the class expands the track's notes
/// while the song is built; the instance made from the element's template then plays them.
/// </summary>
public partial class TriggerableElement : Component, IAppearTriggerableElement, IDisappearTriggerableElement
{
    public const string TRIGGERABLE_CLASS_SUFIX = "Triggerable";
    public const long SECOND_DEP_EVENTS_QUARTER_BEAT_POSITION = -1;

    /// <summary>The speed at which the hero and the doll glide after their markers.</summary>
    public const float STANDARD_SPEED = 20;

    /// <summary>The speed at which they stick to them.</summary>
    public const float CUTSCENE_SPEED = 999;

    private bool areHideoutsEnabled = true;

    public event Action<TriggerableElement>? OnAppear;

    public event Action<TriggerableElement>? OnDisappear;

    public event Action<TriggerableElement>? OnVisible;

    /// <summary>The name of the element's score track, in lower case.</summary>
    public string id { get; set; } = "";

    /// <summary>Between its appear note and its disappear note.</summary>
    public bool appeared { get; private set; }

    /// <summary>Takes part in play: shown, or always there.</summary>
    public bool running { get; private set; }

    /// <summary>Its stage has finished fading in.</summary>
    public bool visible { get; private set; }

    public List<PlayerCtrl.PlayerAction> enabledActions { get; } = [];

    public List<TriggerableHideoutCtrl> itemHideouts { get; } = [];

    public AnimationCtrl? animationCtrl { get; set; }

    /// <summary>Where the doll goes while this element is current. Elements that never become current have none.</summary>
    public SceneObject virtualDoll { get; set; } = null!;

    /// <inheritdoc cref="virtualDoll"/>
    public SceneObject virtualPurrkin { get; set; } = null!;

    /// <summary>What the main camera follows while this element is current. Elements that never are have none.</summary>
    public CameraCtrl virtualCamera { get; set; } = null!;

    public SceneObject? stageObject { get; set; }

    public float dollFollowSpeed { get; set; } = STANDARD_SPEED;

    public float purrkinFollowSpeed { get; set; } = STANDARD_SPEED;

    public bool setInactiveWhenTransition { get; set; } = true;

    /// <summary>Runs for the whole level without appearing, instead of waiting for its turn on stage.</summary>
    public virtual bool IsBasic => false;

    protected static PlayerCtrl CurrentPlayer => Managers.playerManager.getCurrent();

    protected static PurrkinTriggerableElement Hero =>
        Managers.triggerableManager.GetTriggerableElement<PurrkinTriggerableElement>(
            PurrkinTriggerableElement.TRIGGERABLE_ID
        );

    protected static DollTriggerable Doll => Managers.triggerableManager.GetDollTriggerableElement();

    /// <summary>Seconds that a number of beats lasts at the present tempo.</summary>
    protected static float Beats(float count) => count * Managers.songManager.GetBeatDurationInSec();

    protected static float QuarterBeats(float count) => Beats(count / 4);

    public virtual string GetTriggerableId() => throw new NotSupportedException("Not implemented");

    /// <summary>Which action each note number of the track triggers. Of two mappings of a number, the first holds.</summary>
    public virtual List<Note2TriggerableEventMapping> getMappings() => [];

    /// <summary>The further events that a note of the track needs, such as warnings, sounds and windows.</summary>
    public virtual RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        new(this);

    public virtual int GetDisappearNote() =>
        throw new UnknownDisappearNoteException($"Unknown disappear note for \"{id}\".");

    /// <summary>The disappear note according to the element's mappings; null when it has none.</summary>
    public int? FindDisappearNote() =>
        getMappings().Find(mapping => mapping.getEvent() is DisappearTriggerableAction)?.getEventId();

    /// <summary>Called on the way back to the menu, after every element has ended.</summary>
    public virtual void ClearStaticVariablesAfterGame() { }

    public virtual void init()
    {
        ClearCheckAttackVariables();
        itemHideouts.ForEach(Listen);
        virtualCamera?.init();
        foreach (var rhythmic in Object.AllBelow<IRhythmic>())
            rhythmic.init();
        Managers.renderManager.OnQualityChanged += OnQualityChanged;
        OnQualityChanged(SaveStateManager.DeviceSettings.r_iq);
    }

    public virtual void end()
    {
        Managers.renderManager.OnQualityChanged -= OnQualityChanged;
        foreach (var hideout in itemHideouts)
            hideout.OnOpenRequest -= OnOpenRequestHideout;
    }

    public virtual void OnQualityChanged(RenderManager.ImageQuality quality) { }

    /// <summary>Puts things back: at the start of the level, before the element comes on, and after a scare.</summary>
    public virtual void reset()
    {
        if (IsAttackSeqInProgress())
            Log.Warning(
                $"The triggerable {Object.Name} has reseted before the attack seq finished. Ignore this message for attack time scares (thatplacethey for instance)"
            );
    }

    public virtual void appear(object? param, NoteSongEvent noteEvent)
    {
        if (appeared)
            throw new AlreadyAppearedException(
                LocalizationManager.getString("scorevalidations.triggerableAlreadyAppeared", id)
            );
        OnAppear?.Invoke(this);
        appeared = true;
    }

    public virtual void disappear()
    {
        if (!appeared)
            throw new NotAppearedYetException(
                LocalizationManager.getString("scorevalidations.triggerableNotAppeared", id)
            );
    }

    public virtual void AfterDisappear()
    {
        OnDisappear?.Invoke(this);
        appeared = false;
    }

    /// <summary>The element has become current; its appear note comes when the transition has passed.</summary>
    public virtual void showTransition(float transitionDuration, int appearNoteNumber)
    {
        running = true;
        Object.SetActive(true);
        Managers.renderManager.FadeInTriggerableStage(
            this,
            transitionDuration,
            () =>
            {
                if (running)
                    endShowTransition();
            }
        );
    }

    public virtual void endShowTransition()
    {
        visible = true;
        OnVisible?.Invoke(this);
    }

    public virtual void hideTransition(float transitionDuration)
    {
        running = visible = false;
        Managers.renderManager.FadeOutTriggerableStage(
            this,
            transitionDuration,
            () =>
            {
                // The element may have been called back while it was still fading.
                if (running || !setInactiveWhenTransition)
                    return;
                Object.SetActive(false);
                Managers.renderManager.putTriggerableInvisibleLayer(this);
            }
        );
    }

    /// <summary>Every frame while the music plays.</summary>
    public virtual void execute(float deltaTime) => animationCtrl?.Execute();

    /// <summary>Every frame, also while the music is stopped.</summary>
    public virtual void executeUnpaused(float deltaTime) => virtualCamera?.execute(deltaTime);

    public virtual void param(object? param, NoteSongEvent noteEvent) { }

    public virtual void hint(object? param, NoteSongEvent noteEvent) { }

    public virtual void lightAttack(ScreenPosition position) => Doll.LightShot();

    public virtual void dodge(SwipeDirection direction) { }

    public virtual void step() { }

    public virtual void shake(Vector3 direction) { }

    public virtual void HideoutOpened(TriggerableHideoutCtrl hideout) { }

    public void SetId(string id) => this.id = id;

    public string GetId() => id;

    public bool hasAppeared() => appeared;

    public bool isRunning() => running;

    public bool IsVisible() => visible;

    public void SetAsRunningWithoutAppearing() => running = true;

    public void SetInactiveWhenTransitioning(bool inactive) => setInactiveWhenTransition = inactive;

    public AnimationCtrl GetAnimationCtrl() =>
        animationCtrl ?? throw new InvalidOperationException($"\"{id}\" has no animator.");

    public CameraCtrl getVirtualCamera() => virtualCamera;

    public SceneObject? GetStage() => stageObject;

    public void EnableAction(PlayerCtrl.PlayerAction action)
    {
        if (!IsActionEnabled(action))
            enabledActions.Add(action);
    }

    public void DisableAction(PlayerCtrl.PlayerAction action) => enabledActions.Remove(action);

    public bool IsActionEnabled(PlayerCtrl.PlayerAction action) => enabledActions.Contains(action);

    public void Animate(string animation, float transitionInSec) =>
        GetAnimationCtrl().EnqueueAnimation(this, animation, transitionInSec);

    /// <summary>Starts a routine that goes on while the element is hidden.</summary>
    public Routine StartRoutine(IEnumerator routine) => Managers.songManager.Run(routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public List<TriggerableHideoutCtrl> GetItemHideouts() => itemHideouts;

    public void PlaceItemInHideout(int index, SceneObject item) => itemHideouts[index].PlaceItem(item);

    public void AddItemHideout(TriggerableHideoutCtrl hideout)
    {
        itemHideouts.Add(hideout);
        Listen(hideout);
    }

    /// <summary>Hands each hideout's item and open state to the hideout of the same place on another skin.</summary>
    public void HandHideoutsOverTo(TriggerableElement successor)
    {
        for (var i = 0; i < Math.Min(itemHideouts.Count, successor.itemHideouts.Count); i++)
            itemHideouts[i].HandOverTo(successor.itemHideouts[i]);
    }

    public void EnableHideouts() => areHideoutsEnabled = true;

    public void DisableHideouts() => areHideoutsEnabled = false;

    /// <summary>Runs an action after a wait that pausing the game holds.</summary>
    protected Routine After(float seconds, Action action)
    {
        return StartRoutine(WaitThenAct());

        IEnumerator WaitThenAct()
        {
            yield return new CustomWaitForSeconds(seconds);
            action();
        }
    }

    /// <summary>Asks the hero for an animation, which waits until this element is visible.</summary>
    protected void AnimateHero(string animation, float transitionInSec = 0) =>
        Hero.GetAnimationCtrl().EnqueueAnimation(this, animation, transitionInSec);

    /// <summary>Asks the doll for an animation, which waits until this element is visible.</summary>
    protected void AnimateDoll(string animation, float transitionInSec = 0) =>
        Doll.GetAnimationCtrl().EnqueueAnimation(this, animation, transitionInSec);

    private void Listen(TriggerableHideoutCtrl hideout) => hideout.OnOpenRequest += OnOpenRequestHideout;

    private void OnOpenRequestHideout(TriggerableHideoutCtrl hideout)
    {
        if (!areHideoutsEnabled)
            return;
        hideout.OpenRequestAccepted();
        HideoutOpened(hideout);
    }

    public sealed class AlreadyAppearedException(string message) : Exception(message);

    public sealed class NotAppearedYetException(string message) : Exception(message);

    public sealed class UnknownDisappearNoteException(string message) : Exception(message);

    public sealed class AttackEventNotFinishedException(string message) : Exception(message);
}
