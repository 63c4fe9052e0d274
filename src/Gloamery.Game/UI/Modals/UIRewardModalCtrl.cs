namespace Gloamery.Game.UI;

/// <summary>A modal that celebrates something gained, with a jingle over the menu music.</summary>
public abstract class UIRewardModalCtrl : UIModalCtrl
{
    public void submit() => close(true);

    public void cancel() => close(false);

    internal static void PlayJingle() => Managers.Find<MusicManager>()?.PlayPrioritySong("unlocked");

    protected void Celebrate(string title)
    {
        open();
        titleText.Text = title;
        PlayJingle();
    }
}
