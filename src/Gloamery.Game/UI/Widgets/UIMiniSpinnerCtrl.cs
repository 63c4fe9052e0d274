namespace Gloamery.Game.UI;

/// <summary>A small sign of waiting, which turns whether or not the game is paused.</summary>
public sealed class UIMiniSpinnerCtrl : UIElementCtrl
{
    /// <summary>Degrees a second.</summary>
    public const float SPEED = 100;

    public required SceneObject rotatingImage { get; init; }

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    protected override void OnFrame() => rotatingImage.LocalRotation *= Rotations.Euler(0, 0, SPEED * Time.Delta);
}
