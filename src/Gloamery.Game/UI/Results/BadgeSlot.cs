namespace Gloamery.Game.UI;

/// <summary>A badge's place on the results screen; its sequence stamps the badge onto it.</summary>
public sealed record BadgeSlot(SceneObject Place, SequencePlayer Stamp, UIImage Image, Sprite? CustomLevelSprite)
{
    public void Reset(bool offered, bool held, bool customLevel)
    {
        Place.SetActive(offered);
        Stamp.Stop();
        Stamp.Evaluate(held ? Stamp.Sequence!.Duration : 0);
        if (customLevel && CustomLevelSprite is not null)
            Image.Sprite = CustomLevelSprite;
    }
}
