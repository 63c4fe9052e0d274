namespace Gloamery.Game.Gameplay;

/// <summary>Keeps the hero or the doll on a marker of the current element, and carries it from one stage to the next.</summary>
internal sealed class MarkerFollower(SceneObject figure)
{
    private Tween? transition;

    public bool IsTransitioning => transition is { IsRunning: true };

    public void Follow(SceneObject marker, float speed)
    {
        if (IsTransitioning)
            return;
        var share = Scalar.Clamp01(Time.Delta * speed);
        figure.SetPose(
            Vector3.Lerp(figure.Position, marker.Position, share),
            Quaternion.Lerp(figure.Rotation, marker.Rotation, share)
        );
    }

    public void TransitionTo(SceneObject? marker, float seconds, Action? onComplete)
    {
        TweenUtils.cancel(figure);
        if (marker is null)
            return;
        if (seconds == 0)
        {
            figure.SetPose(marker);
            return;
        }

        transition = TweenUtils.move(figure, marker, seconds).WithEase(Ease.InOutQuad).OnComplete(onComplete);
        TweenUtils.rotate(figure, marker.EulerAngles, seconds).WithEase(Ease.InOutQuad);
    }
}
