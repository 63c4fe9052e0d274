namespace Gloamery.Game.UI;

/// <summary>A note that falls into the bag, chimes once and then comes to rest for good.</summary>
public sealed class NoteFallGameResultsCtrl : Component
{
    public const string NAME = "NoteFallGameResults";

    private SolidEdge? edgeColliderBagBottom;
    private bool alreadyHit;

    /// <summary>Seconds in which collisions do not count, such as those among notes that have just set out.</summary>
    private float initialDelay;

    public required SolidDisc r { get; init; }

    public void Init(SolidEdge bagBottom)
    {
        (Object.Name, edgeColliderBagBottom, initialDelay, alreadyHit) = (NAME, bagBottom, 2, false);
        r.IsFalling = true;
    }

    public void Freeze() => r.IsFalling = false;

    protected override void OnCreate() => r.Collided += OnCollided;

    protected override void OnFrame() => initialDelay -= Time.Delta;

    private void OnCollided(Solid other)
    {
        if (
            alreadyHit
            || initialDelay >= 0
            || !r.IsFalling
            || (other != edgeColliderBagBottom && other.Object.Name != NAME)
        )
            return;
        alreadyHit = true;
        Managers.Find<SoundManager>()?.PlaySoundOneShot("ResultsNoteFallHit");
        TweenUtils.value(Object, 0, 1, 1).OnComplete(Freeze);
    }
}
