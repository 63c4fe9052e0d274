/*
 * Listens to the events of the player last given to Follow, and sends each through Route to the
 * elements that pass Accepts.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>Hands the current player's actions to every element that accepts them.</summary>
internal sealed class PlayerActionRouter(IReadOnlyList<TriggerableElement> elements)
{
    private PlayerCtrl? player;

    public void Follow(PlayerCtrl? next)
    {
        // Detaching first means that following the same player twice still delivers each action
        // once; null only detaches.
        player?.OnDodge -= OnDodge;
        player?.OnLightAttack -= OnLightAttack;
        player?.OnStep -= OnStep;
        player?.OnShake -= OnShake;
        player = next;
        player?.OnDodge += OnDodge;
        player?.OnLightAttack += OnLightAttack;
        player?.OnStep += OnStep;
        player?.OnShake += OnShake;
    }

    /// <summary>
    /// The cast drops a dodge for elements that are not monsters, even where the action is enabled.
    /// </summary>
    private void OnDodge(SwipeDirection direction) =>
        Route(PlayerCtrl.PlayerAction.Dodge, element => (element as MonsterTriggerableElement)?.dodge(direction));

    private void OnLightAttack(ScreenPosition position) =>
        Route(PlayerCtrl.PlayerAction.LightAttack, element => element.lightAttack(position));

    private void OnStep() => Route(PlayerCtrl.PlayerAction.Step, element => element.step());

    private void OnShake(Vector3 direction) =>
        Route(PlayerCtrl.PlayerAction.Shake, element => element.shake(direction));

    private void Route(PlayerCtrl.PlayerAction action, Action<TriggerableElement> deliver) =>
        Managers.gameManager.Guard(() =>
        {
            // The copy lets a delivery change the list, while Accepts runs lazily, so one
            // element's reaction can still rule out the next.
            foreach (var element in elements.ToArray().Where(element => Accepts(element, action)))
                deliver(element);
        });

    /// <summary>
    /// With no player the last comparison is null == false, which is false, so nothing accepts.
    /// </summary>
    private bool Accepts(TriggerableElement element, PlayerCtrl.PlayerAction action) =>
        element.running
        && element.IsActionEnabled(action)
        && element is not MonsterTriggerableElement { isScaring: true }
        && player?.IsInputBlocked(element) == false;
}
