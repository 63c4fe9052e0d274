/*
 * Runs a three-balloon rhythm scene in two stages. While the song is expanded, Expand turns the
 * charted blow notes into placing, moving, sound and attack notes, keeping its count in
 * PerSong<Blows>. In play those notes reach param, which moves the clown and calls Blow; Blow
 * keeps a second count in blowsPerBalloon and queues a balloon at its third puff. preAttack then
 * opens the light window, lightAttack deflates the balloon at the head of the queue, and
 * postAttack settles the scare and takes that balloon off. Both counts must follow the same cycle
 * of three puffs and an attack.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>A clown who blows each balloon up in three puffs. On the fourth note it would burst, unless the doll's light lets it down.</summary>
public sealed class ClownTriggerableElement : StoryMonster
{
    public const string ID = "Clown";
    public const int MAX_BLOWS = 3;
    public const int Balloons = 3;

    /// <summary>
    /// The blow notes take up 72 to 83, right up to LAUGH1 at 84, so the laughs would have to move
    /// if this grew.
    /// </summary>
    private const int BlowNotes = 12;
    /// <summary>
    /// In quarter beats, as note times are. The glide to a balloon lasts one quarter beat, so the
    /// clown is in place one quarter beat before the puff.
    /// </summary>
    private const int MoveLead = 2;

    /// <summary>
    /// Puffs blown into each balloon in play, 0 to MAX_BLOWS. postAttack sets an entry back to 0
    /// but does not remove it, so Count tells how many balloons have been touched, not how many
    /// hold air.
    /// </summary>
    private readonly Dictionary<int, int> blowsPerBalloon = [];
    /// <summary>
    /// Full balloons in the order in which they got their third puff. lightAttack only peeks and
    /// leaves the removal to postAttack, which needs the head to know whose count to clear.
    /// </summary>
    private readonly Queue<int> balloonsToAttack = [];
    private Routine? dollBackRoutine;

    /// <summary>Each has the states State0 to State3, Deflate1 and Deflate2.</summary>
    public List<Animator> balloons { get; } = [];

    /// <summary>The clown's mark at each balloon.</summary>
    public List<SceneObject> clownBlowPositions { get; } = [];

    /// <summary>The camera's base by the number of blows so far, 1 to 3; the first entry is not used.</summary>
    public List<SceneObject> cameraBasePositions { get; } = [];

    public List<PointOfView> balloonPOVs { get; } = [];

    public PointOfView betweenBalloonsPOV { get; set; } = null!;

    public PointOfView clownCamNearLookAtPos { get; set; } = null!;

    public PointOfView clownCamLookAtPos { get; set; } = null!;

    public PointOfView purrkinCamLookAtPos { get; set; } = null!;

    public SceneObject clownCamBasePos { get; set; } = null!;

    public SceneObject purrkinDefaultPos { get; set; } = null!;

    public SceneObject dollAttackPos { get; set; } = null!;

    public Sequence ambientShotStandard { get; set; } = null!;

    public Sequence ambientShotDoorIntro { get; set; } = null!;

    public Sequence ambientShotUnderTable { get; set; } = null!;

    public Sequence ambientShotPurrkinAndDoll { get; set; } = null!;

    public Sequence ambientShotPurrkinZoom { get; set; } = null!;

    public Sequence ambientShotClownZoom { get; set; } = null!;

    public Sequence ambientScare { get; set; } = null!;

    public Color skyColor { get; set; } = RenderManager.BackgroundColors.DEFAULT;

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_DOOR_INTRO, Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(Enumerable.Range(Action.PLACE_FIRST_BALLOON, Balloons))
            .Param(Enumerable.Range(Action.BLOW_FIRST_BALLOON, Balloons))
            .Param(Enumerable.Range(Action.PLACE_CLOWN_TO_BLOW, Balloons))
            .Param(Action.THROW_BLOWER, Action.LAUGH1, Action.LAUGH2, Action.LAUGH3)
            .Param(Action.CAMERA_PURRKIN, Action.CAMERA_NEAR_CLOWN, Action.CAMERA_DEFAULT_CLOWN)
            .Attack(Action.ATTACK);

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        PlaceShot(ShotOf(appearNoteNumber), 0);
        AnimateHero(HeroState.BodyTension, transitionDuration);
        AnimateDoll(DollState.Float, transitionDuration);
        Render.BackgroundColorTransitionDefault(skyColor, new Color(0.5f, 0.5f, 0.5f), transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        var note = (int)param!;
        PlayShot(ShotOf(note), loop: note != Action.APPEAR_AMBIENT_DOOR_INTRO);
        if (note is Action.APPEAR or Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
            monsterWrapper!.SetPose(clownBlowPositions[0]);
        // The clown is put on his mark and then dissolved, as this shot does without him;
        // MoveToBalloon brings him in again.
        if (note == Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
            DissolveOutMonster(sudden: false);
        if (note != Action.APPEAR)
            return;

        // Only the playable opening gets this far. The ambient openings leave the light attack off
        // and the balloons as they are.
        EnableAction(PlayerCtrl.PlayerAction.LightAttack);
        Animate("BeforeBlow", Beats(0.5f));
        ShowBalloon(0);
        ShowBalloon(1);
    }

    public override void disappear()
    {
        base.disappear();
        StopShot();
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        var note = (int)param!;
        switch (note)
        {
            // Has to come before the negative range: -21 would otherwise be taken for a balloon,
            // with index -21 + 10 = -11.
            case Action.THROW_BLOWER:
                Animate("ThrowBlower", 0);
                break;
            // -10, -9 and -8 give balloons 0, 1 and 2. ATTACK is negative too, but getMappings
            // maps it as an attack and not as a param.
            case < 0:
                MoveToBalloon(note - Action.PLACE_CLOWN_TO_BLOW);
                break;
            case < Action.BLOW_FIRST_BALLOON:
                ShowBalloon(note - Action.PLACE_FIRST_BALLOON);
                break;
            // 72 to 74 give balloons 0 to 2. The laughs, 84 to 86, match no case, since Expand has
            // already given them their sound.
            case < Action.LAUGH1:
                Blow(note - Action.BLOW_FIRST_BALLOON);
                break;
            case Action.CAMERA_PURRKIN:
                PlayShot(ambientShotPurrkinZoom);
                break;
            case Action.CAMERA_NEAR_CLOWN:
                PlayShot(ambientShotClownZoom, loop: true);
                break;
            case Action.CAMERA_DEFAULT_CLOWN:
                ShowDefaultView();
                break;
        }
    }

    public override void hint(object? param, NoteSongEvent noteEvent) =>
        ShowHint(InputManager.ACTION_LIGHT_ATTACK_CENTER, noteEvent);

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        // A clown who is still scared opens no window, so the light has nothing to hit on that
        // note.
        if (!scared)
            OpenWindow(Vulnerability.Light, noteEvent);
    }

    public override void lightAttack(ScreenPosition position)
    {
        base.lightAttack(position);
        // One hit per window: once he is defeated, or outside the window, the light moves neither
        // balloon nor doll.
        if (IsDefeated() || !isVulnerableTo(Vulnerability.Light))
            return;

        Animate("Defeated", 0);
        // A chart can attack with more balloons than the clown has blown; the light still wins the note.
        if (balloonsToAttack.TryPeek(out var balloon))
            balloons[balloon].Play(Numbered("Deflate", Chance.Range(1, 3)));
        PlayNow(Numbered("BalloonDeflate", Chance.Range(1, 3)));
        SendDoll();
        defeated();
    }

    public override void defeated()
    {
        base.defeated();
        balloons[0].Object.SetActive(true);
        CheckAndApplyNotesForCurrentTime();
        ShowDefaultView();
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        // The scare is settled first and lasts as long as the shot that scare plays. The count
        // goes back to 0 after it, so that the balloon's next blow is a first puff again.
        scareIfMonsterIsAbleToDoSo(true, ambientScare.Duration);
        if (balloonsToAttack.TryDequeue(out var balloon))
            blowsPerBalloon[balloon] = 0;
        else
        {
            // No full balloon was waiting, so there is no count to clear, and the monster's own
            // state is reset instead.
            reset();
            ClearScared();
        }
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // Both flags are forced to false whatever the caller asked for: the ambientScare shot
        // takes the place of the default animation.
        base.scare(doDefaultScareAnimation: false, fakeScare, scareDuration, loseAllHP: false);
        PlayShot(ambientScare);
        SoundScare("ClownScare");
    }

    public override void AfterScare()
    {
        // He stays away after a scare until the next move note, when MoveToBalloon dissolves him
        // in.
        DissolveOutMonster(sudden: false);
        SetVirtualPurrkinPositionAndRotation(purrkinDefaultPos);
        ShowDefaultView();
        ClearScared();
        StopShot();
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        if (note.n is >= Action.LAUGH1 and <= Action.LAUGH3)
            related.AddSound(note.t, Numbered("ClownLaugh", note.n - Action.LAUGH1 + 1));
        // The offset from 72 is the balloon's index; a note outside the blow range adds nothing
        // further.
        if (note.n - Action.BLOW_FIRST_BALLOON is not (>= 0 and < BlowNotes and var balloon))
            return;

        var blowsSoFar = PerSong<Blows>.Value.PerBalloon;
        var blows = blowsSoFar.GetValueOrDefault(balloon) + 1;
        // The stored count runs 1, 2, 3, 0: the fourth blow gives 4 % 4 = 0, so the fifth is a
        // first puff again.
        blowsSoFar[balloon] = blows % (MAX_BLOWS + 1);
        // Four blows on note 72 come out as follows: the first adds notes 60 and -10 two quarter
        // beats early, the second and third add only -10, and the fourth adds -10 and the attack.
        if (blows == 1)
            related.AddNote(note.t - MoveLead, Action.PLACE_FIRST_BALLOON + balloon);
        related.AddNote(note.t - MoveLead, Action.PLACE_CLOWN_TO_BLOW + balloon);
        if (blows > MAX_BLOWS)
            AddWindow(related, related.AddNote(note.t, Action.ATTACK));
        else
            related.AddSound(note.t, Numbered("InflateBalloon", blows));
        if (blows == MAX_BLOWS)
            related.AddNote(note.t + MoveLead, Action.THROW_BLOWER);
    }

    private void ShowBalloon(int balloon)
    {
        balloons[balloon].Object.SetActive(true);
        balloons[balloon].Play("State0");
    }

    private void MoveToBalloon(int balloon)
    {
        balloons[0].Object.Parent?.SetActive(true);
        balloons[1].Object.Parent?.SetActive(true);
        DissolveInMonster(sudden: false);
        var mark = clownBlowPositions[balloon];
        TweenUtils.move(monsterWrapper!, mark, QuarterBeats(1)).WithEase(Ease.InOutQuad);
        TweenUtils.rotate(monsterWrapper!, mark.EulerAngles, QuarterBeats(1)).WithEase(Ease.InOutQuad);
    }

    private void Blow(int balloon)
    {
        StopShot();
        var blows = blowsPerBalloon.GetValueOrDefault(balloon) + 1;
        // The fourth blow note still arrives here in play, beside the attack that Expand made of
        // it. It must not raise the count, or a State4 and a fourth camera place would be looked
        // up.
        if (blows > MAX_BLOWS)
            return;

        blowsPerBalloon[balloon] = blows;
        // True while the first two balloons both hold air and the third has not been blown yet.
        // The counts are tested as well, because a balloon that was let down keeps its entry with
        // 0.
        var blowsTwo =
            blowsPerBalloon.Count == 2
            && blowsPerBalloon.GetValueOrDefault(0) > 0
            && blowsPerBalloon.GetValueOrDefault(1) > 0;
        Frame(
            cameraBasePositions[blows],
            sudden: false,
            blows < MAX_BLOWS ? balloonPOVs[balloon]
                : blowsTwo ? betweenBalloonsPOV
                : clownCamNearLookAtPos
        );
        // The camera tilts to alternating sides, further each time: 1, -2, 3.
        virtualCamera.SetZRotation(blows % 2 == 1 ? blows : -blows, false);
        if (blows == MAX_BLOWS)
            balloonsToAttack.Enqueue(balloon);
        // The two clips take turns: puffs 1, 2 and 3 play Blow2, Blow1 and Blow2.
        Animate(Numbered("Blow", blows % 2 + 1), blows == 1 ? 0 : Beats(0.5f));
        balloons[balloon].CrossFade(Numbered("State", blows), Beats(0.5f));
    }

    private void SendDoll()
    {
        SetVirtualDollPositionAndRotation(dollAttackPos);
        AnimateDoll(DollState.Attack1, Beats(1));
        // After a second hit within the bar, the first return would otherwise pull the doll back
        // in the middle of its new attack.
        StopRoutine(dollBackRoutine);
        // The doll is away for one bar: with a numerator of 4 it returns after four beats.
        dollBackRoutine = After(
            Beats(Managers.songManager.getSignatureNumerator()),
            () =>
            {
                SetVirtualDollPositionAndRotation(dollFirstPos!);
                AnimateDoll(DollState.Float, Beats(1));
            }
        );
    }

    private void ShowDefaultView()
    {
        virtualCamera.ResetZRotation();
        Frame(clownCamBasePos, sudden: false, purrkinCamLookAtPos, clownCamLookAtPos);
    }

    /// <summary>
    /// The default covers both under-table notes, 101 and 102.
    /// </summary>
    private Sequence ShotOf(int appearNote) =>
        appearNote switch
        {
            Action.APPEAR => ambientShotStandard,
            Action.APPEAR_AMBIENT_DOOR_INTRO => ambientShotDoorIntro,
            Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL => ambientShotPurrkinAndDoll,
            _ => ambientShotUnderTable,
        };

    /// <summary>The three notes that concern a balloon are followed by those of the second and the third balloon.</summary>
    public static class Action
    {
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int PLACE_FIRST_BALLOON = 60;
        public const int BLOW_FIRST_BALLOON = 72;
        /// <summary>
        /// The negative numbers are for notes that Expand adds by itself, which keeps them clear of
        /// the charted ones.
        /// </summary>
        public const int PLACE_CLOWN_TO_BLOW = -10;
        public const int ATTACK = -20;
        public const int THROW_BLOWER = -21;
        public const int LAUGH1 = 84;
        public const int LAUGH2 = 85;
        public const int LAUGH3 = 86;
        public const int CAMERA_PURRKIN = 96;
        public const int CAMERA_NEAR_CLOWN = 97;
        public const int CAMERA_DEFAULT_CLOWN = 98;
        public const int APPEAR_AMBIENT_DOOR_INTRO = 100;
        public const int APPEAR_AMBIENT_UNDERTABLE = 101;
        public const int APPEAR_AMBIENT_UNDERTABLE2 = 102;
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 103;
    }

    /// <summary>
    /// Expand's count, held per song and apart from blowsPerBalloon, because expanding the song and
    /// playing it go through the same blows separately.
    /// </summary>
    private sealed class Blows
    {
        public Dictionary<int, int> PerBalloon { get; } = [];
    }
}
