namespace Gloamery.Game.Presentation;

/// <summary>A point that a virtual camera looks at or, when it is cinematic, looks from.</summary>
public sealed class PointOfView : Component
{
    private SceneObject? cinematicDOFTransform;
    private bool tremble;
    private float trembleIntensity = 2;
    private Vector3 originalPosition;
    private double startedAt;

    /// <summary>Its pose and the field of view of the camera on its object are copied outright.</summary>
    public bool cinematic { get; init; }

    /// <summary>A value above 0 starts the trembling; any other only changes its strength.</summary>
    public void SetTremble(float intensity)
    {
        trembleIntensity = intensity;
        tremble |= intensity > 0;
    }

    public bool isCinematic() => cinematic;

    /// <summary>What should be in focus.</summary>
    public SceneObject? GetDOFTransform() => cinematic ? cinematicDOFTransform.OrNull() : Object;

    public void SetCinematicDOFTransform(SceneObject? t) => cinematicDOFTransform = t;

    public Camera? getCamera() => Object.Find<Camera>();

    protected override void OnStart()
    {
        (originalPosition, startedAt) = (Object.Position, Time.Scaled);
        getCamera()?.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!tremble)
            return;
        Vector3 target =
            originalPosition
            + Object.Right * MathF.Sin(Phase())
            + Object.Forward * MathF.Cos(Phase())
            + Object.Up * MathF.Cos(Phase());
        Object.Position = Vector3.Lerp(Object.Position, target, Scalar.Clamp01(Time.Delta * trembleIntensity));
    }

    private float Phase() => (float)(Time.Scaled - startedAt) * Chance.Range(0.5f, 1f);
}
