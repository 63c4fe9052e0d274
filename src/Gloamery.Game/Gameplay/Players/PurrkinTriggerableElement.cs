/*
 * Moves the hero to the marker, virtualPurrkin, of the element that TriggerableManager holds as
 * current. OnLateFrame does this through a MarkerFollower at that element's purrkinFollowSpeed,
 * and TransitionToTriggerable gives the same follower a timed move to another element's marker. A
 * menu model calls BlockExecuteFromMainMenu instead, after which OnLateFrame leaves it alone. The
 * nested classes hold the names by which his animator is addressed.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>The hero. He has no notes of his own: he follows the marker of whichever element is on stage.</summary>
public sealed class PurrkinTriggerableElement : MonsterTriggerableElement
{
    public const string TRIGGERABLE_ID = "Purrkin";

    /// <summary>
    /// Set by BlockExecuteFromMainMenu and not cleared in this class, so an instance that became a
    /// menu model stays one.
    /// </summary>
    private bool blockExecute;

    public PointOfView pointOfView { get; set; } = null!;

    public override bool IsBasic => true;

    // After shots have moved the marker, so that he never trails a frame behind the camera.
    protected override int Order => -1500;

    /// <summary>
    /// Built on first use and then kept, so that OnLateFrame sees the transition that
    /// TransitionToTriggerable started.
    /// </summary>
    private MarkerFollower Follower => field ??= new MarkerFollower(Object);

    public override string GetTriggerableId() => TRIGGERABLE_ID;

    /// <summary>
    /// The base set-up does not run for him, so anything he needs from it has to be added here.
    /// </summary>
    public override void init() { }

    public void TransitionToTriggerable(TriggerableElement triggerable, float duration, Action? onComplete = null) =>
        Follower.TransitionTo(triggerable.virtualPurrkin, duration, onComplete);

    /// <summary>Makes this instance a model for a menu: it stays where it is put.</summary>
    public void BlockExecuteFromMainMenu()
    {
        blockExecute = true;
        GetAnimationCtrl().ForceAnimate(Animation.CutsceneRecapIdle1, 0);
    }

    public Animator GetPurrkinAnimator() => GetAnimationCtrl().GetAnimator();

    public PointOfView getPointOfView() => pointOfView;

    protected override void OnLateFrame()
    {
        // The pattern also fails when there is no manager, no current element or no marker; he
        // then stays where he is.
        if (
            blockExecute
            || Managers.Find<TriggerableManager>()?.currentTriggerable is not { virtualPurrkin: { } marker } current
        )
            return;
        Follower.Follow(marker, current.purrkinFollowSpeed);
        // Scale is copied only outside a transition, so a marker of another size does not change
        // him at the start of the move but on the first frame after it.
        if (!Follower.IsTransitioning)
            Object.LocalScale = marker.LocalScale;
    }

    /// <summary>The states of the hero's animator.</summary>
    public static class Animation
    {
        /// <summary>
        /// Each value is the constant's own name, so renaming a constant also changes the state
        /// name that the animator is asked for.
        /// </summary>
        public const string Run = nameof(Run);
        public const string Scared = nameof(Scared);
        public const string SilentStepLowerFoot1 = nameof(SilentStepLowerFoot1);
        public const string SilentStepLowerFoot2 = nameof(SilentStepLowerFoot2);
        public const string Walk = nameof(Walk);
        public const string ThrowUpDoll = nameof(ThrowUpDoll);
        public const string Sitting = nameof(Sitting);
        public const string PassBallWrong = nameof(PassBallWrong);
        public const string Stand = nameof(Stand);
        public const string PassBall = nameof(PassBall);
        public const string WaveLeft = nameof(WaveLeft);
        public const string WaveRight = nameof(WaveRight);
        public const string AfterJumpForeground = nameof(AfterJumpForeground);
        public const string Float = nameof(Float);
        public const string FailCornerJump = nameof(FailCornerJump);
        public const string CrouchDown = nameof(CrouchDown);
        public const string BodyTension = nameof(BodyTension);
        public const string PreHiFive = nameof(PreHiFive);
        public const string HiFive = nameof(HiFive);
        public const string Afraid = nameof(Afraid);
        public const string Fly = nameof(Fly);
        public const string FlyGoUp = nameof(FlyGoUp);
        public const string FlyTwirl = nameof(FlyTwirl);
        public const string CornerJumpRight = nameof(CornerJumpRight);
        public const string CornerJumpLeft = nameof(CornerJumpLeft);
        public const string RunJump = nameof(RunJump);
        public const string RunDodgeRight = nameof(RunDodgeRight);
        public const string RunDodgeLeft = nameof(RunDodgeLeft);
        public const string HiddenForeground = nameof(HiddenForeground);
        public const string CutsceneRecapIdle1 = nameof(CutsceneRecapIdle1);
    }

    public static class AnimationParams
    {
        public const string Tension = nameof(Tension);
        public const string SilentStepRightLeg = nameof(SilentStepRightLeg);
    }
}
