namespace Gloamery.Game.Presentation;

/// <summary>
/// A character's animator as the elements of a level see it: it keeps to the song's tempo, and a request from an
/// element that is not visible yet waits until it is.
/// </summary>
public sealed class AnimationCtrl : Component
{
    private readonly Dictionary<TriggerableElement, string> animationByTriggerable = [];
    private readonly HashSet<(string Name, TriggerableElement Holder)> boolParametersByTriggerable = [];
    private TriggerableManager? manager;

    public required Animator animator { get; init; }

    /// <summary>The beats a minute at which the animations play at their own speed.</summary>
    public float baseTempo { get; init; } = 120;

    public Animator GetAnimator() => animator;

    public void EnqueueAnimation(TriggerableElement requester, string animationName, float transitionInSec)
    {
        animationByTriggerable[requester] = animationName;
        PlayPending(requester, transitionInSec);
    }

    public void ForceAnimate(string animationName, float transitionInSec) =>
        animator.CrossFade(animationName, transitionInSec);

    public void Trigger(string triggerName) => animator.SetTrigger(triggerName);

    /// <summary>Sets a parameter, which stays true while any element holds it.</summary>
    public void MarkBool(string paramName, TriggerableElement element)
    {
        boolParametersByTriggerable.Add((paramName, element));
        ForceMarkBool(paramName, true);
    }

    public void ClearBool(string paramName, TriggerableElement element)
    {
        boolParametersByTriggerable.Remove((paramName, element));
        ForceMarkBool(paramName, boolParametersByTriggerable.Any(hold => hold.Name == paramName));
    }

    public void ForceMarkBool(string paramName, bool value) => animator.SetBool(paramName, value);

    public void Execute()
    {
        if (!Managers.renderManager.AreAnimatorsPaused() && Managers.trackManager.getMainTrackAudioSource() is not null)
            animator.Speed = Managers.timeManager.GetDirectorSpeedByTempo(baseTempo);
    }

    protected override void OnCreate()
    {
        manager = Managers.Find<TriggerableManager>();
        manager?.OnTriggeableVisible += OnAppear;
    }

    protected override void OnDestroy() => manager?.OnTriggeableVisible -= OnAppear;

    private void OnAppear(TriggerableElement element) =>
        PlayPending(element, 2 * Managers.songManager.GetBeatDurationInSec());

    private void PlayPending(TriggerableElement requester, float transitionInSec)
    {
        if (requester.visible && animationByTriggerable.Remove(requester, out var animation))
            ForceAnimate(animation, transitionInSec);
    }
}
