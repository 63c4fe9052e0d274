/*
 * Passes a fixed title to Celebrate, then puts the caller's finished text in the body.
 */
namespace Gloamery.Game.UI;

/// <summary>Announces a new level.</summary>
public sealed class UILevelUnlockModalCtrl : UIRewardModalCtrl
{
    public required UIText bodyText { get; init; }

    public void open(string body)
    {
        Celebrate(LocalizationManager.getString("achievement.congratulations"));
        bodyText.Text = body;
    }
}
