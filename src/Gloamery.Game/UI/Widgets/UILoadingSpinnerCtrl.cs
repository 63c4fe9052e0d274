/*
 * Showing and hiding share Animate, which blocks or frees the pointer at once and then fades the
 * background and scales the spinner over the same half second. Hide turns the object off only when
 * the fade completes.
 */
namespace Gloamery.Game.UI;

/// <summary>Dims the screen and keeps the pointer from it while something is awaited.</summary>
public sealed class UILoadingSpinnerCtrl : UIElementCtrl
{
    public const float ZOOM_DURATION = 0.5f;

    public required UIGroup background { get; init; }

    /// <summary>Holds the spinner itself.</summary>
    public required SceneObject container { get; init; }

    public void Show()
    {
        Object.SetActive(true);
        Animate(1);
    }

    public void Hide() => Animate(0).OnComplete(() => Object.SetActive(false));

    protected override void OnCreate()
    {
        container.LocalScale = Vector3.Zero;
        (background.Alpha, background.BlocksPointer) = (0, false);
    }

    private Tween Animate(float to)
    {
        background.BlocksPointer = to > 0;
        // Matters when Show soon follows Hide: the earlier fade would otherwise complete and turn
        // the object off again.
        TweenUtils.cancel(background.Object);
        TweenUtils.cancel(container);
        TweenUtils.scale(container, new Vector3(to), ZOOM_DURATION).WithEase(Ease.OutQuad);
        return background.Fade(1 - to, to, ZOOM_DURATION).WithEase(Ease.OutQuad);
    }
}
