namespace Gloamery.Game.Gameplay;

public class TriggerableElement : Component
{
    public SceneObject? GetStage() => null;

    public CameraCtrl? getVirtualCamera() => null;
}
