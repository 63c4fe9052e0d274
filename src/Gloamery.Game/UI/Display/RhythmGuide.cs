namespace Gloamery.Game.UI;

/// <summary>The hints that fly to a target and reach it on their note. It shows only while some are in flight.</summary>
public sealed class RhythmGuide : Component
{
    private const float FadeRate = 10;

    /// <summary>Oldest first; a hint is used again only once it has landed.</summary>
    private readonly Queue<UIHintImageCtrl> hintImagesQueue = [];

    private int runningHints;

    public required UIGroup hintsCanvasGroup { get; init; }

    /// <summary>Makes an object with a <see cref="UIHintImageCtrl"/>.</summary>
    public required Template HintTemplate { get; init; }

    /// <summary>The parent of the hints; they land on its middle.</summary>
    public required SceneObject Target { get; init; }

    /// <summary>How far from the target hints set out, on each side of it.</summary>
    public required Insets Reach { get; init; }

    /// <param name="actionName">What to press, whose key the hint shows; null to show <paramref name="icon"/>.</param>
    public void Add(string? actionName, Sprite? icon, int playerIndex, ScreenPosition position)
    {
        if (GameBundleTransitionParam.Current is { IsGuidelessModeEnabled: true })
            return;
        runningHints++;
        var hint =
            hintImagesQueue.TryPeek(out var oldest) && oldest.IsCompleted() ? hintImagesQueue.Dequeue() : NewHint();
        hintImagesQueue.Enqueue(hint);
        // Behind the others, so that the one due first is never covered.
        hint.Object.SiblingIndex = 0;
        var quarterBeats = TriggerableElement.GetHintMoveDurationInQuarterBeats();
        var seconds = (float)(quarterBeats * Managers.songManager.GetQBDurInSecAtNow());
        hint.Init(actionName, icon, playerIndex, StartOf(position), Vector3.Zero, quarterBeats / 4 + 1, seconds);
    }

    public void Beat()
    {
        foreach (var hint in hintImagesQueue)
            hint.Beat();
    }

    /// <summary>The player has taken up another device: the hints in flight show its keys.</summary>
    public void RefreshIcons()
    {
        foreach (var hint in hintImagesQueue)
            hint.RefreshIcon();
    }

    public void Fade(float deltaTime, bool hidden)
    {
        var alpha = Scalar.Lerp(hintsCanvasGroup.Alpha, runningHints > 0 && !hidden ? 1 : 0, deltaTime * FadeRate);
        hintsCanvasGroup.Alpha = alpha < 0.001f ? 0 : alpha;
    }

    protected override void OnCreate() => hintsCanvasGroup.Alpha = 0;

    /// <summary>A hint travels the way that its action points.</summary>
    private Vector3 StartOf(ScreenPosition position) =>
        position switch
        {
            ScreenPosition.LEFT => new Vector3(Reach.Right, 0, 0),
            ScreenPosition.RIGHT => new Vector3(-Reach.Left, 0, 0),
            ScreenPosition.TOP => new Vector3(0, -Reach.Bottom, 0),
            _ => new Vector3(0, Reach.Top, 0),
        };

    private UIHintImageCtrl NewHint()
    {
        var hint = HintTemplate.Instantiate<UIHintImageCtrl>(Target);
        hint.OnDisplacementCompleted += () => runningHints--;
        return hint;
    }
}
