namespace Gloamery.Game.Presentation;

/// <summary>The black-and-white effect of the camera on its object. While it is disabled the picture keeps its colours.</summary>
public sealed class PostProcessExample : Component
{
    public float BlackAndWhiteIntensity { get; set; }

    protected override void OnLateFrame() => Object.Find<Camera>()?.BlackAndWhite = BlackAndWhiteIntensity;

    protected override void OnDisable() => Object.Find<Camera>()?.BlackAndWhite = 0;
}
