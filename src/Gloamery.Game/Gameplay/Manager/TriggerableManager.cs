/*
 * Holds the level's elements and walks them through the song's appearance schedule. Instances are
 * registered first, then initAllElements prepares them and brings on the first appearance, and
 * AttachEventsToTriggerables connects their events. From then on the chain drives itself: when an
 * element disappears, the next appearance is popped and handed to setCurrentTriggerable. Notes of
 * the song reach the elements through the dispatcher and the player's actions through the router,
 * both of which share this class's table of elements in use. The schedule belongs to the song and
 * not to the manager, so a retry has to restore it.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>Owns the elements of the level: it sets them up, steps them and brings them on stage one after another.</summary>
public sealed partial class TriggerableManager : Manager
{
    /// <summary>With no more seconds than this until an element appears, the picture cuts through black instead of gliding.</summary>
    public const float MAX_QUICK_TRANSITION_DURATION = 0.6f;
    public const string SEQ_TRIGGERABLE_PREFIX = "Seq";
    public const string INVISIBLE_LAYER = "Invisible";
    public const string VISIBLE_LAYER = SceneObject.DefaultLayer;

    /// <summary>
    /// Maps each track id, whatever its case, to the one instance in use. The order of registration
    /// is also the order in which elements are stepped and ended.
    /// </summary>
    private readonly OrderedDictionary<string, TriggerableElement> currentTriggerableElements = new(
        StringComparer.OrdinalIgnoreCase
    );
    /// <summary>
    /// Holds instances that are not in use too, such as skins that may be swapped in later, so that
    /// they are initialised and attached as well.
    /// </summary>
    private readonly List<TriggerableElement> allTriggerableElements = [];
    private readonly List<TriggerableElement> activeTriggerables = [];
    private readonly SongEventDispatcher dispatcher;
    private readonly PlayerActionRouter router;
    /// <summary>
    /// Found by init; null before it.
    /// </summary>
    private DollTriggerable dollTriggerable = null!;
    private MelodyTriggerableElement melodyTriggerable = null!;

    public TriggerableManager()
    {
        // Both helpers get the live table and not a snapshot, so elements registered later and
        // skins swapped in reach them without further calls.
        dispatcher = new SongEventDispatcher(currentTriggerableElements);
        router = new PlayerActionRouter(currentTriggerableElements.Values);
    }

    /// <summary>
    /// Raised at the end of each change of stage, also when the same element comes on again.
    /// </summary>
    public event Action<TriggerableElement>? OnActiveTriggerableChange;

    public event Action<TriggerableElement>? OnTriggeableAppeared;

    public event Action<TriggerableElement>? OnTriggeableVisible;

    /// <summary>The parent of the level's elements.</summary>
    public SceneObject triggerablesRoot { get; init; } = null!;

    /// <summary>The element on stage; null until the first one comes on.</summary>
    public TriggerableElement? currentTriggerable { get; private set; }

    /// <summary>The instance in use of each track, in order of registration.</summary>
    public IReadOnlyList<TriggerableElement> Elements => currentTriggerableElements.Values;

    /// <summary>
    /// Looked up on each use, because a new song gets a fresh schedule while a retry of the same
    /// song finds the old one.
    /// </summary>
    private static AppearanceSchedule Schedule => PerSong<AppearanceSchedule>.Value;

    /// <summary>
    /// The id "Doll" gives "trg-doll".
    /// </summary>
    public static string GenerateTriggerableFileNameFromTriggerableId(string id) => $"trg-{id}".ToLowerInvariant();

    /// <summary>The position in bars of 64 quarter beats, counted from 1.</summary>
    public static float GetBeatFromQuarterBeats(long quarterBeat) => quarterBeat / 64f + 1;

    public static bool IsBasicTriggerable(TriggerableElement element) => element.IsBasic;

    /// <summary>
    /// Static because the schedule hangs on the song, so appearances can be added without a
    /// manager. The note supplies both the quarter beat and the number of the appear note.
    /// </summary>
    public static void AddTriggerableAppearance(
        TriggerableElement triggerable,
        NoteSongEvent appearNoteSongEvent,
        bool isFromOriginalSong
    ) =>
        Schedule.Add(
            new TriggerableAppearance(triggerable.id, appearNoteSongEvent.t, appearNoteSongEvent.n),
            isFromOriginalSong
        );

    public void UpdateAppearancesSortedList() => Schedule.Rebuild(Managers.trackManager);

    public TriggerableAppearance? PopNextTriggerableAppearance() => Schedule.Pop(Managers.trackManager);

    /// <summary>The clock has jumped back: what lies ahead of it may come on again.</summary>
    public void StartLoop() => Schedule.StartLoop(Managers.trackManager.GetCurrentQuarterBeat());

    /// <summary>Forgets every appearance but those at the very start.</summary>
    public void ClearTriggerableAppearancesByQuarterBeat() => Schedule.ClearAfterStart();

    public IReadOnlyList<TriggerableAppearance> GetAppearances() => Schedule.Candidates;

    public bool IsDefaultTriggerableElementSet(string id) => currentTriggerableElements.ContainsKey(id);

    /// <summary>
    /// Throws if the id is already taken, in any case of letters; IsDefaultTriggerableElementSet
    /// tells beforehand.
    /// </summary>
    public void SetDefaultTriggerableElement(string id, TriggerableElement element) =>
        currentTriggerableElements.Add(id, element);

    public void AddTriggerableInstance(TriggerableElement element) => allTriggerableElements.Add(element);

    /// <summary>
    /// Never returns null: an id from the score without an element throws.
    /// </summary>
    public TriggerableElement getTriggerableElement(string triggerableId) =>
        currentTriggerableElements.GetValueOrDefault(triggerableId)
        ?? throw new KeyNotFoundException(
            $"A missing triggerable was found in the song data file: {triggerableId.ToLowerInvariant()}"
        );

    public T GetTriggerableElement<T>(string triggerableId)
        where T : TriggerableElement => (T)getTriggerableElement(triggerableId);

    public AnimationCtrl GetAnimationCtrl(string triggerableId) =>
        getTriggerableElement(triggerableId).GetAnimationCtrl();

    public TriggerableElement? getCurrentTriggerable() => currentTriggerable;

    public bool IsTriggerableVisible(TriggerableElement element) => element.visible;

    public MelodyTriggerableElement GetMelodyTrg() => melodyTriggerable;

    public DollTriggerable GetDollTriggerableElement() => dollTriggerable;

    public SceneObject GetTriggerablesRoot() => triggerablesRoot;

    /// <summary>
    /// The doll and the melody element must be registered under their ids before this runs, or the
    /// lookup throws.
    /// </summary>
    public override void init()
    {
        base.init();
        dollTriggerable = GetTriggerableElement<DollTriggerable>(DollTriggerable.TRIGGERABLE_ID);
        melodyTriggerable = GetTriggerableElement<MelodyTriggerableElement>(MelodyTriggerableElement.TRIGGERABLE_ID);
        // An action whose trigger returns true halts the dispatcher's queue. Resuming the tracks
        // is what runs the rest.
        Managers.trackManager.OnTracksResumed += dispatcher.ExecuteTriggerableActionEvents;
        Managers.songManager.OnSongEventsTriggered += dispatcher.OnSongEventsTriggered;
        Managers.playerManager.OnCurrentPlayerChanged += (_, _, player) => router.Follow(player);
        // The event reports later changes only, so the player who is current now is passed on by
        // hand.
        router.Follow(Managers.playerManager.getCurrent());
    }

    public void initAllElements()
    {
        // Goes through all instances, not just those in use, so that a skin is ready and hidden
        // before it is swapped in.
        foreach (var element in allTriggerableElements)
        {
            element.init();
            if (element.IsBasic)
                element.SetAsRunningWithoutAppearing();
            else
            {
                element.hideTransition(0);
                Managers.renderManager.putTriggerableInvisibleLayer(element);
            }
        }

        // Only the elements in use are reset, and this must come before the first appearance
        // starts to show one of them.
        foreach (var element in Elements)
            element.reset();
        setCurrentTriggerable(PopNextTriggerableAppearance());
    }

    public void AttachEventsToTriggerables()
    {
        foreach (var element in allTriggerableElements)
        {
            // Where instances share an id, the dispatcher keeps the first action it learns for
            // each event number. That action is handed the instance in use when it runs.
            dispatcher.Learn(element);
            element.OnAppear += OnAppearTriggerable;
            element.OnVisible += OnVisibleTriggerable;
            element.OnDisappear += OnDisappearTriggerable;
        }

        // An element that appears at the very start was shown before anyone listened.
        if (currentTriggerable is { visible: true })
            OnVisibleTriggerable(currentTriggerable);
    }

    public override void execute(float deltaTime)
    {
        // Walking by index holds no enumerator that a change to the table during a step could
        // invalidate.
        for (var i = 0; i < Elements.Count; i++)
        {
            // Asked anew for each element: if one of them stops the tracks, those after it are not
            // stepped in this frame.
            if (!Managers.trackManager.IsStopped())
                Elements[i].execute(deltaTime);
        }
        // Runs while the tracks are stopped too, after the normal steps.
        for (var i = 0; i < Elements.Count; i++)
            Elements[i].executeUnpaused(deltaTime);
    }

    public override void end()
    {
        Managers.songManager.OnSongEventsTriggered -= dispatcher.OnSongEventsTriggered;
        router.Follow(null);
    }

    /// <summary>Drops the actions that are waiting for the music to resume.</summary>
    public void DropHeldActions() => dispatcher.DropHeld();

    public void GameTryAgain()
    {
        // The elements end before the schedule is restored. Their static state is kept, since the
        // same level starts again.
        EndElements(leaving: false);
        Schedule.Restore();
    }

    public void GameEndBackToMainMenu() => EndElements(leaving: true);

    public void SetCurrentTriggerableSkinByIndex(int skinIndex)
    {
        var skin = Managers.resourceManager.GetTriggerableSkinPrefabBySkinIndex(skinIndex);
        // The element on stage cannot be swapped: currentTriggerable would go on pointing at the
        // old instance while the table held the new one.
        if (IsCurrent(skin.triggerableId))
            throw new InvalidOperationException(
                $"The skin cannot be set for \"{skin.triggerableId}\" because it's about to appear."
            );
        var next = skin.skinSceneObject.Get<TriggerableElement>();
        // Each skin brings its own copy of the stage: what the player opened or has yet to find there moves over.
        getTriggerableElement(skin.triggerableId).HandHideoutsOverTo(next);
        // Replacing the value keeps the element's place in the order.
        currentTriggerableElements[skin.triggerableId] = next;
    }

    /// <summary>Brings on the element of an appearance; the move to it lasts until its appear note.</summary>
    public void setCurrentTriggerable(TriggerableAppearance? next)
    {
        // Nothing is left in the schedule, so the current element stays on stage.
        if (next is null)
            return;

        var element = getTriggerableElement(next.triggerableId);
        var previous = currentTriggerable;
        // Must be read before currentTriggerable is replaced below; afterwards the answer would
        // always be that nothing differs.
        var different = !IsCurrent(element.id);
        var tracks = Managers.trackManager;
        // The move fills the time from now to the appearance. A different element that has already
        // appeared needs no lead time and gets 0, as does an appearance whose time has passed.
        // With 0.5 seconds left, the change to another element is a cut.
        var seconds =
            different && element.appeared
                ? 0
                : Math.Max(
                    0,
                    (float)tracks.GetDurationInSecondsBetweenQuarters(tracks.GetCurrentQuarterBeat(), next.quarterBeat)
                );
        // The old element leaves in the same time as the new one arrives. There is none before the
        // first appearance.
        if (different)
            previous?.hideTransition(seconds);
        currentTriggerable = element;

        var change = new StageChange(element, seconds, next.appearNoteNumber);
        if (different)
            change.ToAnotherElement();
        else
            change.ToSameElement();
        OnActiveTriggerableChange?.Invoke(element);
    }

    /// <summary>
    /// False while nothing is on stage, so the first element counts as a different one.
    /// </summary>
    private bool IsCurrent(string id) => string.Equals(currentTriggerable?.id, id, StringComparison.OrdinalIgnoreCase);

    private void OnAppearTriggerable(TriggerableElement element)
    {
        activeTriggerables.Add(element);
        Schedule.MarkAppeared(element.id, Managers.trackManager.GetCurrentQuarterBeat());
        OnTriggeableAppeared?.Invoke(element);
    }

    private void OnVisibleTriggerable(TriggerableElement element) => OnTriggeableVisible?.Invoke(element);

    /// <summary>
    /// This is the step that moves the level on: the end of one element brings on the next. An
    /// element that never appeared throws before anything is popped, so the schedule does not
    /// advance.
    /// </summary>
    private void OnDisappearTriggerable(TriggerableElement element)
    {
        activeTriggerables.Remove(element);
        if (!element.appeared)
            throw new InvalidOperationException(
                $"The triggerable {element.Object.Name} did not appear. Therefore, it cannot disappear."
            );
        setCurrentTriggerable(PopNextTriggerableAppearance());
    }

    // One element that fails to end, perhaps because it never fully started, must not keep the player in the level.
    private void EndElements(bool leaving)
    {
        // Each call is guarded on its own, so the remaining elements still end after one has
        // thrown.
        foreach (var element in Elements)
            Log.Guard(element.end);
        // The filter lets through all elements or none. Static state is cleared in a second pass,
        // once every element has been asked to end.
        foreach (var element in Elements.Where(_ => leaving))
            Log.Guard(element.ClearStaticVariablesAfterGame);
        // Otherwise actions held from this round could still run on elements that have ended.
        dispatcher.DropHeld();
        end();
        initialized = false;
    }
}
