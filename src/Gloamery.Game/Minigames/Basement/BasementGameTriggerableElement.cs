/*
 * Runs the basement as a loop of notes and coroutines. The first appearance note builds the boxes;
 * the first return note then opens the picking, in which a pointer, the keys or the pad choose a
 * box. HideoutOpened closes the picking, settles the prize if it is time, and hands over to
 * OpenNewBox, whose coroutine either ends the level or schedules a monster's visit. That visit's
 * last events carry the return note, which brings control back to appear and to the next pick. The
 * unopened boxes, the prize and the picking flag are shared by all these steps, so their order in
 * HideoutOpened matters.
 */
using System.Collections;

namespace Gloamery.Game.Minigames;

/// <summary>
/// The basement box game: boxes stand at random places in a dark basement, and the hero climbs into the one the player
/// picks. One holds the prize, fixed once a third of the boxes are open; every empty one lets a monster out, whose
/// visit is played like a song monster's before the hero is back among the boxes. One health point.
/// </summary>
public sealed class BasementGameTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "BasementGame";
    /// <summary>
    /// Both halves of a visit, the monster's own events and the return to the basement, are added
    /// under this name, so that appear can remove them together.
    /// </summary>
    public const string DYNAMIC_BLOCKS_BATCH_NAME = "basement-bundle";
    public const string TRACK_BACKGROUND_ALIAS = "track";
    public const string TRACK_MONSTERS_ALIAS = "monsters";
    public const string TRACK_MELODY_ALIAS = "melody";
    public const string PATTERN_PREFIX = "blocks-";

    private const string Core = CoreTriggerableElement.ID;

    /// <summary>
    /// Monsters still to come in the current round. It is refilled with the shuffled list only when
    /// empty, so every listed monster visits before any comes again, though the last of one round
    /// may also open the next.
    /// </summary>
    private readonly Queue<string> triggerablesQueue = new();
    /// <summary>
    /// Unopened boxes in the order they were drawn. Only HideoutOpened takes boxes out, while the
    /// full list beside it keeps the starting count that the prize rule needs.
    /// </summary>
    private readonly List<TriggerableHideoutCtrl> remainingHideouts = [];
    private readonly List<TriggerableHideoutCtrl> boxes = [];
    /// <summary>
    /// An index into the left-to-right order, not into the list of remaining boxes. It may point
    /// past the end after a box is opened; TimeToPick clamps it before picking makes it readable
    /// again.
    /// </summary>
    private int selected;
    /// <summary>
    /// True only between TimeToPick and the opening of a box. SelectedBox is null outside that
    /// span, which is what makes key presses do nothing while the hero climbs or a monster visits.
    /// </summary>
    private bool picking;

    public SceneObject lightSpot { get; set; } = null!;

    public SequencePlayer enterInsideBoxDirector { get; set; } = null!;

    public Sequence climbInShot { get; set; } = null!;

    public Sequence climbOutShot { get; set; } = null!;

    public PointOfView enterBoxPOV { get; set; } = null!;

    /// <summary>Makes a box under a parent.</summary>
    public Func<SceneObject, TriggerableHideoutCtrl> boxTemplate { get; set; } = null!;

    public List<SceneObject> hideoutPositions { get; } = [];

    public SequencePlayer ambientDirector { get; set; } = null!;

    public PointOfView ambientPOV { get; set; } = null!;

    public Sequence introShot { get; set; } = null!;

    public Sequence pickingShot { get; set; } = null!;

    public SceneObject rewardIconQuad { get; set; } = null!;

    public Material rewardIconMaterial { get; set; } = null!;

    /// <summary>Hovers over the box that the keys or the pad would open.</summary>
    public SceneObject selectionMarker { get; set; } = null!;

    /// <summary>
    /// Tells the first return note from the later ones: before the first pick the hero has been in
    /// no box, so there is no climbing out to show.
    /// </summary>
    public bool isFirstPickTime { get; private set; }

    /// <summary>
    /// Null until enough boxes are open. While it is null no opened box can match it, so the first
    /// box opened is never the winning one.
    /// </summary>
    public TriggerableHideoutCtrl? prizeHideout { get; private set; }

    public IReadOnlyList<TriggerableHideoutCtrl> RemainingHideouts => remainingHideouts;

    public IReadOnlyList<TriggerableHideoutCtrl> Boxes => boxes;

    /// <summary>The box that the keys or the pad would open, while the player picks.</summary>
    public TriggerableHideoutCtrl? SelectedBox =>
        picking && remainingHideouts.Count > 0 ? LeftToRight()[selected] : null;

    public bool IsPicking => picking;

    private static BasementGameParams Params =>
        Managers.resourceManager.GetCurrentLevelBundleParams<BasementGameParams>()
        ?? throw new InvalidOperationException("The basement level has no parameters.");

    public override string GetTriggerableId() => ID;

    public override int GetDisappearNote() => Action.DISAPPEAR;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        (List<Note2TriggerableEventMapping>)
            generateBasicAttackMapping(
                new NoteTable()
                    .Map(Action.APPEAR_FIRST, new AppearTriggerableAction(Action.APPEAR_FIRST))
                    .Map(Action.APPEAR_BACK_FROM_MONSTER, new AppearTriggerableAction(Action.APPEAR_BACK_FROM_MONSTER))
                    .Disappear(Action.DISAPPEAR)
            );

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        AppearanceOnly(noteEvent, Action.APPEAR_FIRST, Action.APPEAR_BACK_FROM_MONSTER);

    public override void init()
    {
        base.init();
        rewardIconQuad.SetActive(false);
        selectionMarker.SetActive(false);
        lightSpot.SetActive(false);
        foreach (var player in Managers.playerManager.Players)
            player.SetHPInit(1);
        isFirstPickTime = true;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Object.SetActive(true);
        Managers.renderManager.BackgroundColorTransitionDefault(
            RenderManager.BackgroundColors.DARK,
            Color.Hex(0x444444),
            transitionDuration
        );
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        Object.SetActive(false);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        Object.SetActive(true);
        AnimateDoll(DollTriggerable.Animation.Float);
        // The pattern matches only a boxed int equal to APPEAR_FIRST; any other parameter, null
        // included, is treated as a return to the boxes.
        if (param is Action.APPEAR_FIRST)
        {
            DisableHideouts();
            GenerateGameHideouts(Params.GetNumberOfHideouts());
            PlayAmbientCam(ambientDirector, ambientPOV, introShot, loop: false);
            Managers.uIManager.ShowDialogForSpeaker(
                new DialogData(
                    "basementintro",
                    new DialogSpeaker(null, "full", "full"),
                    LocalizationManager.getString("basementGame.introText")
                ),
                autohide: true,
                8,
                waitForCutscenePause: false
            );
        }
        else
        {
            if (isFirstPickTime)
            {
                isFirstPickTime = false;
                TimeToPick();
            }
            else
                StartRoutine(BackFromMonster());
            // The note being handled ends the visit, so the visit's events and planned appearances
            // are dropped here, before the next box can add its own under the same batch name.
            Managers.songManager.RemoveDynamicSongEvents(DYNAMIC_BLOCKS_BATCH_NAME);
            Managers.triggerableManager.ClearTriggerableAppearancesByQuarterBeat();
        }
        // Back among the boxes the melody sounds and the monsters' track is silent; OpenNewBox
        // swaps the two.
        LoadedTracks.SetVolume(TRACK_MONSTERS_ALIAS, 0);
        LoadedTracks.SetVolume(TRACK_MELODY_ALIAS, 1);
    }

    public override void dodge(SwipeDirection direction)
    {
        base.dodge(direction);
        // The count is checked as well as the flag because the wrap below divides by it.
        if (!picking || remainingHideouts.Count == 0)
            return;
        if (direction == SwipeDirection.UP)
        {
            SelectedBox?.OnPointerClick();
            return;
        }
        var step = direction switch
        {
            SwipeDirection.LEFT => -1,
            SwipeDirection.RIGHT => 1,
            _ => 0,
        };
        // Adding the count before the remainder keeps a step left from going negative: with 5
        // boxes and index 0, (0 - 1 + 5) % 5 gives 4, the rightmost box. A swipe down has step 0
        // and leaves the choice as it is.
        selected = (selected + step + remainingHideouts.Count) % remainingHideouts.Count;
        ShowSelection();
    }

    public override void step()
    {
        base.step();
        SelectedBox?.OnPointerClick();
    }

    /// <summary>
    /// The box leaves the remaining ones before the prize is considered, so the box just opened
    /// cannot become the prize. The prize must in turn be settled before OpenNewBox, which compares
    /// the box with it.
    /// </summary>
    public override void HideoutOpened(TriggerableHideoutCtrl hideout)
    {
        base.HideoutOpened(hideout);
        picking = false;
        lightSpot.SetActive(false);
        selectionMarker.SetActive(false);
        remainingHideouts.Remove(hideout);
        DisableHideouts();
        // The division rounds down. With 12 boxes the limit is 8, so the prize is fixed by the
        // fourth opening and the fifth is the earliest that can win; with 5 boxes the limit is 3,
        // reached at the second. Taking the first remaining box is still a random choice of place,
        // since the places were drawn at random.
        if (prizeHideout is null && FixesThePrize(remainingHideouts.Count, boxes.Count))
            prizeHideout = remainingHideouts.FirstOrDefault();
        OpenNewBox(hideout);
    }

    /// <summary>The prize is fixed once no more than two thirds of the boxes are left unopened.</summary>
    public static bool FixesThePrize(int unopened, int boxes) => unopened <= 2 * boxes / 3;

    /// <summary>
    /// The caller's loseAllHP is ignored: the base is told false whatever was asked.
    /// </summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP) =>
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);

    /// <summary>Places the boxes at distinct candidate places, in the order in which they are drawn.</summary>
    private void GenerateGameHideouts(int count)
    {
        // Works on a copy, so that removing each drawn place keeps the boxes apart without
        // emptying hideoutPositions. If there are fewer places than boxes asked for, the loop ends
        // early and the basement has fewer boxes.
        var candidates = hideoutPositions.ToList();
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var place = candidates[Chance.Range(0, candidates.Count)];
            candidates.Remove(place);
            var box = boxTemplate(Object);
            box.Object.SetPose(place);
            // The boxes keep a layer of their own, which the basement's lights and shots can tell from the room.
            Managers.renderManager.setLayerForTransform(
                box.Object,
                RenderManager.TRIGGERABLE_HIDEOUT_LAYER,
                savePrev: true
            );
            AddItemHideout(box);
            boxes.Add(box);
            remainingHideouts.Add(box);
        }
    }

    private void TimeToPick()
    {
        lightSpot.SetActive(true);
        EnableHideouts();
        PlayAmbientCam(ambientDirector, ambientPOV, pickingShot, loop: true);
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
        EnableAction(PlayerCtrl.PlayerAction.Step);
        picking = true;
        // Opening the rightmost of 5 boxes leaves index 4 with only 4 boxes, so it becomes 3. The
        // inner Max is needed because Math.Clamp throws when its upper bound is below its lower
        // one, as -1 would be with no box left.
        selected = Math.Clamp(selected, 0, Math.Max(0, remainingHideouts.Count - 1));
        // Must follow the setting of the picking flag and the clamp, since it reads SelectedBox.
        ShowSelection();
    }

    // The keys walk the boxes from left to right as the camera sees them; the boxes keep their own order for the prize.
    private List<TriggerableHideoutCtrl> LeftToRight() =>
        [.. remainingHideouts.OrderBy(box => Vector3.Dot(box.Object.Position, virtualCamera.Object.Right))];

    private void ShowSelection()
    {
        if (SelectedBox is not { } box)
            return;
        selectionMarker.SetActive(true);
        selectionMarker.Position = box.Object.Position + Vector3.UnitY * 2.6f;
    }

    private void OpenNewBox(TriggerableHideoutCtrl box)
    {
        DisableAmbientDirector(ambientDirector);
        // One climbing sequence serves all the boxes, so it is moved to the opened one first.
        // BackFromMonster plays the climb out from this same pose.
        enterInsideBoxDirector.Object.SetPose(box.Object);
        PlayAmbientCam(enterInsideBoxDirector, enterBoxPOV, climbInShot, loop: false);
        virtualCamera.clearPOVs();
        virtualCamera.addPointOfView(enterBoxPOV, true);
        LoadedTracks.SetVolume(TRACK_MONSTERS_ALIAS, 1);
        LoadedTracks.SetVolume(TRACK_MELODY_ALIAS, 0);
        var found = box == prizeHideout;
        if (found)
            PlaceRewardIcon(box);
        StartRoutine(DelayOpenBoxAnimation(found));
    }

    private void PlaceRewardIcon(TriggerableHideoutCtrl box)
    {
        var levelId = GameBundleTransitionParam.Current?.GetLevelId() ?? "";
        // Without a picture for the level the material keeps the texture it already has.
        if (Managers.resourceManager.GetBundleFullImageFromGalleryItemForBasementLevel(levelId) is { } picture)
            rewardIconMaterial.Texture = Texture.From(picture);
        rewardIconQuad.SetActive(true);
        rewardIconQuad.SetParent(box.GetItemTransform());
        rewardIconQuad.LocalPosition = Vector3.Zero;
        rewardIconQuad.LocalEulerAngles = new Vector3(0, 0, 180);
        // Returned to the game's own object so that the icon no longer moves with the box's item
        // while it rises.
        rewardIconQuad.SetParent(Object, keepWorldPose: true);
        // It rises out of the box and turns to the camera that climbs in, so that the prize is seen.
        var over = box.Object.Position + Vector3.UnitY * 2.3f;
        // Starts one unit below its goal, so it rises from 1.3 to 2.3 above the box over six
        // beats.
        rewardIconQuad.Position = over - Vector3.UnitY;
        TweenUtils.move(rewardIconQuad, over, Beats(6)).WithEase(Ease.OutBack);
        var camera = enterBoxPOV.Object.Position;
        // The camera is taken at the icon's own height, which makes the direction level and keeps
        // the icon upright instead of tilting it.
        rewardIconQuad.Rotation = Rotations.Look(over - (camera with { Y = over.Y }));
    }

    private IEnumerator DelayOpenBoxAnimation(bool found)
    {
        if (found)
        {
            // The wait outlasts the six beats of the icon's rise, so the prize is seen before the
            // results. The song's events are cleared first, so none is left to play once the level
            // has ended.
            yield return new CustomWaitForSeconds(Beats(17));
            Managers.songManager.ClearAllSongEvents();
            Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
        }
        else
        {
            yield return new CustomWaitForSeconds(Beats(11));
            GenerateNewMonsterSequence();
        }
    }

    /// <summary>
    /// Plans a whole visit ahead of time, counted from the current position: fade to white, the
    /// monster's pattern, then fade and return. With now at 100, the fade in starts at 100, the
    /// turn event comes at 101 and the fade out starts at 132.
    /// </summary>
    private void GenerateNewMonsterSequence()
    {
        var parameters = Params;
        var now = Managers.trackManager.nQuarters;
        if (triggerablesQueue.Count == 0)
        {
            var round = parameters.GetTriggerablesId().ToList();
            Chance.Shuffle(round);
            round.ForEach(triggerablesQueue.Enqueue);
        }
        Managers.triggerableManager.ClearTriggerableAppearancesByQuarterBeat();
        var switchPlayer = new NoteSongEvent(now + 1, CoreTriggerableElement.Action.SWITCH_PLAYER_TURN, Core);
        switchPlayer.SetPlayerIndex(Managers.playerManager.GetCurrentPlayerIndex());
        List<SongEvent> events =
        [
            switchPlayer,
            new NoteSongEvent(now, CoreTriggerableElement.Action.WHITE_FADEIN, Core, duration: 48),
            new NoteSongEvent(now + 32, CoreTriggerableElement.Action.WHITE_FADEOUT, Core, duration: 32),
        ];
        var visitor = triggerablesQueue.Dequeue();
        events.AddRange(
            TriggerableEventPatternUtils.GetEventsForTriggerables(
                [new(visitor, parameters.GetTriggerablesDifficulty())],
                PATTERN_PREFIX,
                ID,
                Action.DISAPPEAR
            )
        );
        var batch = Managers.songManager.AddDynamicSongEvents(events, DYNAMIC_BLOCKS_BATCH_NAME);
        // The visit may run over the loop's jump and go on from its start: the basement comes back after the event
        // that is played last, which is not always the one with the highest quarter beat.
        var latest = BlocksGameTriggerableElement.GetLatestSongEvent(batch);
        // These can only be added in a second call, because their place depends on where the first
        // batch ended up. If its last event is at 400, the white fades in at 400, and at 416 the
        // basement returns as the white fades out.
        Managers.songManager.AddDynamicSongEvents(
            [
                new NoteSongEvent(latest + 16, Action.APPEAR_BACK_FROM_MONSTER, ID),
                new NoteSongEvent(latest, CoreTriggerableElement.Action.WHITE_FADEIN, Core, duration: 32),
                new NoteSongEvent(latest + 16, CoreTriggerableElement.Action.WHITE_FADEOUT, Core, duration: 48),
            ],
            DYNAMIC_BLOCKS_BATCH_NAME
        );
    }

    private IEnumerator BackFromMonster()
    {
        enterInsideBoxDirector.Enabled = true;
        enterInsideBoxDirector.Stop();
        PlayAmbientCam(enterInsideBoxDirector, enterBoxPOV, climbOutShot, loop: false);
        virtualCamera.clearPOVs();
        virtualCamera.addPointOfView(enterBoxPOV, true);
        // Picking stays closed for the twelve beats of the climb out, so no box can be opened
        // during it.
        yield return new CustomWaitForSeconds(Beats(12));
        TimeToPick();
    }

    /// <summary>
    /// Inside the outer class this name hides System.Action, so a delegate of that type must be
    /// written with its namespace here.
    /// </summary>
    public static class Action
    {
        public const int APPEAR_FIRST = 0;
        public const int DISAPPEAR = 1;
        public const int APPEAR_BACK_FROM_MONSTER = 2;
    }
}
