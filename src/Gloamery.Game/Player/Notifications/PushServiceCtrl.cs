/*
 * Gives the run's push service its application id, a handler that only logs openings and its
 * address setting, then asks for permission; the scene's start does not wait for the answer.
 */
namespace Gloamery.Game.Player;

/// <summary>Registers with the push-notification service when its scene starts.</summary>
public sealed class PushServiceCtrl : Component
{
    protected override void OnStart() => Register(PlatformServices.Current.Push).Forget();

    private static async Task Register(IPushService service)
    {
        service.Initialize(GameSettings.PushApplicationId);
        service.NotificationOpened += () => LogUtils.Log("A push notification was opened.");
        service.OpensAddressesInGame = false;
        await service.RequestPermission();
    }
}
