namespace Gloamery.Game.Minigames;

/// <summary>
/// The cake game: a ring of slices, one for each monster of the level, and the doll watching one of them. While a
/// slice's candle is out its monster may walk up, its music falling silent; a lit candle holds it back. A monster that
/// reaches the cake scares, and one health point means one scare loses. A listening phase first plays each monster's
/// music from its slice, and the game lasts some plays of the song's game section.
/// </summary>
public sealed class CakeGameTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "CakeGame";

    /// <summary>How many times the listening section plays before the game starts by itself.</summary>
    public const int MaxListeningPlays = 3;

    private const float RingRadius = 5;
    private const float SliceHeight = 2.3f;

    private readonly List<CakeSliceCtrl> cakeSlicesList = [];
    private readonly Dictionary<string, CakeSliceCtrl> cakeSlicesDict = [];
    private readonly List<PointOfView> cakeSlicesPOVs = [];
    private List<CakeMonster> monsters = [];
    private uint maxWalking;
    private int nBeats;
    private int listeningPlays;
    private bool subscribedToBeat;

    public enum GameStatus
    {
        Intro = 0,
        ListenTime = 1,
        AboutToStart = 2,
        GameRunning = 3,
        GameEnd = 4,
    }

    public SceneObject centerBaseCamPos { get; set; } = null!;

    public SceneObject dollPos { get; set; } = null!;

    public SequencePlayer ambientDirector { get; set; } = null!;

    public PointOfView ambientPOV { get; set; } = null!;

    public Sequence introShot { get; set; } = null!;

    public Sequence ambientPurrkinAndDoll { get; set; } = null!;

    public Sequence ambientSlice { get; set; } = null!;

    /// <summary>Makes the slice of a kind of monster under a parent; null for an id that the cake has no slice for.</summary>
    public Func<SceneObject, string, CakeSliceCtrl?> sliceTemplate { get; set; } = null!;

    /// <summary>The body of each kind of monster, by lower-case id.</summary>
    public Dictionary<string, SceneObject> monsterBodies { get; } = [];

    /// <summary>The scare of each kind, played from the centre towards the scaring slice.</summary>
    public Dictionary<string, Sequence> scareShots { get; } = [];

    public SequencePlayer scareDirector { get; set; } = null!;

    public PointOfView scareView { get; set; } = null!;

    /// <summary>Turned to face the scaring slice, so that one set of scare shots serves every slice.</summary>
    public SceneObject scarePivot { get; set; } = null!;

    /// <summary>The listening phase's card with its instructions, shown from its start to its end.</summary>
    public UIGroup? listenTimePanel { get; set; }

    /// <summary>The tutorial's hints: the candles of the first two guests, shown only in a tutorial level.</summary>
    public UIRect? hintsPanel { get; set; }

    public UICakeGameHintCtrl? pigeonHint { get; set; }

    public UICakeGameHintCtrl? carHint { get; set; }

    public GameStatus currentStatus { get; private set; }

    public int remainingSongPlays { get; private set; }

    public int remainingHalfBars { get; private set; }

    public bool gameStarted { get; private set; }

    public string? scareMonsterId { get; private set; }

    /// <summary>The index of the watched slice.</summary>
    public int currentPos { get; private set; }

    public int nWalkingMonsters { get; private set; }

    public IReadOnlyList<CakeSliceCtrl> Slices => cakeSlicesList;

    public override string GetTriggerableId() => ID;

    public override int GetDisappearNote() => Action.DISAPPEAR;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        (List<Note2TriggerableEventMapping>)
            generateBasicAttackMapping(
                new NoteTable()
                    .Appear(Action.APPEAR)
                    .Param(
                        Action.AMBIENT_PURRKIN_AND_DOLL,
                        Action.AMBIENT_SLICE,
                        Action.LISTEN_TIME,
                        Action.GAME_START,
                        Action.GAME_END,
                        Action.AFTER_LISTEN
                    )
                    .Disappear(Action.DISAPPEAR)
            );

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        AppearanceOnly(noteEvent, Action.APPEAR);

    public override void init()
    {
        base.init();
        Managers.gameManager.OnLevelCompleted += OnLevelCompleted;
        Managers.inputManager.OnSkipDialog += OnSkipDialog;
        // Every player has one health point, so that a scare loses the level for whoever plays.
        foreach (var player in Managers.playerManager.Players)
            player.SetHPInit(1);
        foreach (var body in monsterBodies.Values)
            body.SetActive(false);
        cakeSlicesList.Clear();
        cakeSlicesDict.Clear();
        cakeSlicesPOVs.Clear();
        virtualCamera.setBasePos(centerBaseCamPos, false);
        hintsPanel?.Object.SetActive(false);
        listenTimePanel?.Object.SetActive(false);
    }

    public override void end()
    {
        base.end();
        Managers.gameManager.OnLevelCompleted -= OnLevelCompleted;
        Managers.inputManager.OnSkipDialog -= OnSkipDialog;
        UnsubscribeBeat();
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        currentStatus = GameStatus.Intro;
        PlayShot(ambientDirector, ambientPOV, introShot, loop: false);
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
        EnableAction(PlayerCtrl.PlayerAction.LightAttack);
        nWalkingMonsters = 0;
        ResetTimer();
        var parameters =
            Managers.resourceManager.GetCurrentLevelBundleParams<CakeGameParams>()
            ?? throw new InvalidOperationException("The cake level has no parameters.");
        (monsters, maxWalking) = (parameters.GetMonsters(), parameters.GetMaxNumberOfActiveMonsters());
        placeCakeSlices(parameters.CandleDurationInSeconds);
        foreach (var monster in monsters)
        {
            monster.OnStartMoving += OnStartMoving;
            monster.OnStopMoving += OnStopMoving;
            monster.OnTimeToScare += OnTimeToScare;
            monster.OnSink += OnSink;
            monster.reset();
        }
        Managers.renderManager.DisableMonsterFresnel();
        virtualCamera.SetFOV(40);
        Managers.renderManager.BackgroundColorTransitionDefault(Color.Black, 0);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        base.param(param, noteEvent);
        switch ((int)param!)
        {
            case Action.LISTEN_TIME:
                DisableAmbientDirector(ambientDirector);
                if (currentStatus != GameStatus.ListenTime)
                {
                    currentStatus = GameStatus.ListenTime;
                    ListenStart();
                }
                else if (++listeningPlays >= MaxListeningPlays)
                    SkipListenTime();
                break;
            case Action.GAME_START when currentStatus == GameStatus.GameRunning:
                remainingSongPlays--;
                if (remainingSongPlays <= 0)
                    Managers.trackManager.IgnoreNextJump();
                break;
            case Action.GAME_START:
                currentStatus = GameStatus.GameRunning;
                GameStart();
                // A single play must not loop back: the count only drops from the second play on.
                if (remainingSongPlays <= 0)
                    Managers.trackManager.IgnoreNextJump();
                break;
            case Action.GAME_END:
                GameEnd();
                break;
            case Action.AFTER_LISTEN:
                Managers.uIManager.TimerDisplay(remainingHalfBars);
                break;
            case Action.AMBIENT_PURRKIN_AND_DOLL:
                PlayShot(ambientDirector, ambientPOV, ambientPurrkinAndDoll, loop: true);
                break;
            case Action.AMBIENT_SLICE:
                PlayShot(ambientDirector, ambientPOV, ambientSlice, loop: true);
                break;
        }
    }

    public override void dodge(SwipeDirection direction)
    {
        base.dodge(direction);
        // A key that turns may also aim the light: a turn must never keep the candle from being lit.
        CurrentPlayer.ClearLightCoolDown();
        if (direction == SwipeDirection.UP || currentStatus is not (GameStatus.ListenTime or GameStatus.GameRunning))
            return;
        var n = cakeSlicesList.Count;
        if (n == 0)
            return;
        var next = direction switch
        {
            SwipeDirection.RIGHT => (currentPos - 1 + n) % n,
            SwipeDirection.LEFT => (currentPos + 1) % n,
            _ => currentPos,
        };
        var previous = currentPos;
        currentPos = next;
        VisitSlice(next, previous);
    }

    public override void lightAttack(ScreenPosition position)
    {
        if (position != ScreenPosition.TOP)
        {
            CurrentPlayer.ClearLightCoolDown();
            return;
        }
        if (currentStatus == GameStatus.GameRunning)
        {
            base.lightAttack(position);
            CurrentPlayer.ClearLightCoolDown();
            CurrentPlayer.ClearDodgeCoolDown();
            if (cakeSlicesList.Count > 0)
                cakeSlicesList[currentPos].GetCandle().Toggle();
        }
        else if (currentStatus == GameStatus.ListenTime)
            SkipListenTime();
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        if (currentStatus != GameStatus.GameRunning)
            return;
        foreach (var slice in cakeSlicesList)
        {
            var monster = slice.GetMonster();
            if (monster.IsMoving() && monsterBodies.TryGetValue(monster.GetMonsterId(), out var body))
                body.Position += (monster.CalculatePosition() - body.Position) * Math.Clamp(10 * deltaTime, 0, 1);
            slice.Execute(deltaTime);
        }
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        var id = scareMonsterId ?? "";
        var shot = scareShots.GetValueOrDefault(id);
        if (IsTutorialLevel)
        {
            scared = true;
            Managers.uIManager.ShowDialogForSpeaker(
                new DialogData(
                    "fakeDialogId",
                    new DialogSpeaker(null, "doll", "doll"),
                    LocalizationManager.getString("cake.gameOverDoll")
                ),
                autohide: false,
                0,
                waitForCutscenePause: false
            );
            Managers.gameManager.StopSong();
            Managers.uIManager.OnBottomDialogClosed += OnBottomDialogClosed;
            return;
        }
        base.scare(doDefaultScareAnimation: false, fakeScare, shot?.Duration ?? DefaultScareDuration, loseAllHP: false);
        if (cakeSlicesDict.TryGetValue(id, out var slice) && monsterBodies.TryGetValue(id, out var body))
        {
            var toward = Vector3.Normalize(slice.monster.cakeSlicePosition);
            scarePivot.Rotation = Rotations.Look(toward);
            body.SetActive(true);
            TweenUtils.cancel(body);
            body.Position = toward * 9 + Vector3.UnitY * -0.2f;
            body.LookAt(Vector3.UnitY * body.Position.Y);
        }
        if (shot is not null)
            PlayShot(scareDirector, scareView, shot, loop: false);
        Managers.soundManager.PlaySoundOneShot("CakeScare");
    }

    public override void AfterScare()
    {
        base.AfterScare();
        if (Managers.gameManager.IsLevelCompleted || currentStatus != GameStatus.GameRunning)
            return;
        // A shield took the blow: the game goes on, the monster is sent back, and a later scare can lose it again.
        DisableAmbientDirector(scareDirector);
        if (scareMonsterId is { } id && cakeSlicesDict.TryGetValue(id, out var slice))
        {
            // It reached the cake without ending its walk: it no longer counts as walking, and its music comes back.
            nWalkingMonsters = Math.Max(0, nWalkingMonsters - 1);
            LoadedTracks.SetVolume(id, 1);
            slice.GetMonster().SendBack();
            if (monsterBodies.TryGetValue(id, out var body))
                body.Position = slice.GetMonster().CalculatePosition();
        }
        scareMonsterId = null;
        ClearScared();
        virtualCamera.clearPOVs();
        virtualCamera.setBasePos(centerBaseCamPos, true);
        virtualCamera.addPointOfView(cakeSlicesPOVs[currentPos], true);
        LookThroughTheDollsEyes(true);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        LookThroughTheDollsEyes(false);
    }

    // From the middle of the cake the player sees through the doll's eyes, so her own figure, just under the camera,
    // is left out of that view; every shot from elsewhere, and whatever comes after the game, sees her again.
    private static void LookThroughTheDollsEyes(bool through) => Doll.ShowFigure(!through);

    private void PlayShot(SequencePlayer director, PointOfView view, Sequence shot, bool loop)
    {
        LookThroughTheDollsEyes(false);
        PlayAmbientCam(director, view, shot, loop);
    }

    private void placeCakeSlices(float candleDuration)
    {
        var n = monsters.Count;
        for (var k = 0; k < n; k++)
        {
            var monster = monsters[k];
            var kind = monster.GetMonsterId().ToLowerInvariant();
            var angle = k * 360f / n;
            var radians = angle * MathF.PI / 180;
            var (x, z) = (RingRadius * MathF.Cos(radians), RingRadius * MathF.Sin(radians));
            var slice =
                sliceTemplate(Object, kind)
                ?? throw new InvalidOperationException($"The cake has no slice for \"{kind}\".");
            slice.Object.Position = new Vector3(x, SliceHeight, z);
            slice.Object.Rotation =
                Rotations.Look(new Vector3(-x, 0, -z)) * Rotations.Euler(0, Chance.Range(-60f, 0f), 0);
            slice.Initialize(monster, candleDuration);
            cakeSlicesList.Add(slice);
            cakeSlicesDict[kind] = slice;
            var view = Object
                .AddChild(FormattableString.Invariant($"POV {angle}"), new Vector3(x, 3, z), default)
                .Add<PointOfView>();
            view.SetTremble(0.5f);
            cakeSlicesPOVs.Add(view);
            monster.SetSlice(slice.Object.Position);
            if (monsterBodies.TryGetValue(kind, out var body))
            {
                body.Position = monster.CalculatePosition();
                body.LookAt(Vector3.UnitY * body.Position.Y);
            }
            var candle = slice.GetCandle();
            candle.OnFlameOn += OnFlameOn;
            candle.OnFlameOff += OnFlameOff;
            candle.OnCandleProgress += OnCandleProgress;
        }
        Managers.renderManager.ReApplyShaderToAllRendersOnScene();
    }

    private void VisitSlice(int pos, int prevPos)
    {
        if (prevPos != -1)
            virtualCamera.removePointOfView(cakeSlicesPOVs[prevPos]);
        virtualCamera.addPointOfView(cakeSlicesPOVs[pos], true);
        var monster = cakeSlicesList[pos].GetMonster();
        if (currentStatus == GameStatus.GameRunning && monster.IsReadyToScare())
            TryToScare(monster.GetMonsterId());
        if (currentStatus == GameStatus.ListenTime)
        {
            if (prevPos != -1)
                LoadedTracks.SetVolume(cakeSlicesList[prevPos].GetMonster().GetMonsterId(), 0);
            LoadedTracks.SetVolume(monster.GetMonsterId(), 1);
        }
    }

    private void ListenStart()
    {
        virtualCamera.clearPOVs();
        virtualCamera.setBasePos(centerBaseCamPos, true);
        virtualPurrkin.Position = new Vector3(0, 1000, 0);
        SetVirtualDollPositionAndRotation(dollPos);
        LookThroughTheDollsEyes(true);
        listeningPlays = 0;
        FadeListenPanel(true);
        foreach (var slice in cakeSlicesList)
            LoadedTracks.SetVolume(slice.GetMonster().GetMonsterId(), 0);
        VisitSlice(currentPos, -1);
    }

    private void SkipListenTime()
    {
        if (!Managers.trackManager.IsNextJumpTimeSet())
            return;
        Managers.trackManager.IgnoreNextJump();
        ListenEnd();
    }

    private void ListenEnd()
    {
        currentStatus = GameStatus.AboutToStart;
        FadeListenPanel(false);
        foreach (var slice in cakeSlicesList)
        {
            var id = slice.GetMonster().GetMonsterId();
            if (!Managers.resourceManager.IsClipLoaded(id))
                continue;
            Managers.trackManager.SetVolume(id, 1);
            Managers.trackManager.AttachTrackToTransform(id, slice.Object);
        }
    }

    // The card comes and goes over two beats; hidden once gone, so that it takes no input.
    private void FadeListenPanel(bool shown)
    {
        if (listenTimePanel is not { } panel)
            return;
        var item = panel.Object;
        TweenUtils.cancel(item);
        if (shown)
        {
            item.SetActive(true);
            panel.Fade(0, 1, Beats(2));
            return;
        }
        if (item.IsActive)
            panel.Fade(1, 0, Beats(2)).OnComplete(() => item.SetActive(false));
    }

    private void GameStart()
    {
        gameStarted = true;
        virtualCamera.setBasePos(centerBaseCamPos, true);
        virtualCamera.SetFOV(31);
        LookThroughTheDollsEyes(true);
        if (!subscribedToBeat)
            Managers.songManager.OnBeat += OnBeat;
        subscribedToBeat = true;
        VisitSlice(currentPos, -1);
        foreach (var slice in cakeSlicesList)
            if (monsterBodies.TryGetValue(slice.GetMonster().GetMonsterId(), out var body))
            {
                body.SetActive(true);
                body.Position = slice.GetMonster().CalculatePosition();
            }
        if (hintsPanel is null)
            return;
        hintsPanel.Object.SetActive(IsTutorialLevel);
        if (!IsTutorialLevel)
            return;
        var place = hintsPanel.Object.LocalPosition;
        hintsPanel.Object.LocalPosition = place - Vector3.UnitY * 100;
        TweenUtils.moveLocal(hintsPanel.Object, place, HintsSlideSeconds).WithEase(Ease.OutElastic);
    }

    private const float HintsSlideSeconds = 0.5f;

    private UICakeGameHintCtrl? Hint(string id) =>
        id.ToLowerInvariant() switch
        {
            "pigeon" => pigeonHint,
            "car" => carHint,
            _ => null,
        };

    private void GameEnd()
    {
        if (scared)
            return;
        currentStatus = GameStatus.GameEnd;
        UnsubscribeBeat();
        foreach (var monster in monsters)
        {
            monster.OnStartMoving -= OnStartMoving;
            monster.OnStopMoving -= OnStopMoving;
        }
        foreach (var slice in cakeSlicesList)
            if (slice.GetMonster().IsReadyToScare())
                TryToScare(slice.GetMonster().GetMonsterId());
    }

    private void ResetTimer()
    {
        var parameters = Managers.resourceManager.GetCurrentLevelBundleParams<CakeGameParams>();
        var plays = parameters?.NumberOfLoops ?? 1;
        remainingSongPlays = plays - 1;
        remainingHalfBars = plays * 32;
        nBeats = 0;
    }

    private void OnBeat(int beatNumber)
    {
        if (currentStatus != GameStatus.GameRunning)
            return;
        foreach (var slice in cakeSlicesList)
            slice.GetMonster().Beat(beatNumber, nWalkingMonsters < maxWalking, slice.GetCandle().IsOn());
        if (beatNumber % 4 != 0)
            return;
        if (nBeats % 2 == 1)
            nBeats++;
        else
        {
            remainingHalfBars--;
            Managers.uIManager.TimerRefresh(remainingHalfBars);
            nBeats++;
        }
    }

    private void OnStartMoving(string id)
    {
        LoadedTracks.SetVolume(id, 0);
        nWalkingMonsters++;
        Hint(id)?.ShowExclamationMark();
    }

    private void OnStopMoving(string id)
    {
        LoadedTracks.SetVolume(id, 1);
        nWalkingMonsters--;
        Hint(id)?.HideExclamationMark();
    }

    private void OnSink(string id)
    {
        if (monsterBodies.TryGetValue(id, out var body))
            TweenUtils.moveY(body, body.Position.Y - 100, Beats(2)).WithEase(Ease.InQuad);
    }

    private void OnTimeToScare(string id) => TryToScare(id);

    private void TryToScare(string id)
    {
        if (scared)
            return;
        scareMonsterId = id;
        scareIfMonsterIsAbleToDoSo(true, DefaultScareDuration);
    }

    private void OnFlameOn(string id) => Hint(id)?.ToggleFlame(true);

    private void OnFlameOff(string id) => Hint(id)?.ToggleFlame(false);

    private void OnCandleProgress(string id, float remainingCoef) => Hint(id)?.CandleProgress(remainingCoef);

    private void OnSkipDialog()
    {
        if (gameStarted)
            Managers.uIManager.CloseBottomDialogIfCompleted();
    }

    private void OnBottomDialogClosed()
    {
        Managers.uIManager.OnBottomDialogClosed -= OnBottomDialogClosed;
        Managers.gameManager.TryAgain();
    }

    private void OnLevelCompleted()
    {
        if (!IsTutorialLevel || hintsPanel is null)
            return;
        var panel = hintsPanel.Object;
        TweenUtils
            .moveLocal(panel, new Vector3(0, -100, 0), HintsSlideSeconds)
            .WithEase(Ease.OutElastic)
            .OnComplete(() => panel.SetActive(false));
    }

    private void UnsubscribeBeat()
    {
        if (subscribedToBeat)
            Managers.songManager.OnBeat -= OnBeat;
        subscribedToBeat = false;
    }

    public static class Action
    {
        public const int APPEAR = 0;
        public const int LISTEN_TIME = 1;
        public const int GAME_START = 2;
        public const int GAME_END = 3;
        public const int AFTER_LISTEN = 4;
        public const int AMBIENT_PURRKIN_AND_DOLL = 5;
        public const int AMBIENT_SLICE = 6;
        public const int DISAPPEAR = 7;
    }
}
