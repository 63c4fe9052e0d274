namespace Gloamery.Game.UI;

/// <summary>Announces unlocked content, with its picture when it has one.</summary>
public sealed class UIUnlockModalCtrl : UIRewardModalCtrl
{
    public required UIText bodyText { get; init; }
    public required UIImage image { get; init; }

    public void open(Sprite? sprite, string title, string body)
    {
        Celebrate(title);
        (bodyText.Text, image.Sprite) = (body, sprite);
        bodyText.Object.SetActive(!string.IsNullOrEmpty(body));
        image.Object.SetActive(sprite is not null);
    }
}
