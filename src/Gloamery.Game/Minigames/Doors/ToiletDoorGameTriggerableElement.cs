/*
 * Plays a listening game between two doors on the song's events and bars. appear writes a random
 * tune, puts the hero in the middle and subscribes to the beat; the START note opens play at the
 * left door. Taps then move him between the doors and the middle, and param sounds a song note
 * only when he listens at the door it belongs to. On each bar OnBeat takes the monster through
 * Hidden, Warn and Scare, and its attack hands isListeningToDoor to the scare check. init must
 * come first for the parameters, and end drops the subscription.
 */
namespace Gloamery.Game.Minigames;

/// <summary>
/// The door listening game: the hero listens at one of two doors, behind which a tune plays note by note, while a
/// monster may light up and then attack. Listening when it attacks scares him, so he must step back to the middle.
/// </summary>
public sealed class ToiletDoorGameTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "ToiletDoorGame";
    public const string GOOD_SONG_DYNAMIC_NOTES_BUNDLE = "goodsong";
    public const string BAD_SONG = "badsong";
    public const int START_LEFT_DOOR_NOTE_INDEX_THRESHOLD = 50;
    /// <summary>
    /// Exclusive, because note 100 is Action.APPEAR.
    /// </summary>
    public const int END_LEFT_DOOR_NOTE_INDEX_THRESHOLD = 100;

    /// <summary>The forms of the tune, by the letters of its sections; a prime repeats its letter's notes.</summary>
    private static readonly string[][] Forms =
    [
        ["A", "A'", "B", "B'"],
        ["A", "B", "A'", "B'"],
        ["A", "A", "B", "B", "A'", "B'"],
        ["A", "B", "A'", "B'", "C", "C'"],
    ];

    private Tween? lightFade;
    private bool subscribed;

    /// <summary>
    /// Scare means that the attack has been decided and falls on the next bar, not that it is under
    /// way.
    /// </summary>
    public enum MonsterStatus
    {
        Hidden = 0,
        Warn = 1,
        Scare = 2,
    }

    public Light monsterLight { get; set; } = null!;

    public SceneObject purrkinLeftDoorPos { get; set; } = null!;

    public SceneObject purrkinRightDoorPos { get; set; } = null!;

    public SceneObject purrkinMiddlePos { get; set; } = null!;

    public SceneObject camLeftDoorPos { get; set; } = null!;

    public SceneObject camMidDoorPos { get; set; } = null!;

    public SceneObject camRightDoorPos { get; set; } = null!;

    public PointOfView leftDoorPOV { get; set; } = null!;

    public PointOfView middlePOV { get; set; } = null!;

    public PointOfView rightDoorPOV { get; set; } = null!;

    /// <summary>
    /// Read when appear writes the tune, so a later change does not move it.
    /// </summary>
    public int gameStartQuarterBeat { get; set; } = 256;

    public MonsterStatus currentMonsterStatus { get; private set; }

    public bool isListeningToDoor { get; private set; }

    public bool isGameStarted { get; private set; }

    /// <summary>0 for the left door, 1 for the right; the choice is judged against it and changes nothing.</summary>
    public int goodDoorIndex { get; private set; }

    public float currentMonsterAppearCoef { get; private set; }

    public float currentMonsterAttackCoef { get; private set; }

    /// <summary>Whether the last door chosen was the good one.</summary>
    public bool? lastChoiceRight { get; private set; }

    /// <summary>
    /// Added after each failed roll. Both increments are 0 when the level has no parameters, and a
    /// roll against 0 cannot succeed, so the monster then stays hidden.
    /// </summary>
    private float monsterAppearCoefIncrement;
    private float monsterAttackCoefIncrement;

    public override string GetTriggerableId() => ID;

    /// <summary>
    /// Turns note numbers into the texts that param reads: 0 to 50 become goodsong0 to goodsong50,
    /// and 51 to 99 become badsong1 to badsong49.
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings()
    {
        var table = new NoteTable().Appear(Action.APPEAR).Param(Action.START);
        for (var note = 0; note <= START_LEFT_DOOR_NOTE_INDEX_THRESHOLD; note++)
            table.Map(note, new ParamTriggerableAction(Numbered(GOOD_SONG_DYNAMIC_NOTES_BUNDLE, note)));
        for (var note = START_LEFT_DOOR_NOTE_INDEX_THRESHOLD + 1; note < END_LEFT_DOOR_NOTE_INDEX_THRESHOLD; note++)
            table.Map(
                note,
                new ParamTriggerableAction(Numbered(BAD_SONG, note - START_LEFT_DOOR_NOTE_INDEX_THRESHOLD))
            );
        return (List<Note2TriggerableEventMapping>)generateBasicAttackMapping(table);
    }

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        AppearanceOnly(noteEvent, Action.APPEAR);

    public override void init()
    {
        base.init();
        isGameStarted = false;
        var parameters = Managers.resourceManager.GetCurrentLevelBundleParams<ToiletDoorGameParams>();
        monsterAppearCoefIncrement = parameters?.GetMonsterAppearCoef() ?? 0;
        monsterAttackCoefIncrement = parameters?.GetMonsterAttackCoef() ?? 0;
        goodDoorIndex = Chance.Value > 0.5f ? 0 : 1;
        monsterLight.Enabled = false;
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        if (Managers.resourceManager.IsClipLoaded("Base"))
            Managers.trackManager.SetTrackLoop("Base", true);
        isListeningToDoor = false;
        currentMonsterStatus = MonsterStatus.Hidden;
        PlaceInMiddle();
        GenerateNewSong2();
        EnableAction(PlayerCtrl.PlayerAction.LightAttack);
        // A second appear without an end must not subscribe twice, or each bar would roll twice.
        if (!subscribed)
            Managers.songManager.OnBeat += OnBeat;
        subscribed = true;
    }

    public override void end()
    {
        base.end();
        if (subscribed)
            Managers.songManager.OnBeat -= OnBeat;
        subscribed = false;
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        base.param(param, noteEvent);
        if (param is Action.START)
        {
            GameStart();
            return;
        }
        if (param is not string text || !isListeningToDoor)
            return;
        // The good song is heard at the right door and the bad one at the left, whatever
        // goodDoorIndex says. For goodsong12 the number is 12, so the clip is DoorNote - 12; both
        // songs share these clip names.
        var good = text.StartsWith(GOOD_SONG_DYNAMIC_NOTES_BUNDLE, StringComparison.Ordinal);
        var number = good ? text[GOOD_SONG_DYNAMIC_NOTES_BUNDLE.Length..] : text[BAD_SONG.Length..];
        var heard = good ? currentPosition == ScreenPosition.RIGHT : currentPosition == ScreenPosition.LEFT;
        if (heard)
            Managers.soundManager.playSoundWithOffset("DoorNote - " + number, 0, 1, 0, false);
    }

    /// <summary>
    /// The same tap means different things: in the middle it picks the door to go to, while at a
    /// door RIGHT chooses that door and LEFT goes back to the middle.
    /// </summary>
    public override void lightAttack(ScreenPosition position)
    {
        if (!isGameStarted)
            return;
        if (isListeningToDoor)
        {
            if (position == ScreenPosition.RIGHT)
                ChooseDoor(currentPosition);
            else if (position == ScreenPosition.LEFT)
                StopListening();
        }
        else if (position is ScreenPosition.LEFT or ScreenPosition.RIGHT)
            StartListening(position);
    }

    /// <summary>
    /// Reads the listening flag at the moment of the attack, so the hero can still step back during
    /// the bar after it is decided.
    /// </summary>
    public override void postAttack(object? param, NoteSongEvent noteEvent) =>
        scareIfMonsterIsAbleToDoSo(isListeningToDoor, DefaultScareDuration);

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        Managers.soundManager.PlaySoundOneShot("DoorScare");
    }

    public override void AfterScare()
    {
        base.AfterScare();
        // The flag must fall with the move, or the middle would still count as listening and taps
        // would be read as choices.
        isListeningToDoor = false;
        PlaceInMiddle();
    }

    private void OnBeat(int beatNumber)
    {
        if (beatNumber % 4 != 0 || !isGameStarted)
            return;
        switch (currentMonsterStatus)
        {
            case MonsterStatus.Scare:
                currentMonsterStatus = MonsterStatus.Hidden;
                postAttack(null, null!);
                EndMonsterWarn();
                currentMonsterAppearCoef = currentMonsterAttackCoef = 0;
                break;
            case MonsterStatus.Warn:
                // The chance is 0 on the first bar of a warning, so that roll fails. With an
                // increment of 0.5 and a light that came on at bar 1, bar 2 fails, bar 3 may
                // decide the attack and bar 4 carries it out.
                if (Chance.Value < currentMonsterAttackCoef)
                    currentMonsterStatus = MonsterStatus.Scare;
                else
                    currentMonsterAttackCoef += monsterAttackCoefIncrement;
                break;
            case MonsterStatus.Hidden:
                if (Chance.Value < currentMonsterAppearCoef)
                {
                    ClearScared();
                    MonsterWarn();
                    currentMonsterStatus = MonsterStatus.Warn;
                }
                else
                    currentMonsterAppearCoef += monsterAppearCoefIncrement;
                break;
        }
    }

    private void GameStart()
    {
        // A repeated START is ignored; it would otherwise pull the hero back to the left door.
        if (isGameStarted)
            return;
        Managers.uIManager.HideTransitionOverlap();
        StartListening(ScreenPosition.LEFT);
        isGameStarted = true;
    }

    /// <summary>
    /// Old views are cleared before the new one is added, so that they do not pile up. The random Z
    /// rotation, between -20 and 20, lasts until StartListening resets it.
    /// </summary>
    private void PlaceInMiddle()
    {
        SetVirtualPurrkinPositionAndRotation(purrkinMiddlePos);
        virtualCamera.clearPOVs();
        virtualCamera.SetZRotation(Chance.Range(-20f, 20f), false);
        virtualCamera.setBasePos(camMidDoorPos, false);
        virtualCamera.addPointOfView(middlePOV, false);
    }

    private void StartListening(ScreenPosition position)
    {
        isListeningToDoor = true;
        currentPosition = position;
        var left = position == ScreenPosition.LEFT;
        SetVirtualPurrkinPositionAndRotation(left ? purrkinLeftDoorPos : purrkinRightDoorPos);
        virtualCamera.clearPOVs();
        virtualCamera.setBasePos(left ? camLeftDoorPos : camRightDoorPos, false);
        virtualCamera.addPointOfView(left ? leftDoorPOV : rightDoorPOV, false);
        virtualCamera.ResetZRotation();
    }

    private void StopListening()
    {
        isListeningToDoor = false;
        PlaceInMiddle();
    }

    /// <summary>
    /// Only records the result: the hero keeps listening and may choose again, which overwrites it.
    /// </summary>
    private void ChooseDoor(ScreenPosition position) =>
        lastChoiceRight = goodDoorIndex == (position == ScreenPosition.RIGHT ? 1 : 0);

    private void MonsterWarn()
    {
        // Stops a fade still running, as two fades would drive the same light at once.
        if (lightFade is not null)
            TweenUtils.cancel(lightFade.Id);
        lightFade = LightUtils.fadeFromZeroToOriginal(monsterLight, Beats(2));
    }

    private void EndMonsterWarn()
    {
        if (lightFade is not null)
            TweenUtils.cancel(lightFade.Id);
        lightFade = LightUtils.fadeFromCurrentToZeroAndDisable(monsterLight, Beats(2));
    }

    /// <summary>Where each section of a form starts, and the letter whose notes it plays.</summary>
    public static IEnumerable<(long Start, char Letter)> SongSections(int form, long startQuarterBeat) =>
        Forms[form].Select((section, k) => (startQuarterBeat + 128L * k, section[0]));

    /// <summary>Writes the tune behind the right door: base patterns in one of four forms, two bars a section.</summary>
    private void GenerateNewSong2()
    {
        var firstOfLetter = new Dictionary<char, List<NoteSongEvent>>();
        var events = new List<SongEvent>();
        // A start of 256 and form 0 give A at 256 and 384, then B at 512 and 640.
        foreach (var (start, letter) in SongSections(Chance.Range(0, Forms.Length), gameStartQuarterBeat))
        {
            // Only the first section of a letter draws a pattern; later ones reuse it, primes
            // included, so the repeats in the form can be heard.
            if (!firstOfLetter.TryGetValue(letter, out var notes))
                firstOfLetter[letter] = notes = PatternUtils
                    .getRandomPatternForTriggerable(ID, "base", false)
                    .getNotes();
            // Builds new events with shifted times, because the sections of one letter share the
            // same notes and moving those would move them all.
            events.AddRange(notes.Select(note => new NoteSongEvent(start + note.t, note.n, note.getTrgID())));
        }
        Managers.songManager.AddDynamicSongEvents(events, GOOD_SONG_DYNAMIC_NOTES_BUNDLE);
    }

    private static string Numbered(string name, int number) => FormattableString.Invariant($"{name}{number}");

    public static class Action
    {
        public const int APPEAR = 100;
        public const int START = 101;
    }
}
