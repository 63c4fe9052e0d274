namespace Gloamery.Game.Gameplay;

/// <summary>A spot on a stage that can hold an item, and opens when it is tapped and its element agrees.</summary>
public sealed class TriggerableHideoutCtrl : Component, IWorldClickable
{
    private readonly List<SceneObject> items = [];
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
        items.Remove(item);
        items.Add(item);
        item.SetParent(itemPosition);
        (item.LocalPosition, item.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        item.Find<ChallengeBadgeItemCtrl>()?.SetParentHideout(this);
    }

    public SceneObject GetItemTransform() => itemPosition;

    /// <summary>
    /// Hands what this hideout holds, and its being open, to the hideout in its place on another copy of the same
    /// stage, so that swapping the copy in mid-level neither loses an item nor closes a spot the player has opened.
    /// </summary>
    public void HandOverTo(TriggerableHideoutCtrl successor)
    {
        if (successor == this)
            return;
        foreach (var item in items)
            successor.PlaceItem(item);
        items.Clear();
        if (activated && !successor.activated)
            successor.ShowOpened();
    }

    public bool IsActivated() => activated;

    protected override void OnCreate() => animator?.Enabled = false;

    // Open at once, as if it had been opened long ago.
    private void ShowOpened()
    {
        OpenRequestAccepted();
        if (animator?.State is { } opening)
            animator.Play(opening.Name, opening.Seconds);
    }
}
