namespace Gloamery.Game.Presentation;

/// <summary>Lets a sequence or an animation destroy the object that this is on.</summary>
public sealed class DestroyObjectCtrl : Component
{
    public void Destroy() => Object.Destroy();
}
