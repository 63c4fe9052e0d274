namespace Gloamery.Game.Gameplay;

/// <summary>
/// An element that can attack. It turns an attack note into a window, counts the player's answer and scares the hero
/// when none comes; which answer is right is up to each monster.
/// </summary>
public partial class MonsterTriggerableElement
    : TriggerableElement,
        IParamTriggerableElement,
        IPreAttackTriggerableElement,
        IAttackTriggerableElement,
        IPostAttackTriggerableElement,
        IFastPreAttackTriggerableElement,
        IFastPostAttackTriggerableElement,
        ISoundActionTriggerableElement
{
    /// <summary>As a scare's duration: <see cref="TimeManager.SCARE_DURATION_IN_QUARTERBEATS"/> at the present tempo.</summary>
    public const double DefaultScareDuration = -1;

    /// <summary>The note on which whatever plays a plain monster track comes on stage.</summary>
    public const int PlainTrackAppearNote = 59;

    /// <summary>What an element adds to a note when all it adds is its appearance, on the notes that make it appear.</summary>
    protected RelatedEventsWrapper AppearanceOnly(NoteSongEvent noteEvent, params ReadOnlySpan<int> appearNotes)
    {
        var related = new RelatedEventsWrapper(this);
        if (appearNotes.Contains(noteEvent.n))
            related.AddAppearanceEvent(this, noteEvent);
        return related;
    }

    /// <summary>
    /// The plain monster track is played by the element of the skin that its level gives it. Loose, it knows only that
    /// such an element comes on stage on the common appear note; the element's own table does the rest.
    /// </summary>
    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        GetType() == typeof(MonsterTriggerableElement)
            ? AppearanceOnly(noteEvent, PlainTrackAppearNote)
            : base.generateRelatedEvents(noteEvent, signatureNumerator);

    /// <summary>Has scared, really or not, since it last appeared.</summary>
    public bool scared { get; protected set; }

    /// <summary>A scare is running: the music is stopped and no input reaches the element.</summary>
    public bool isScaring { get; protected set; }

    /// <summary>The player answered wrongly. Each monster decides when that is forgiven.</summary>
    public bool stumbled { get; protected set; }

    /// <summary>The side that the monster is on or expects to be attacked at.</summary>
    public ScreenPosition currentPosition { get; protected set; }

    public bool IsTutorialLevel => GameBundleTransitionParam.Current?.IsTutorial ?? false;

    public bool IsGuidelessModeEnabled => GameBundleTransitionParam.Current?.IsGuidelessModeEnabled ?? false;

    protected static CoreTriggerableElement ControlTrack =>
        Managers.triggerableManager.GetTriggerableElement<CoreTriggerableElement>(CoreTriggerableElement.ID);

    /// <summary>The mappings of the window and hint notes of one kind of attack; the parameter tells the kinds apart.</summary>
    public static List<Note2TriggerableEventMapping> generateAttackRelatedMapping(object? param, int sufixIdentifier) =>
        new NoteTable()
            .Map(concatInt(TriggerableBasicAction.PREATTACK, sufixIdentifier), new PreAttackTriggerableAction(param))
            .Map(concatInt(TriggerableBasicAction.POSTATTACK, sufixIdentifier), new PostAttackTriggerableAction(param))
            .Map(
                concatInt(TriggerableBasicAction.FASTPREATTACK, sufixIdentifier),
                new FastPreAttackTriggerableAction(param)
            )
            .Map(
                concatInt(TriggerableBasicAction.FASTPOSTATTACK, sufixIdentifier),
                new FastPostAttackTriggerableAction(param)
            )
            .Map(concatInt(TriggerableBasicAction.HINT, sufixIdentifier), new HintTriggerableAction(param));

    /// <summary>Appends the mappings of windows without a suffix, and that of sound notes.</summary>
    public static List<Note2TriggerableEventMapping> generateBasicAttackMapping(
        List<Note2TriggerableEventMapping> otherEvents
    )
    {
        otherEvents.AddRange(
            new NoteTable()
                .Windows(null, NoSuffix)
                .Map(SoundNoteSongEvent.SOUND_NOTE_NUMBER, new SoundTriggerableAction())
        );
        return otherEvents;
    }

    /// <summary>The four edges of an attack's window, shifted by the input latency, and its hint.</summary>
    public List<SongEvent> generatePreAndPostRelatedEvents(NoteSongEvent noteEvent, int sufixId)
    {
        CheckAttackEventNotInProgress(noteEvent);
        var latency = SaveStateManager.DeviceSettings.InputLatencyInSeconds;
        return
        [
            Edge(TriggerableBasicAction.PREATTACK, TimeManager.Offset.PlayerAccuracyNegative),
            Edge(TriggerableBasicAction.FASTPREATTACK, TimeManager.Offset.PlayerPerfectAccuaryNegative),
            Edge(TriggerableBasicAction.FASTPOSTATTACK, TimeManager.Offset.PlayerPerfectAccuaryPositive),
            Edge(TriggerableBasicAction.POSTATTACK, TimeManager.Offset.PlayerAccuracyPositive),
            GenerateHintAttackRelatedEvent(noteEvent, sufixId),
        ];

        SecondsDependentNoteSongEvent Edge(int note, TimeManager.Offset offset) =>
            new(noteEvent, offset, latency, concatInt(note, sufixId), noteEvent.getTrgID(), -1, -1);
    }

    public virtual void attack(object? param, NoteSongEvent noteEvent) { }

    /// <summary>A sound note comes early, so that its sound can be scheduled on the audio clock.</summary>
    public void sound(SoundNoteSongEvent noteEvent) =>
        Managers.soundManager.PlayLatencyDependentSound(
            SoundNoteSongEvent.GetCuartersBeforeEvent() * Managers.songManager.GetQBDurInSecAtNow(),
            noteEvent.GetSoundName(),
            noteEvent.GetPan(),
            noteEvent.DurationInSecs,
            noteEvent.DoesLoop()
        );

    /// <summary>Counts a right answer as perfect or inaccurate, by when it came.</summary>
    public void CheckAndApplyNotesForCurrentTime()
    {
        if (isFastTime())
            CurrentPlayer.AddPerfectNote();
        else
            CurrentPlayer.AddInaccurateNote();
    }

    public void ForceApplyNotesPerfect() => CurrentPlayer.AddPerfectNote();

    public virtual void MonsterAttackAvoided() => CurrentPlayer.AddPerfectNote();

    public virtual void defeated() => MarkAsDefeated();

    public void MarkAsDefeated()
    {
        SetCurrentVulnerabilityAsDefeated();
        ClearCoolDowns();
    }

    public bool IsDefeated() => IsCurrentVulnerabilityDefeated();

    /// <summary>A wrong answer. It counts as a miss and leaves the window open, so the scare still comes.</summary>
    public void Stumble(bool animate = true)
    {
        stumbled = true;
        CurrentPlayer.MissPerfectMusicalNote();
        PlayNow("Stumble");
        if (animate)
            AnimateHero(PurrkinTriggerableElement.Animation.FailCornerJump);
    }

    public bool HasStumbled() => stumbled;

    public void ClearStumble() => stumbled = false;

    public bool hasScared() => scared;

    public void ClearScared() => scared = false;

    public bool IsScaring() => isScaring;

    public bool scareIfMonsterIsAbleToDoSo(
        bool additionalCondition = true,
        double scareDuration = DefaultScareDuration,
        bool loseAllHP = false
    )
    {
        if (IsDefeated() || scared || !additionalCondition || CurrentPlayer.isBeingScared)
            return false;
        scare(doDefaultScareAnimation: true, fakeScare: false, scareDuration, loseAllHP);
        return true;
    }

    public bool ScareIfMonsterIsAbleToDoSoAllHP(bool additionalCondition, double scareDuration) =>
        scareIfMonsterIsAbleToDoSo(additionalCondition, scareDuration, loseAllHP: true);

    /// <summary>A scare that costs no health.</summary>
    public bool doFakeScare(double scareDuration)
    {
        if (scared)
            return false;
        scare(doDefaultScareAnimation: true, fakeScare: true, scareDuration, loseAllHP: false);
        return true;
    }

    /// <summary>Stops the song, stages the fright and hurts the player; the song goes on when it has passed.</summary>
    public virtual void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        scared = isScaring = true;
        CurrentPlayer.MissPerfectMusicalNote();
        Managers.gameManager.StopSong();
        var defaultSeconds = QuarterBeats(TimeManager.SCARE_DURATION_IN_QUARTERBEATS);
        StageScare();
        if (doDefaultScareAnimation)
            LurchCamera(defaultSeconds);
        CurrentPlayer.scare(doDecreaseHP: !fakeScare, loseAllHP);
        After(
            scareDuration == DefaultScareDuration ? defaultSeconds : (float)scareDuration,
            () => Managers.gameManager.Guard(EndScare)
        );
    }

    public virtual void AfterScare() { }

    /// <summary>Plays a reaction to the player's answer, unless the sound latency would make it too late to help.</summary>
    protected static void PlayNow(string soundName, float pan = 0) =>
        Managers.soundManager.PlaySoundInstantaneously(soundName, pan);

    protected static void ShowHint(string action, NoteSongEvent hintNote) =>
        Managers.uIManager.AddHint(action, hintNote.GetPlayerIndex());

    /// <summary>Announces an attack that no single action answers.</summary>
    protected static void ShowAttackHint(NoteSongEvent hintNote) =>
        Managers.uIManager.AddHint(Managers.uIManager.GetMonsterAttackIcon(), hintNote.GetPlayerIndex());

    private void EndScare()
    {
        CurrentPlayer.AfterScare();
        if (monsterToDissolve is not null)
            DissolveOutMonster(sudden: false);
        virtualCamera?.DisableShake();
        reset();
        Managers.gameManager.AfterScare();
        AfterScare();
        isScaring = false;
    }
}
