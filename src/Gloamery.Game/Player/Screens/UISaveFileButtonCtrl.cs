namespace Gloamery.Game.Player;

/// <summary>One save in a list: whose it is and when it last changed. Its events carry the player's name.</summary>
public sealed class UISaveFileButtonCtrl : UIElementCtrl
{
    private string playerName = "";

    public event Action<string>? OnFileSelected;
    public event Action<string>? OnDeleteFile;

    public required UIText playerNameText { get; init; }
    public required UIText lastModifiedText { get; init; }

    public void setParams(string playerName, DateTime lastModifiedDate)
    {
        playerNameText.Text = this.playerName = playerName;
        lastModifiedText.Text = DateTimeUtils.GetDateTimeStringLong(lastModifiedDate);
    }

    public void selectFile() => OnFileSelected?.Invoke(playerName);

    public void deleteFile() => OnDeleteFile?.Invoke(playerName);
}
