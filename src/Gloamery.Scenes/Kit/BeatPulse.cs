namespace Gloamery.Scenes.Kit;

/// <summary>Squashes its object on each quarter note of the song, or at a slow pulse of its own where there is no song.</summary>
public sealed class BeatPulse : Component
{
    private const float OwnPeriod = 0.75f;
    private const float Recovery = 7;

    private SongManager? song;
    private Vector3 rest;
    private float sinceBeat = OwnPeriod;

    public float Amount { get; init; }

    protected override void OnStart()
    {
        rest = Object.LocalScale;
        song = Managers.Find<SongManager>();
        song?.OnBeat += OnBeat;
    }

    protected override void OnFrame()
    {
        sinceBeat += Time.Delta;
        if (song is null)
            sinceBeat %= OwnPeriod;
        float squash = Amount * MathF.Exp(-Recovery * sinceBeat) * MathF.Cos(11 * sinceBeat);
        Object.LocalScale = rest * new Vector3(1 + squash / 2, 1 - squash, 1 + squash / 2);
    }

    protected override void OnDestroy() => song?.OnBeat -= OnBeat;

    private void OnBeat(int beat)
    {
        if (beat == 0)
            sinceBeat = 0;
    }
}
