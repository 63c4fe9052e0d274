/*
 * Drives a walk in which the player answers step notes in time. Expand() gives a STEP note its
 * chair sounds and its window, using the per-song Walk record to measure the gap from the previous
 * step. During play preAttack() opens the window, step() accepts a press inside it and sets
 * stepDone, and postAttack() asks for a scare if that flag is missing, then clears it for the next
 * note. A mistimed press stumbles instead. Note 59 starts the walk, while notes 100 to 102 show
 * camera shots.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>A pigeon dozing on a rocking chair. The hero creeps past it, hiding each step under a squeak of the chair.</summary>
public sealed class PigeonTriggerableElement : StoryMonster
{
    public const string ID = "Pigeon";
    public const float StepLength = 1.5f;

    /// <summary>
    /// Comes to 0.12 units per second, the peak speed of the camera's sway on each axis.
    /// </summary>
    private const float SwayPerSecond = 0.002f * 60;

    /// <summary>
    /// Read in init(), before the fades of this class take the light to 0; appear() fades back up
    /// to it.
    /// </summary>
    private float originalPointLightInstensity;
    /// <summary>
    /// Flips with each accepted step. It starts true, so the first step plays SilentStepLowerFoot1
    /// out of the SilentStepLowerFoot2 pose set by showTransition().
    /// </summary>
    private bool alternateStep = true;
    /// <summary>
    /// Carries the result of one window from step() to postAttack().
    /// </summary>
    private bool stepDone;

    public Sequence ambientFurniture { get; set; } = null!;

    public Sequence ambientIntroShot { get; set; } = null!;

    public Sequence ambientPurrkinAndDollShot { get; set; } = null!;

    public Sequence scareShot { get; set; } = null!;

    /// <summary>Looked at until the hero's first step.</summary>
    public PointOfView firstPOV { get; set; } = null!;

    public SceneObject startPosPurrkin { get; set; } = null!;

    public SceneObject dollWalkingPos { get; set; } = null!;

    public SceneObject pigeonSitSpot { get; set; } = null!;

    public Light pointLight { get; set; } = null!;

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_CAM_FURNITURE, Action.APPEAR_AMBIENT_CAM_DOLL_AND_PURRKIN)];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable().Param(Action.WARN_STEP).Map(Action.STEP, new AttackTriggerableAction(ScreenPosition.RIGHT));

    public override void init()
    {
        base.init();
        originalPointLightInstensity = pointLight.Intensity;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        if (appearNoteNumber == Action.APPEAR)
        {
            StopShot();
            SetVirtualPurrkinPositionAndRotation(startPosPurrkin);
            AnimateHero(HeroState.SilentStepLowerFoot2);
            AnimateDoll(DollState.Float);
            // firstPOV is added beside basePOV, and TakeStep() later exchanges it for the hero's
            // own point of view.
            Frame(cameraBasePos, sudden: true, basePOV, firstPOV);
        }
        else
            PlaceShot(ShotOf(appearNoteNumber), 0);
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DARK, Color.Black, transitionDuration);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        LightUtils.fade(pointLight, 0, Beats(1));
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        // scare() moves the pigeon off the sit spot, so an appearance attaches it again and clears
        // any offset left in its local pose.
        monsterWrapper!.SetParent(pigeonSitSpot);
        monsterWrapper.ResetLocalPose();
        if (param is Action.APPEAR)
        {
            EnableAction(PlayerCtrl.PlayerAction.Step);
            SetVirtualDollPositionAndRotation(dollWalkingPos);
            // A stumble from an earlier walk would make step() ignore every press.
            ClearStumble();
        }
        else
            PlayShot(ShotOf((int)param!), loop: param is not Action.APPEAR_AMBIENT_CAM_INTRO);
        LightUtils.fade(pointLight, originalPointLightInstensity, Beats(1));
    }

    public override void disappear()
    {
        base.disappear();
        DisableAction(PlayerCtrl.PlayerAction.Step);
        LightUtils.fade(pointLight, 0, Beats(1));
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        var time = Managers.timeManager.getCurrentScaledTime();
        // Adds a velocity, not an offset, so the base drifts around its place. While deltaTime
        // follows the scaled clock, the swing is about 0.11 units across (2 × 0.12 / 2.1) and 0.13
        // up and down (2 × 0.12 / 1.8). The unequal rates keep the path from being a plain circle.
        cameraBasePos.LocalPosition +=
            SwayPerSecond * deltaTime * new Vector3(MathF.Sin(2.1f * time), MathF.Cos(1.8f * time), 0);
    }

    public override void hint(object? param, NoteSongEvent noteEvent) => ShowHint(InputManager.ACTION_STEP, noteEvent);

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        // During a scare no window is opened for this note.
        if (!scared)
            OpenWindow(Vulnerability.Step, noteEvent);
    }

    public override void step()
    {
        if (stumbled)
            return;
        // A press outside the window stumbles, and so does a second press once the step has been
        // accepted, because defeated() has already marked it.
        if (!isVulnerableTo(Vulnerability.Step) || IsDefeated())
        {
            Stumble();
            return;
        }

        defeated();
        stepDone = true;
        TakeStep();
        PlayNow("SingleFootStep");
    }

    public override void defeated()
    {
        base.defeated();
        CheckAndApplyNotesForCurrentTime();
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        scareIfMonsterIsAbleToDoSo(!stepDone);
        // Cleared whether or not the hero was scared, so one good step cannot excuse the next.
        stepDone = false;
    }

    /// <summary>
    /// The default scare animation is turned off and loseAllHP is passed as false, whatever the
    /// caller asked for; outside a tutorial scareShot shows the scene.
    /// </summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        base.scare(doDefaultScareAnimation: false, fakeScare, scareDuration, loseAllHP: false);
        // Stops a step that is still gliding, which would otherwise move the hero on through the
        // scare.
        TweenUtils.cancel(virtualPurrkin);
        // Detaches the pigeon from its seat without a jump, as the world pose is kept.
        monsterWrapper!.SetParent(Object, keepWorldPose: true);
        if (!IsTutorialLevel)
            PlayShot(scareShot);
        SoundScare("PigeonAttack");
    }

    /// <summary>The chair squeaks on every step, and rocks back halfway between steps to give the pace.</summary>
    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        var walk = PerSong<Walk>.Value;
        // An appearance starts a new walk, so the pause since the last one is not taken for a step
        // gap.
        if (AppearNotes.Contains(note.n))
            (walk.lastStepEventQuarter, walk.beforeFirstStepWarnDone) = (null, false);
        if (note.n == Action.APPEAR)
            related.AddSound(note.t, "PigeonAppear");
        if (note.n != Action.STEP)
            return;

        // With no earlier step the difference is null and the block is skipped. Notes must arrive
        // in order of time. For steps at 96 and 144 the gap is 48: a squeak goes to 120, and the
        // lead-in squeak to 72, half a gap before the first step. That lead-in is placed only now
        // because the pace is unknown until the second step.
        if (note.t - walk.lastStepEventQuarter is { } gap)
        {
            related.AddSound(note.t - gap / 2, "ChairSqueak1");
            if (!walk.beforeFirstStepWarnDone)
                related.AddSound(note.t - gap * 3 / 2, "ChairSqueak1");
            walk.beforeFirstStepWarnDone = true;
        }
        related.AddSound(note.t, "ChairSqueak2");
        AddWindow(related, note);
        walk.lastStepEventQuarter = note.t;
    }

    private void TakeStep()
    {
        virtualCamera.removePointOfView(firstPOV);
        virtualCamera.addPointOfView(Hero.pointOfView, false);
        AnimateHero(alternateStep ? HeroState.SilentStepLowerFoot1 : HeroState.SilentStepLowerFoot2, 0.1f);
        Hero.GetAnimationCtrl()
            .ForceMarkBool(PurrkinTriggerableElement.AnimationParams.SilentStepRightLeg, alternateStep);
        alternateStep = !alternateStep;
        // The target is measured from where the hero is at this moment, and he takes two beats to
        // reach it.
        MoveVirtualPurrkin(virtualPurrkin.Position + virtualPurrkin.Forward * StepLength, Beats(2));
    }

    /// <summary>
    /// Note 102 has no arm of its own and takes the default.
    /// </summary>
    private Sequence ShotOf(int appearNote) =>
        appearNote switch
        {
            Action.APPEAR_AMBIENT_CAM_FURNITURE => ambientFurniture,
            Action.APPEAR_AMBIENT_CAM_INTRO => ambientIntroShot,
            _ => ambientPurrkinAndDollShot,
        };

    public static class Action
    {
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int STEP = 60;
        public const int WARN_STEP = -60;
        public const int APPEAR_AMBIENT_CAM_FURNITURE = 100;
        public const int APPEAR_AMBIENT_CAM_INTRO = 101;
        public const int APPEAR_AMBIENT_CAM_DOLL_AND_PURRKIN = 102;
    }

    private sealed class Walk
    {
        /// <summary>
        /// Null until the first step after an appearance.
        /// </summary>
        public long? lastStepEventQuarter { get; set; }

        public bool beforeFirstStepWarnDone { get; set; }
    }
}
