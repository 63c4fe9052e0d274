/*
 * Turns each attack note of a song into a warning shot, horn sounds and a timed dodge window, and
 * then plays the attack out. Expand() lays the related notes around the hit; as the song runs,
 * appear() readies the hero and plays the shot, preAttack() sets the swipe that counts and opens
 * the window, dodge() judges the player's answer, and postAttack() lets the car scare. An attack
 * moves the hero and the car and hiding fades the lights, so reset(), appear(), scare() and
 * GetReadyToAttack() put them back between them.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>A car that sounds its horn on one side and then bears down on the hero, who must jump the other way.</summary>
public sealed class CarTriggerableElement : StoryMonster
{
    public const string ID = "Car";

    // Leads are in quarter beats for each beat of the time signature.
    public const int WarningLead = 12;
    /// <summary>
    /// With four beats in the signature the dash shows 4 * 4 = 16 quarter beats before the hit, a
    /// third of the 48 that a side warning gets.
    /// </summary>
    public const int DashLead = 4;

    private const float JumpDistance = 6;

    /// <summary>
    /// Taken from the first light alone, and given back to all of them by GetReadyToAttack() after
    /// hideTransition() has faded them out.
    /// </summary>
    private float originalCarSpotLightIntensity;

    public SceneObject carBody { get; set; } = null!;

    /// <summary>
    /// Must hold at least one light by the time init() runs, which reads the first.
    /// </summary>
    public List<Light> carSpotLights { get; } = [];

    public SceneObject purrkinFirstPos { get; set; } = null!;

    public Sequence ambientShot1 { get; set; } = null!;

    public Sequence ambientShot2 { get; set; } = null!;

    public Sequence ambientShot3 { get; set; } = null!;

    public Sequence ambientShot4 { get; set; } = null!;

    public Sequence ambientPurrkinAndDollShot { get; set; } = null!;

    public Sequence ambientIntroMoveToPurrkinShot { get; set; } = null!;

    public Sequence ambientScareShot { get; set; } = null!;

    public Sequence ambientWarnRightShot { get; set; } = null!;

    public Sequence ambientWarnLeftShot { get; set; } = null!;

    public Sequence ambientDashShot { get; set; } = null!;

    public Color skyColor { get; set; } = RenderManager.BackgroundColors.DEFAULT;

    /// <summary>The dodge that the open window expects.</summary>
    public SwipeDirection requiredSwipe { get; private set; }

    protected override IEnumerable<int> AppearNotes =>
        Notes(Action.APPEAR_AMBIENT_CAM1, Action.APPEAR_AMBIENT_INTRO_MOVE_TO_PURRKIN);

    public override string GetTriggerableId() => ID;

    /// <summary>
    /// The window suffix given here for an attack must be the one that Expand() passes to
    /// AddWindow() for the same note.
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Appear(Action.APPEAR_WARN_LEFT, Action.APPEAR_WARN_RIGHT, Action.APPEAR_QUICK_DASH)
            .Attack(Action.ATTACK_FROM_LEFT, Action.ATTACK_FROM_RIGHT, Action.ATTACK_QUICK_DASH)
            .Param(Action.RANDOM_ATTACK_SIDE)
            .Windows(Action.ATTACK_FROM_LEFT, AttackSufix.FROM_LEFT)
            .Windows(Action.ATTACK_FROM_RIGHT, AttackSufix.FROM_RIGHT)
            .Windows(Action.ATTACK_QUICK_DASH, AttackSufix.DASH);

    protected override void Expand(NoteSongEvent noteEvent, int signatureNumerator, RelatedEventsWrapper related)
    {
        // For a hit at 200 the warning falls at 200 - 12 * 4 = 152 with four beats in the
        // signature, and at 164 with three.
        var warning = noteEvent.t - WarningLead * signatureNumerator;
        switch (noteEvent.n)
        {
            case Action.ATTACK_FROM_RIGHT or Action.ATTACK_FROM_LEFT:
                var fromRight = noteEvent.n == Action.ATTACK_FROM_RIGHT;
                var pan = fromRight ? SidePan : -SidePan;
                related.AddAppearNote(warning, fromRight ? Action.APPEAR_WARN_RIGHT : Action.APPEAR_WARN_LEFT);
                AddWindow(related, noteEvent, fromRight ? AttackSufix.FROM_RIGHT : AttackSufix.FROM_LEFT);
                // The offsets are fixed quarter beats from the warning and do not stretch with the
                // signature. With the warning at 152 the horn sounds at 160 and 168 and the
                // acceleration at 183, which is 17 before the hit at 200.
                related.AddSound(warning + 8, "CarHorn", pan);
                related.AddSound(warning + 16, "CarHorn", pan);
                related.AddSound(warning + 31, "CarAcceleration", pan);
                break;
            case Action.ATTACK_QUICK_DASH:
                // A dash that hits at 200 in four beats starts at 184, with its sounds at 184, 188
                // and 190. They have no pan, so no side is given by ear.
                var dash = noteEvent.t - DashLead * signatureNumerator;
                related.AddAppearNote(dash, Action.APPEAR_QUICK_DASH);
                AddWindow(related, noteEvent, AttackSufix.DASH);
                related.AddSound(dash, "CarQuickHorn");
                related.AddSound(dash + 4, "CarHorn");
                related.AddSound(dash + 6, "CarAcceleration");
                break;
            case Action.RANDOM_ATTACK_SIDE:
                // Adds no window or sound of its own; what follows comes from the pattern drawn
                // for this ID, placed at the time of the note.
                related.AddPattern(
                    noteEvent.t,
                    PatternUtils.getRandomPatternForTriggerable(ID, "base", false),
                    signatureNumerator
                );
                break;
            case Action.APPEAR_WARN_RIGHT or Action.APPEAR_WARN_LEFT:
                // A warning note that stands by itself is moved ahead by the same lead as one made
                // from an attack, but gets no window and no sound here.
                related.AddAppearNote(warning, noteEvent.n);
                break;
        }
    }

    public override void init()
    {
        base.init();
        originalCarSpotLightIntensity = carSpotLights[0].Intensity;
    }

    public override void reset()
    {
        base.reset();
        // A dodge leaves the hero JumpDistance to one side, so he has to be put back on his mark.
        SetVirtualPurrkinPositionAndRotation(purrkinFirstPos);
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);

        // Both warnings are placed alike, so that the camera does not give the side away early.
        var warns = appearNoteNumber is Action.APPEAR_WARN_RIGHT or Action.APPEAR_WARN_LEFT;
        PlaceShot(warns ? ambientWarnRightShot : ShotOf(appearNoteNumber), transitionDuration);
        if (warns)
            AnimateHero(HeroState.Afraid, transitionDuration);
        // The sky takes at least two beats to change, even if the transition has a duration of 0.
        Managers.renderManager.BackgroundColorTransitionDefault(skyColor, Math.Max(transitionDuration, Beats(2)));
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        carSpotLights.ForEach(light => LightUtils.fadeFromCurrentToZeroAndDisable(light, transitionDuration));
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        // The parameter must be a boxed int, as the cast throws on null.
        var note = (int)param!;
        // The attack appearances are negative and the ambient ones start at 100, so one comparison
        // tells them apart. A new attack appearance must stay below 100 to get the hero and the
        // lights ready.
        if (note < Action.APPEAR_AMBIENT_CAM1)
            GetReadyToAttack();
        // A warning brings the car back onto its own mark, however the last scare left it; the dash takes it as it is.
        if (note is Action.APPEAR_WARN_RIGHT or Action.APPEAR_WARN_LEFT)
            carBody.ResetLocalPose();
        // Notes 100 to 104 loop until something else takes over; the move to the hero (105), the
        // warnings and the dash play once.
        PlayShot(
            ShotOf(note),
            loop: note is >= Action.APPEAR_AMBIENT_CAM1 and <= Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL
        );
    }

    public override void disappear()
    {
        base.disappear();
        StopShot();
    }

    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        // The quick dash falls to the second choice, so it hints a dodge to the right. This must
        // agree with the swipe that preAttack() requires.
        if (!scared)
            ShowHint(
                param is Action.ATTACK_FROM_RIGHT ? InputManager.ACTION_DODGE_LEFT : InputManager.ACTION_DODGE_RIGHT,
                noteEvent
            );
    }

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        // The hero dodges away from the side of the attack: left from an attack on the right,
        // right from one on the left and from the quick dash. It is set before the window opens,
        // so that dodge() does not compare with the swipe of the attack before.
        requiredSwipe = param is Action.ATTACK_FROM_RIGHT ? SwipeDirection.LEFT : SwipeDirection.RIGHT;
        OpenWindow(Vulnerability.Dodge, noteEvent);
    }

    public override void dodge(SwipeDirection direction)
    {
        if (stumbled || IsDefeated())
            return;
        // Swiping outside the window costs as much as swiping the wrong way. The hero then stays
        // stumbled, and the check above ignores his later swipes until GetReadyToAttack() clears
        // it.
        if (!isVulnerableTo(Vulnerability.Dodge) || direction != requiredSwipe)
        {
            Stumble();
            return;
        }

        var left = direction == SwipeDirection.LEFT;
        AnimateHero(left ? HeroState.CornerJumpRight : HeroState.CornerJumpLeft);
        // The jump follows the hero's own Right axis, so it holds whichever way he faces: a left
        // swipe moves him by -6 along it, over five quarter beats.
        TweenUtils
            .move(
                virtualPurrkin,
                virtualPurrkin.Position + virtualPurrkin.Right * (left ? -JumpDistance : JumpDistance),
                QuarterBeats(5)
            )
            .WithEase(Ease.OutQuad);
        defeated();
    }

    public override void defeated()
    {
        base.defeated();
        AnimateDoll(DollState.Celebration);
        CheckAndApplyNotesForCurrentTime();
        PlayNow("CarDefeated");
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        scareIfMonsterIsAbleToDoSo();
        // Dodging has been enabled since the appear note of the attack, which is why a swipe can
        // come too early; it ends here whether or not he got away.
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // The duration passed in is replaced by the length of the scare shot, so that both end
        // together, and loseAllHP is false whatever the caller asks.
        base.scare(doDefaultScareAnimation, fakeScare, ambientScareShot.Duration, loseAllHP: false);
        carBody.ResetLocalPose();
        PlayShot(ambientScareShot, loop: false);
        SoundScare("CarAttack");
    }

    private void GetReadyToAttack()
    {
        ClearStumble();
        // A jump still under way from the last dodge would otherwise go on moving the hero during
        // the new warning.
        TweenUtils.cancel(virtualPurrkin);
        foreach (var light in carSpotLights)
            (light.Enabled, light.Intensity) = (true, originalCarSpotLightIntensity);
        AnimateDoll(DollState.Scared, Beats(1));
        AnimateHero(HeroState.Afraid, Beats(2));
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
    }

    /// <summary>
    /// A note that is not listed gets the right warning shot instead of an exception, so a new
    /// appear note needs its own line here.
    /// </summary>
    private Sequence ShotOf(int appearNote) =>
        appearNote switch
        {
            Action.APPEAR_AMBIENT_CAM1 => ambientShot1,
            Action.APPEAR_AMBIENT_CAM2 => ambientShot2,
            Action.APPEAR_AMBIENT_CAM3 => ambientShot3,
            Action.APPEAR_AMBIENT_CAM4 => ambientShot4,
            Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL => ambientPurrkinAndDollShot,
            Action.APPEAR_AMBIENT_INTRO_MOVE_TO_PURRKIN => ambientIntroMoveToPurrkinShot,
            Action.APPEAR_QUICK_DASH => ambientDashShot,
            Action.APPEAR_WARN_LEFT => ambientWarnLeftShot,
            _ => ambientWarnRightShot,
        };

    public static class Action
    {
        /// <summary>
        /// appear() relies on the order of these values: attack appearances below 100, looping
        /// ambient shots from 100 to 104 without a gap, and the shot that plays once after them.
        /// </summary>
        public const int APPEAR_WARN_RIGHT = -20;
        public const int APPEAR_WARN_LEFT = -21;
        public const int APPEAR_QUICK_DASH = -2;
        public const int DISAPPEAR = 58;
        public const int ATTACK_FROM_RIGHT = 60;
        public const int ATTACK_FROM_LEFT = 61;
        public const int ATTACK_QUICK_DASH = 62;
        public const int RANDOM_ATTACK_SIDE = 63;
        public const int APPEAR_AMBIENT_CAM1 = 100;
        public const int APPEAR_AMBIENT_CAM2 = 101;
        public const int APPEAR_AMBIENT_CAM3 = 102;
        public const int APPEAR_AMBIENT_CAM4 = 103;
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 104;
        public const int APPEAR_AMBIENT_INTRO_MOVE_TO_PURRKIN = 105;
    }

    public static class AttackSufix
    {
        public const int FROM_RIGHT = 0;
        public const int FROM_LEFT = 1;
        public const int DASH = 2;
    }
}
