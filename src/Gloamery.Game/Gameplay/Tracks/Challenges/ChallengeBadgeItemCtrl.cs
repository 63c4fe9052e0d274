namespace Gloamery.Game.Gameplay;

/// <summary>The badge of a seek challenge. It can be picked up once the hideout that holds it is open.</summary>
public sealed class ChallengeBadgeItemCtrl : Component, IWorldClickable
{
    private TriggerableHideoutCtrl? hideout;

    public void SetParentHideout(TriggerableHideoutCtrl hideout) => this.hideout = hideout;

    public void OnPointerClick()
    {
        if (hideout?.IsActivated() != true)
            return;
        Managers
            .triggerableManager.GetTriggerableElement<ChallengeTriggerableElement>(ChallengeTriggerableElement.ID)
            .GotChallengeBadge();
        AnimateGot();
    }

    public void AnimateGot() => Object.SetActive(false);
}
