namespace Gloamery.Game.Presentation;

/// <summary>Turns the picture black and white at once, and lets the colour seep back.</summary>
public sealed class RendererCameraEffectsCtrl(PostProcessExample effect)
{
    private float targetBW;

    public void EnableBlackAndWhiteCamera() => effect.BlackAndWhiteIntensity = targetBW = 1;

    public void DisableBlackAndWhiteCamera() => targetBW = 0;

    public void Execute(float deltaTime) =>
        effect.BlackAndWhiteIntensity = Scalar.Lerp(effect.BlackAndWhiteIntensity, targetBW, 2 * deltaTime);
}
