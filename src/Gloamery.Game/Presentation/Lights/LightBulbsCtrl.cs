namespace Gloamery.Game.Presentation;

/// <summary>Mirrors a string of bulbs on every even beat of the bar, so that its colours seem to chase.</summary>
public sealed class LightBulbsCtrl : Component
{
    private SongManager? song;

    protected override void OnStart()
    {
        song = Managers.Find<SongManager>();
        song?.OnBeat += OnBeat;
    }

    protected override void OnDestroy() => song?.OnBeat -= OnBeat;

    private void OnBeat(int beat)
    {
        if (beat % 2 == 0)
            Object.LocalScale *= new Vector3(-1, 1, 1);
    }
}
