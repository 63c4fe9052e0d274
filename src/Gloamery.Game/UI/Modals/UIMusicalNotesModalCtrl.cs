/*
 * Passes a fixed title to Celebrate, then shows the amount as given: "50" becomes "x 50".
 */
namespace Gloamery.Game.UI;

/// <summary>Announces notes added to the wallet.</summary>
public sealed class UIMusicalNotesModalCtrl : UIRewardModalCtrl
{
    public required UIText amountText { get; init; }

    public void open(string notesAmount)
    {
        Celebrate(LocalizationManager.getString("modal.notes.title"));
        amountText.Text = "x " + notesAmount;
    }
}
