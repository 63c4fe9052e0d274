/*
 * Ties the rules in BlocksPuzzle to the song, the screen and the sounds. Beats come in through
 * OnBeat, every fourth goes on to the puzzle, and the puzzle answers with events that Listen has
 * wired to sounds, dialogs, the view and new song events. A visit is a round trip: the puzzle
 * stops stepping, BuildAndAddBlocksAppearance queues the visitors and a later APPEAR of this
 * element, and appear then closes the visit and drops the queued batch. init must run first, since
 * it creates the puzzle, and end undoes its subscriptions to the managers and the player.
 */
namespace Gloamery.Game.Minigames;

/// <summary>
/// The blocks puzzle as a track of the song. It shows the board, counts the song's bar starts into steps, and hands
/// the screen to the monsters that a committed chain calls, or to the boss, on song events it adds for them.
/// </summary>
public sealed class BlocksGameTriggerableElement : MonsterTriggerableElement, IBlocksTutorialHost
{
    public const string ID = "BlocksGame";
    public const string DYNAMIC_BLOCKS_BATCH_NAME = "blocks-bundle";
    public const string MAIN_MELODY_TRACK_ALIAS = "melody";
    public const string BACKGROUND_MELODY_TRACK_ALIAS = "base";
    public const string BACKGROUND_ALL_BUT_EVIL_MOTHER = "BackgroundAllButEvilMother";
    public const string EVIL_MOTHER_ID = BlocksGameParams.EVIL_MOTHER_ID;

    // A visit leaves, and the game comes back, this many quarter beats apart from the events around them.
    private const int VisitGap = SongManager.QUARTER_BEAT_X_4_BEATS;
    private const float LayoutDelay = 0.1f;

    // The white that covers the boss's entrance comes 16 quarter beats after her call and lifts this many after it.
    private const int BossWhiteFadeOutAhead = 48;

    /// <summary>
    /// Keyed by the type names that blocks carry; init turns each alias into a sprite for the view.
    /// </summary>
    private static readonly Dictionary<string, string> SpriteAliasByType = new()
    {
        ["Pigeon"] = "pigeon-sprite",
        ["Car"] = "car-sprite",
        ["Photographer"] = "photographer-sprite",
        ["Police"] = "police-sprite",
        ["Carer"] = "carer-sprite",
        ["Nurse"] = "nurse-sprite",
        ["Clown"] = "clown-sprite",
    };

    /// <summary>
    /// Parts the one-off set-up in appear from a return after a visit; cleared by the first appear.
    /// </summary>
    private bool firstAppearance = true;
    private string lastTriggerableId = "";
    /// <summary>
    /// The player init subscribed to, kept so that end unsubscribes from the same object whatever
    /// CurrentPlayer returns by then.
    /// </summary>
    private PlayerCtrl? scaredPlayer;

    public static class Action
    {
        public const int APPEAR = 0;
        public const int DISAPPEAR = 1;
        public const int GAME_START = 2;
    }

    /// <summary>The board, ring and panels; set by the scene.</summary>
    public IBlocksGameView view { get; set; } = null!;

    /// <summary>How the boss is brought in; set when the boss can visit.</summary>
    public IBlocksBossVisit bossVisit { get; set; } = new PatternBossVisit();

    public BlocksPuzzle puzzle { get; private set; } = null!;

    public BlocksGameTutorialCtrl? tutorialCtrl { get; private set; }

    public Dictionary<string, Sprite?> spriteByBlockContentId { get; } = [];

    public bool isMonsterTriggerableTime => puzzle.isMonsterTriggerableTime;

    public override string GetTriggerableId() => ID;

    public override int GetDisappearNote() => Action.DISAPPEAR;

    /// <summary>
    /// GAME_START is no appearance: it travels as a parameter and arrives in param, while APPEAR
    /// arrives in appear.
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Map(Action.APPEAR, new AppearTriggerableAction(null))
                .Disappear(Action.DISAPPEAR)
                .Map(Action.GAME_START, new ParamTriggerableAction(Action.GAME_START))
        );

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        AppearanceOnly(noteEvent, Action.APPEAR);

    public override void init()
    {
        base.init();
        var parameters =
            Managers.resourceManager.GetCurrentLevelBundleParams<BlocksGameParams>()
            ?? throw new InvalidOperationException("A blocks level needs its parameters.");
        // The lookup may leave a null sprite for a type, so readers of the dictionary must cope
        // with null values.
        foreach (var (type, alias) in SpriteAliasByType)
            spriteByBlockContentId[type] = Managers.resourceManager.GetSpriteIgnoreException(alias);
        puzzle = new BlocksPuzzle(parameters);
        // The focus starts where a reader does: the top row's leftmost position.
        lastFocus = puzzle.board.w - 1;
        // The puzzle's constructor has already filled the ring, so nothing raised during that fill
        // reaches these handlers.
        Listen(puzzle);
        view.Build(puzzle, spriteByBlockContentId);
        // Input stays off until GameStarted, because the board is on screen before play begins.
        view.SetInteractable(false);
        SetInactiveWhenTransitioning(false);
        Managers.timeManager.OnPause += OnPause;
        Managers.timeManager.OnResume += OnResume;
        Managers.songManager.OnBeat += OnBeat;
        Managers.inputManager.OnSkipDialog += OnSkipDialog;
        scaredPlayer = CurrentPlayer;
        scaredPlayer.OnGotScared += OnPlayerGotScared;
        scaredPlayer.OnWakeUp += OnWakeUp;
        // Only a health trial sets the player's health from the level; in the other modes the
        // player is made invulnerable.
        if (parameters.IsHPTrial)
            CurrentPlayer.SetHPInit(parameters.hp);
        else
            CurrentPlayer.EnableInvulnerability();
        // Stays null in a level without commands, hence the null-conditional calls. The handlers
        // in Listen read the property when they fire, so creating it after them is fine.
        if (parameters.TutorialCommands.Length > 0)
            tutorialCtrl = new BlocksGameTutorialCtrl(parameters.TutorialCommands, this);
    }

    private void Listen(BlocksPuzzle game)
    {
        var board = game.board;
        // The looped sound lasts until the release settles; end and FinishGame stop it too, for a
        // release that never gets that far.
        board.Released += (position, block) =>
        {
            CurrentPlayer.AddBlockMovement();
            Managers.soundManager.PlayLoopedSoundInstantaneously("DetachBlockPending");
            tutorialCtrl?.OnDetachBlock(position.countIndex, block);
        };
        board.ReleaseSettled += _ => SettleRelease();
        board.BlocksCombined += (_, block) =>
        {
            if (block.typesOfBlock.Count != BlocksKinds.MAX_COMBINABLE_BLOCKS)
                return;
            CloudServicesUtils.Achievement.UnlockAchievement("BLOCKS_COMBINATION_3");
            SaveStateManager.PlayerData.NightmareBlocksCombined3Blocks = true;
            SaveStateManager.savePlayerDataChanges();
        };
        // The countdown and the commit make one run of three sounds: 1 step left plays the first,
        // 0 the second, and ChainProcessed the third.
        game.chainManager.CountedDown += remaining =>
        {
            if (remaining is 1 or 0)
                Managers.soundManager.PlaySoundInstantaneously(
                    remaining == 1 ? "BlocksChainCommit1" : "BlocksChainCommit2"
                );
        };
        game.ChainProcessed += _ => Managers.soundManager.PlaySoundInstantaneously("BlocksChainCommit3");
        game.MissionCompleted += _ => Managers.soundManager.playSound("MissionCompleted");
        // By now the puzzle has marked the visit as begun and taken the chain's blocks off the
        // board. Difficulty follows the count of blocks of a type: 3 gives easy, 4 medium, 5 hard.
        game.VisitRequested += visitors =>
            BuildAndAddBlocksAppearance(
                [.. visitors.Select(visitor => visitor.type).Distinct()],
                TriggerableEventPatternUtils.GetEventsForTriggerables(
                    visitors.Select(visitor => KeyValuePair.Create(visitor.type, visitor.difficulty)),
                    BlocksPuzzle.BLOCKS_PATTERN_PREFIX,
                    ID,
                    Action.DISAPPEAR
                )
            );
        game.BossNearing += (remaining, warning) =>
        {
            // The puzzle reports 4 down to 1 remaining steps, so the tint grows from 1 - 4/5 = 0.2
            // to 1 - 1/5 = 0.8. Without the cast to float the division would give 0 and the tint
            // would be full at once.
            view.Tint(1 - remaining / (float)BlocksPuzzle.START_NOTIFYING_EVIL_MOTHER_IN_BEATS);
            view.BeatBoard();
            // The number comes only with the first report of an approach, so the boss speaks once
            // before each visit.
            if (warning is { } number)
                Managers.uIManager.ShowDialogForSpeaker(
                    new DialogData(
                        "fakeId",
                        new DialogSpeaker(null, UIDialogCtrl.EVIL_MOTHER_SPEAKER, UIDialogCtrl.EVIL_MOTHER_SPEAKER),
                        LocalizationManager.getString("blocks.evilMother.warn" + number)
                    ),
                    true,
                    Beats(8),
                    false
                );
        };
        game.BossRequested += CallBoss;
        // Raised before the board's EndStep, and not while monsters visit, since the puzzle runs
        // no steps then.
        game.StepEnded += () => tutorialCtrl?.NextTurn();
        game.AboutToEnd += () =>
        {
            Managers.timeManager.SetCurrentTimeScale(1.1f);
            Managers.uIManager.ShowAdviceTextFromLocaleKey(
                "game.advice.blocks.aboutToEnd",
                UIManager.AdviceTextAnimationType.ZoomIn,
                UIManager.AdviceTextStyle.Warning
            );
        };
        game.TimeChanged += Managers.uIManager.TimerRefresh;
        game.Finished += FinishGame;
    }

    /// <summary>
    /// Mirrors the subscriptions in init; a new one there needs its removal here. FinishGame may
    /// have removed OnBeat already, and removing it again does nothing.
    /// </summary>
    public override void end()
    {
        base.end();
        tutorialCtrl?.End();
        Managers.songManager.OnBeat -= OnBeat;
        Managers.inputManager.OnSkipDialog -= OnSkipDialog;
        Managers.timeManager.OnPause -= OnPause;
        Managers.timeManager.OnResume -= OnResume;
        if (scaredPlayer is not null)
        {
            scaredPlayer.OnGotScared -= OnPlayerGotScared;
            scaredPlayer.OnWakeUp -= OnWakeUp;
        }
        Managers.soundManager.stopSound("DetachBlockPending");
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Managers.renderManager.BackgroundColorTransitionDefault(
            puzzle.parameters.IncludeEvilMother()
                ? RenderManager.BackgroundColors.EVIL_MOTHER_DARK
                : RenderManager.BackgroundColors.BLOCKS_GAME,
            transitionDuration
        );
        view.Fade(true, transitionDuration);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        view.SetInteractable(false);
        view.Fade(false, transitionDuration);
    }

    /// <summary>
    /// Runs both for the first showing and for each return from a visit. The first branch sets up
    /// looping tracks, clock and layout; the second settles the visit. The rest brings events,
    /// volumes and focus to the same state in both cases.
    /// </summary>
    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        var first = firstAppearance;
        if (first)
        {
            firstAppearance = false;
            foreach (var track in new[] { BACKGROUND_MELODY_TRACK_ALIAS, MAIN_MELODY_TRACK_ALIAS })
                Managers.trackManager.SetTrackLoop(track, true);
            foreach (var id in puzzle.parameters.GetTriggerablesToLoad().Where(DoesTriggerableHaveTrack))
                Managers.trackManager.SetTrackLoop(id, true);
            AnimateTimer();
            // The layout is placed a moment after the board starts to appear; Snap follows in the
            // same callback so that it acts on the blocks just generated.
            After(
                LayoutDelay,
                () =>
                {
                    puzzle.board.GenerateLayoutBlocks(
                        puzzle.parameters.GetBlocksLayout(BlocksGameParams.INITIAL_LAYOUT)
                    );
                    view.Snap();
                }
            );
        }
        else
        {
            view.Tint(0);
            // Must come before EndVisit, which clears the very list that BlocksToDestroyAfterVisit
            // exposes; the other way round the view would get no blocks to destroy.
            view.DestroyBlocks(puzzle.BlocksToDestroyAfterVisit);
            puzzle.EndVisit();
            // EndVisit can complete the last mission, but that only flags the end. The game is
            // finished by the next step, so the board takes input until then.
            if (puzzle.gameStarted && !puzzle.finished)
                view.SetInteractable(true);
        }
        // Drops what is left of the visit, the turn switch and this APPEAR included, so old events
        // can't fire again and the next visit starts with an empty batch.
        Managers.songManager.RemoveDynamicSongEvents(DYNAMIC_BLOCKS_BATCH_NAME);
        Managers.triggerableManager.ClearTriggerableAppearancesByQuarterBeat();
        // Turns the mix back to the board: melody up, visitors silent. AfterDisappear and
        // BuildAndAddBlocksAppearance make the opposite change.
        Managers.trackManager.SetVolume(MAIN_MELODY_TRACK_ALIAS, 1);
        if (DoesTriggerableHaveTrack(BACKGROUND_ALL_BUT_EVIL_MOTHER))
            Managers.trackManager.SetVolume(BACKGROUND_ALL_BUT_EVIL_MOTHER, 1);
        foreach (var id in puzzle.parameters.GetTriggerablesToLoad().Where(DoesTriggerableHaveTrack))
            Managers.trackManager.SetVolume(id, 0);
        // Comes after EndVisit, so a script that waited for the visit goes on with the puzzle
        // already out of it.
        tutorialCtrl?.OnAppear(first);
        if (view.FocusedRingIndex is null)
            view.FocusRing(lastFocus);
    }

    /// <summary>
    /// The ring position to focus when the board gets input back. Taps, pauses and the start of a
    /// visit update it; appear and PanelClosedAssignOuterblock use it.
    /// </summary>
    private int lastFocus;

    // A time trial's clock comes in with the board, on the screen's own timer.
    private void AnimateTimer()
    {
        if (puzzle.parameters.IsTimeTrial)
            Managers.uIManager.TimerDisplay(puzzle.remainingTime);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        base.param(param, noteEvent);
        // Matches only a boxed int equal to GAME_START. The second test ignores a repeated event,
        // which would otherwise show the start and the explanation again.
        if (param is Action.GAME_START && !puzzle.gameStarted)
            GameStarted();
    }

    /// <summary>
    /// Gives the controls back to the game for the visitors; appear switches them to UI again.
    /// </summary>
    public override void disappear()
    {
        base.disappear();
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.Game);
    }

    /// <summary>
    /// Reads the current triggerable, or an empty id when there is none. After the boss's id the
    /// backing that leaves her out is muted as well; after any other only the melody is.
    /// </summary>
    public override void AfterDisappear()
    {
        base.AfterDisappear();
        lastTriggerableId = Managers.triggerableManager.currentTriggerable?.GetTriggerableId() ?? "";
        if (
            string.Equals(lastTriggerableId, EVIL_MOTHER_ID, StringComparison.OrdinalIgnoreCase)
            && DoesTriggerableHaveTrack(BACKGROUND_ALL_BUT_EVIL_MOTHER)
        )
            Managers.trackManager.SetVolume(BACKGROUND_ALL_BUT_EVIL_MOTHER, 0);
        Managers.trackManager.SetVolume(MAIN_MELODY_TRACK_ALIAS, 0);
    }

    private void GameStarted()
    {
        puzzle.GameStarted();
        view.ShowStarted(Managers.resourceManager.GetCurrentLevelInfoData().CanGetSmartBadge);
        view.SetInteractable(true);
        // The puzzle counts as started already; only input waits, until the view runs the callback
        // on closing the panel.
        if (puzzle.parameters.HasBlockExplanation())
        {
            view.SetInteractable(false);
            view.ShowInformation(puzzle.parameters.BlockExplanation, PanelClosedAssignOuterblock);
        }
    }

    /// <summary>
    /// The tutorial hears every beat, the puzzle each fourth, and the puzzle steps on every second
    /// of those, so steps are 8 beats apart. If play starts just before beat 4, steps fall on 4, 12
    /// and 20.
    /// </summary>
    private void OnBeat(int beatNumber)
    {
        tutorialCtrl?.Beat();
        if (beatNumber % 4 != 0)
            return;
        if (puzzle.gameStarted)
            view.BlinkOutlines();
        puzzle.OnBarStart();
    }

    /// <summary>A tap on a ring position; dropped while a release waits for its step or monsters visit.</summary>
    public void PlayerTap(int countIndex)
    {
        // A tap dropped here leaves lastFocus as it was. Whether a release is still pending is
        // left to the board's own PlayerTap.
        if (!puzzle.gameStarted || puzzle.finished || puzzle.isMonsterTriggerableTime)
            return;
        lastFocus = countIndex;
        puzzle.board.PlayerTap(countIndex);
    }

    private void SettleRelease()
    {
        Managers.soundManager.stopSound("DetachBlockPending");
        Managers.soundManager.PlaySoundInstantaneously("DetachBlock");
    }

    /// <summary>
    /// The puzzle ignores a scare outside a visit; during one it costs the points and missions that
    /// EndVisit would grant.
    /// </summary>
    private void OnPlayerGotScared() => puzzle.PlayerScared();

    // Out of health: the points no longer count for anything.
    private void OnWakeUp() => view.HidePoints();

    private static void OnSkipDialog() => Managers.uIManager.CloseBottomDialogIfCompleted();

    /// <summary>
    /// Queues a whole visit in one named batch: the turn switch one quarter beat from now, the
    /// visitors' events, then this element's APPEAR. With now at 100 and the last visitor event at
    /// 180, the switch is at 101 and the board returns at 180 + VisitGap. Without that APPEAR
    /// nothing here would end the visit, and the puzzle would take no more steps.
    /// </summary>
    private void BuildAndAddBlocksAppearance(IReadOnlyList<string> triggerablesId, List<SongEvent> triggerableEvents)
    {
        // Read before input goes off, so the saved position doesn't depend on what that does to
        // the focus.
        lastFocus = view.FocusedRingIndex ?? lastFocus;
        view.SetInteractable(false);
        Managers.triggerableManager.ClearTriggerableAppearancesByQuarterBeat();
        var now = Managers.trackManager.nQuarters;
        Managers.songManager.AddDynamicSongEvents(
            [new NoteSongEvent(now + 1, CoreTriggerableElement.Action.SWITCH_PLAYER_TURN, CoreTriggerableElement.ID)],
            DYNAMIC_BLOCKS_BATCH_NAME
        );
        var batch = Managers.songManager.AddDynamicSongEvents(triggerableEvents, DYNAMIC_BLOCKS_BATCH_NAME);
        foreach (var id in triggerablesId.Where(DoesTriggerableHaveTrack))
            Managers.trackManager.SetVolume(id, 1);
        // Measured on the events as the song manager returned them. With none to measure, the
        // result is the current quarter beat and the board returns after VisitGap alone.
        var latest = GetLatestSongEvent(batch);
        Managers.songManager.AddDynamicSongEvents(
            [new NoteSongEvent(latest + VisitGap, Action.APPEAR, ID)],
            DYNAMIC_BLOCKS_BATCH_NAME
        );
    }

    /// <summary>The quarter beat of the event furthest ahead, counted along the song's loops.</summary>
    public static long GetLatestSongEvent(IEnumerable<SongEvent> events)
    {
        var now = Managers.trackManager.nQuarters;
        // Events are ranked by their distance from now, not by position, because a looping song
        // puts small positions after large ones. In a song that loops at 400, with now at 390, an
        // event at 10 is later than one at 395, and 10 is returned. Events at the special
        // second-dependent position are left out, as it is no place on the track.
        var ahead = events
            .Where(songEvent => songEvent.t != SECOND_DEP_EVENTS_QUARTER_BEAT_POSITION)
            .Select(songEvent =>
                (songEvent.t, steps: Managers.trackManager.GetQBIndexesBetween(now, songEvent.t).Count)
            )
            .OrderByDescending(entry => entry.steps)
            .ToList();
        return ahead.Count == 0 ? now : ahead[0].t;
    }

    private void CallBoss(string prefix)
    {
        // The puzzle began the visit before raising this request, so a refusal has to end it here;
        // otherwise isMonsterTriggerableTime would stay true and steps would stop. A boss visit
        // earns nothing, so ending it at once grants no points.
        if (bossVisit.Events(prefix) is not { } events)
        {
            // Without the boss in this build the visit is only the warning that came before it.
            view.Tint(0);
            puzzle.EndVisit();
            return;
        }
        var now = Managers.trackManager.nQuarters;
        // The white starts at now + 16 and begins to lift at now + 48, 32 quarter beats later.
        // Sharing the batch name lets appear remove these events with the rest of the visit.
        Managers.songManager.AddDynamicSongEvents(
            [
                new NoteSongEvent(now + 16, CoreTriggerableElement.Action.WHITE_FADEIN, CoreTriggerableElement.ID, 48),
                new NoteSongEvent(
                    now + BossWhiteFadeOutAhead,
                    CoreTriggerableElement.Action.WHITE_FADEOUT,
                    CoreTriggerableElement.ID,
                    32
                ),
            ],
            DYNAMIC_BLOCKS_BATCH_NAME
        );
        BuildAndAddBlocksAppearance([EVIL_MOTHER_ID], events);
    }

    /// <summary>
    /// Guards the volume and loop calls for ids that have no music of their own. A clip counts
    /// under the exact id or its lower-case form.
    /// </summary>
    private static bool DoesTriggerableHaveTrack(string id) =>
        Managers.resourceManager.IsClipLoaded(id) || Managers.resourceManager.IsClipLoaded(id.ToLowerInvariant());

    /// <summary>
    /// Runs once, since the puzzle raises Finished only once. Beats are cut first so no further
    /// step is counted, and clearing the song events also drops a queued visit or return. A win
    /// ends the level; a loss scares the player for all health, after 6 beats for a bomb and 4
    /// otherwise.
    /// </summary>
    private void FinishGame(bool won, bool exploded)
    {
        Managers.songManager.OnBeat -= OnBeat;
        Managers.soundManager.stopSound("DetachBlockPending");
        Managers.songManager.ClearAllSongEvents();
        view.SetInteractable(false);
        view.ShowFinished(won, exploded);
        if (won)
        {
            Managers.gameManager.LevelEnd(true, true);
            Managers.uIManager.TimerVictory();
            return;
        }
        ScareIfMonsterIsAbleToDoSoAllHP(true, Beats(exploded ? 6 : 4));
        Managers.uIManager.TimerUp();
    }

    /// <summary>
    /// Written by a pause outside a visit and read by OnResume.
    /// </summary>
    private bool pausedInteractable;

    private void OnPause()
    {
        // During a visit the board is off already and appear will bring it back, so neither pause
        // nor resume touches it.
        if (puzzle.isMonsterTriggerableTime)
            return;
        lastFocus = view.FocusedRingIndex ?? lastFocus;
        // Not whenever play is on: the board may be waiting for an explanation to be closed.
        pausedInteractable = view.IsInteractable;
        view.SetInteractable(false);
    }

    // Resuming gives the board back only if it took input before the pause.
    private void OnResume()
    {
        Managers.uIManager.ForceShowCursor();
        if (!puzzle.isMonsterTriggerableTime && pausedInteractable)
            PanelClosedAssignOuterblock();
    }

    /// <summary>
    /// Shared by the explanation panel and by resuming: both give the board back with the focus
    /// where it was.
    /// </summary>
    private void PanelClosedAssignOuterblock()
    {
        view.SetInteractable(true);
        view.FocusRing(lastFocus);
    }

    // The tutorial's hands on the board.

    public void ShowDialog(int line, bool autohide, System.Action closed)
    {
        // Removes itself before calling closed, because closed may open the next dialog at once.
        // If it stayed subscribed, closing that dialog would run the earlier callback again and
        // the script would skip ahead.
        void Closed()
        {
            Managers.uIManager.OnBottomDialogClosed -= Closed;
            closed();
        }
        Managers.uIManager.OnBottomDialogClosed += Closed;
        Managers.uIManager.ShowDialog(line, autohide, false);
    }

    public void OutlineMissions() => view.Outline(null);

    public void OutlineRing(int countIndex) => view.Outline(countIndex);

    public void ClearUIOutlines() => view.ClearOutlines();

    public void EnableAllOuterBlocks() => puzzle.board.EnableAllOuterBlocks();

    public void DisableAllOuterBlocks() => puzzle.board.DisableAllOuterBlocks();

    public bool AutoTap(int countIndex, IReadOnlyList<string>? desiredTypes) =>
        puzzle.board.AutoTap(countIndex, desiredTypes);

    public void ForcePlayerTapOuter(int countIndex, IReadOnlyList<string>? types)
    {
        // The index goes straight into the ring, so a script must name an existing position.
        puzzle.board.Ring[countIndex].ForcePlayerTap(types);
        view.Outline(countIndex);
        view.FocusRing(countIndex);
    }
}

/// <summary>Brings the boss into a blocks game.</summary>
public interface IBlocksBossVisit
{
    /// <summary>The song events of one visit with a pattern of this prefix, or none when the boss cannot come.</summary>
    List<SongEvent>? Events(string patternPrefix);
}

/// <summary>The boss comes on one of its own patterns, when the level has loaded it.</summary>
public sealed class PatternBossVisit : IBlocksBossVisit
{
    /// <summary>
    /// Null, not an empty list, is what tells CallBoss to give up; an empty list would still queue
    /// the white, the turn switch and the return. The id is compared without regard to case.
    /// </summary>
    public List<SongEvent>? Events(string patternPrefix) =>
        Managers.triggerableManager.Elements.Any(element =>
            string.Equals(element.id, BlocksGameParams.EVIL_MOTHER_ID, StringComparison.OrdinalIgnoreCase)
        )
            ? TriggerableEventPatternUtils.GetEventsForTriggerable(
                BlocksGameParams.EVIL_MOTHER_ID,
                patternPrefix,
                BlocksGameTriggerableElement.ID,
                BlocksGameTriggerableElement.Action.DISAPPEAR
            )
            : null;
}
