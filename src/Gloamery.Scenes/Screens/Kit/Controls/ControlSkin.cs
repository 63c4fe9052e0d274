namespace Gloamery.Scenes.Screens;

/// <summary>Shows the state of a control on its face: lifted under the pointer, ringed in focus, sunk, or grey.</summary>
public sealed class ControlSkin : Component
{
    private const float Lift = 3;
    private const float FollowRate = 30;

    private float height;

    public required UIControl Control { get; init; }
    public required UIBox Face { get; init; }
    public required UIBox Ring { get; init; }

    /// <summary>The face's colour at rest.</summary>
    public required Color Color { get; set; }

    /// <summary>How far the face stands above its shadow.</summary>
    public required float Depth { get; init; }

    protected override void OnEnable() => Show(1);

    protected override void OnLateFrame() => Show(Time.UnscaledDelta * FollowRate);

    private void Show(float step)
    {
        var isLit = (Control.IsHovered || Control.IsFocused) && Control.IsUsable;
        Ring.Enabled = isLit && Control.IsFocused;
        var color =
            !Control.Interactable ? Color.Hex(0xd8cfd6)
            : Control.IsPressed ? Color * 0.9f
            : isLit ? Color.Lerp(Color, Color.Hex(0xffe2a3), 0.55f)
            : Color;
        Face.Color = Color.Lerp(Face.Color, color, step);
        var isSunk = Control.IsPressed || !Control.Interactable;
        height = Scalar.Lerp(
            height,
            isSunk ? -0.7f * Depth
                : isLit && Depth > 0 ? Lift
                : 0,
            step
        );
        Face.Object.LocalPosition = new Vector3(0, height, 0);
        Face.ShadowDepth = Depth + height;
    }
}
