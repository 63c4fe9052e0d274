using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>The countdown of a mini-game.</summary>
public sealed class UITimerCtrl : Component
{
    private const int QuarterBeatsPerRandomNumber = 8;

    private int initialTime;
    private Routine? randomNumbers;

    public required UIText timerText { get; init; }
    public required SequencePlayer Player { get; init; }
    public required Sequence Intro { get; init; }
    public required Sequence TimeIsUp { get; init; }
    public required Sequence Won { get; init; }

    public void StartAnimation(int time)
    {
        RefreshTimer(initialTime = time);
        Object.SetActive(true);
        Player.Play(Intro);
    }

    public void Hide() => Object.SetActive(false);

    public void RefreshTimer(int time) => timerText.Text = $"{time}";

    public void TimeUp() => Player.Play(TimeIsUp);

    public void Victory() => Player.Play(Won);

    public void StartRandomTimerAnimation()
    {
        randomNumbers?.Stop();
        randomNumbers = Run(ShowRandomNumbers());
    }

    public void StopRandomTimerAnimation()
    {
        randomNumbers?.Stop();
        RefreshTimer(initialTime);
    }

    protected override void OnCreate() => Hide();

    private IEnumerator ShowRandomNumbers()
    {
        while (true)
        {
            RefreshTimer(Chance.Range(0, 100));
            yield return new CustomWaitForSeconds(
                (float)(QuarterBeatsPerRandomNumber * Managers.songManager.GetQBDurInSecAtNow())
            );
        }
    }
}
