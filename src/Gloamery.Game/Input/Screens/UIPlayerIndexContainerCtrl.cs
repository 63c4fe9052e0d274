/*
 * Switches the badge's whole object on or off; showing it sets the graphic and the number from the
 * same index, which callers count from 0, so colour and text always agree.
 */
namespace Gloamery.Game.Input;

/// <summary>The badge that shows a player's number in that player's colour.</summary>
public sealed class UIPlayerIndexContainerCtrl : Component
{
    public required UIGraphic playerIndexContainer { get; init; }
    public required UIText playerIndexText { get; init; }

    public void Show(int playerIndex)
    {
        Object.SetActive(true);
        playerIndexContainer.Color = playerIndexText.Color = PlayerStatusPanelCtrl.GetPlayerColor(playerIndex);
        playerIndexText.Text = PlayerManager.GetPlayerIndexString(playerIndex);
    }

    public void Hide() => Object.SetActive(false);
}
