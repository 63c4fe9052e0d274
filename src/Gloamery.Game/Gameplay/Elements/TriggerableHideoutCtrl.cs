namespace Gloamery.Game.Gameplay;

/// <summary>A spot on a stage that can hold an item, and opens when it is tapped and its element agrees.</summary>
public sealed class TriggerableHideoutCtrl : Component, IWorldClickable
{
    private bool activated;

    public event Action<TriggerableHideoutCtrl>? OnOpenRequest;

    public required SceneObject itemPosition { get; init; }

    /// <summary>Plays the opening as its first state; it is held back until then.</summary>
    public Animator? animator { get; init; }

    /// <summary>Plays the opening when there is no animator.</summary>
    public SequencePlayer? director { get; init; }

    public void OnPointerClick()
    {
        if (!activated)
            OnOpenRequest?.Invoke(this);
    }

    public void OpenRequestAccepted()
    {
        Object.Find<PickBox>()?.Enabled = false;
        Animate();
        activated = true;
    }

    public void Animate()
    {
        if (animator is not null)
            animator.Enabled = true;
        else
            director?.Play();
    }

    public void PlaceItem(SceneObject item)
    {
        item.SetParent(itemPosition);
        (item.LocalPosition, item.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        item.Find<ChallengeBadgeItemCtrl>()?.SetParentHideout(this);
    }

    public SceneObject GetItemTransform() => itemPosition;

    public bool IsActivated() => activated;

    protected override void OnCreate() => animator?.Enabled = false;
}
