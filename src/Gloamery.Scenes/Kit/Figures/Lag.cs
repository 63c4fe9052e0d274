namespace Gloamery.Scenes.Kit;

/// <summary>Bends its object after a tip that hangs on a spring, so that it trails and overshoots as its parent moves.</summary>
public sealed class Lag : Component
{
    private const float Stiffness = 260;
    private const float Damping = 13;
    private const float LongestStep = 1f / 90;

    // As a share of the part's length; it also keeps a jump across the stage from tearing the part off.
    private const float Slack = 0.45f;

    private Vector3? tip;
    private Vector3 velocity;

    /// <summary>Where the tip rests, from the pivot.</summary>
    public required Vector3 Tip { get; init; }

    protected override void OnEnable() => (tip, velocity) = (null, default);

    protected override void OnLateFrame()
    {
        SceneObject pivot = Object.Parent!;
        Vector3 rest = pivot.ToWorld(Tip);
        Vector3 offset = (tip ?? rest) - rest;
        float most = Slack * Vector3.Distance(rest, pivot.Position);
        if (offset.Length() > most)
            offset *= most / offset.Length();
        for (float left = Time.Delta; left > 0; left -= LongestStep)
        {
            float step = MathF.Min(left, LongestStep);
            velocity -= (offset * Stiffness + velocity * Damping) * step;
            offset += velocity * step;
        }
        tip = rest + offset;

        Vector3 bent = pivot.ToLocal(rest + offset);
        if (bent != Vector3.Zero)
            Object.LocalRotation = Quaternion.Normalize(
                new Quaternion(Vector3.Cross(Tip, bent), Tip.Length() * bent.Length() + Vector3.Dot(Tip, bent))
            );
    }
}
