/*
 * Carries one note towards the hero in hops timed by the song's beat. NotesTriggerableElement
 * calls Initialize, then execute repeatedly; OnStart makes the first hop and execute the later
 * ones, both through displace. The note does not judge the catch itself: the element asks
 * IsIndexOk, then calls animateGot or animateMissed, which destroy the object once their animation
 * ends.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>A musical note that hops towards the hero every two beats.</summary>
public sealed class NoteCtrl : Component
{
    public const float VERTICAL_DISPLACEMENT = 0.2f;

    private const float TiltDegrees = 15;

    private bool goUp = true;
    private float displacement;
    private float accum;

    /// <summary>The row in which the note can be caught.</summary>
    public int okIndex { get; private set; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void Initialize(float displacement, int okIndex) =>
        (this.displacement, this.okIndex) = (displacement / 1.8f, okIndex);

    public bool IsIndexOk(int index) => index == okIndex;

    public void execute(float deltaTime)
    {
        accum += deltaTime;
        if (accum < 2 * Beat)
            return;
        // Subtracting keeps the overshoot, so the hops do not drift off the beat: with a beat of
        // 0.5 s, reaching 1.02 s leaves 0.02 s.
        accum -= 2 * Beat;
        displace(displacement);
    }

    public void displace(float distance)
    {
        var sway = goUp ? 1 : -1;
        var seconds = Beat / 1.5f;
        TweenUtils
            .moveLocal(Object, Object.LocalPosition + new Vector3(distance, sway * VERTICAL_DISPLACEMENT, 0), seconds)
            .WithEase(Ease.InOutQuad);
        TweenUtils
            .rotate(Object, Object.EulerAngles + new Vector3(0, 0, sway * TiltDegrees), seconds)
            .WithEase(Ease.InOutQuad);
        // Alternating brings the note back to its row every second hop: +0.2, then -0.2.
        goUp = !goUp;
    }

    public void animateGot() => Managers.renderManager.FadeObject(Object, 0, 0.75f * Beat, Object.Destroy);

    public void animateMissed() => TweenUtils.scale(Object, Vector3.Zero, Beat / 4).OnComplete(Object.Destroy);

    protected override void OnStart()
    {
        displace(displacement);
        Object.LocalScale = Vector3.Zero;
        TweenUtils.scale(Object, Vector3.One, 2 * Beat).WithEase(Ease.OutQuad);
    }
}
