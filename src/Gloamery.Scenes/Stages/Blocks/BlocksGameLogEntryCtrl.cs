using System.Collections;
using System.Globalization;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// One line of the points' log: what earned the points and how many. It swells as it comes, stays 64 beats and
/// fades; the song's own routine removes it, so the line goes even if its panel is hidden in the meantime.
/// </summary>
public sealed class BlocksGameLogEntryCtrl : Component
{
    private const int StayBeats = 64;
    private const int FadeBeats = 2;

    private Routine? removal;

    public required UIText reasonText { get; init; }
    public required UIText pointsText { get; init; }
    public required UIGroup canvasGroup { get; init; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void Initialize(string reason, ushort points)
    {
        reasonText.Text = reason;
        pointsText.Text = "+" + points.ToString(CultureInfo.InvariantCulture);
        Object.Pulse(1.5f, 2 * Beat, Ease.InBounce);
        removal = Managers.songManager.LaunchRoutine(RemoveLater());
    }

    /// <summary>The game is over: the line goes at once.</summary>
    public void Clear()
    {
        Managers.songManager.EndRoutine(removal);
        Object.Destroy();
    }

    private IEnumerator RemoveLater()
    {
        yield return new CustomWaitForSeconds(StayBeats * Beat);
        if (Object.IsDestroyed)
            yield break;
        canvasGroup.Fade(1, 0, FadeBeats * Beat).OnComplete(() => Object.Destroy());
    }
}
