namespace Gloamery.Game.UI;

/// <summary>The accuracy so far, throbbing on each bar.</summary>
public sealed class NotesPanelCtrl : UIElementCtrl
{
    private PlayerCtrl? player;
    private SongManager? song;

    public required SceneObject notesIcon { get; init; }

    public required UIText notesText { get; init; }

    public void RefreshNotesText() =>
        notesText.Text = $"{GameManager.GetNotesPercentageUShort(player?.GetAccuracyCoef() ?? 1)}%";

    public override void end()
    {
        player?.OnNotesChange -= RefreshNotesText;
        song?.OnBeat -= OnBeat;
    }

    protected override void OnStart()
    {
        song = Managers.songManager;
        song.OnBeat += OnBeat;
        player = Managers.playerManager.getCurrent();
        player.OnNotesChange += RefreshNotesText;
        RefreshNotesText();
    }

    private void OnBeat(int beatNumber)
    {
        if (beatNumber % 4 != 0)
            return;
        Managers.uIManager.animateScaleRhythm(notesIcon);
        Managers.uIManager.animateScaleRhythm(notesText.Object);
    }
}
