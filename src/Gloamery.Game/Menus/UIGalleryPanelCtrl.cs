namespace Gloamery.Game.Menus;

/// <summary>The gallery: the story's songs and the figurines, each behind a stone until it is won.</summary>
public sealed class UIGalleryPanelCtrl : UILevelSelectionPanelCtrl
{
    protected override IEnumerable<BundleUIInfoData> ListedBundles() =>
        Managers.resourceManager.GetGalleryItems().OrderBy(item => item.Order);
}

/// <summary>A song or a figurine in the gallery's row, its stone tinted by the kind of item.</summary>
public sealed class UIGalleryItemButtonCtrl : UIBundleButtonCtrl
{
    public static readonly Color SongColor = new(0.3f, 0.37f, 0.5f, 1);
    public static readonly Color FigurineColor = new(0.29f, 0.5f, 0.38f, 1);

    protected override Color CloudColorOf(BundleUIInfoData data) =>
        (data as GalleryUIInfoData)?.GetTypeOfItem() switch
        {
            GalleryItemCtrl.TypeOfItem.Song => SongColor,
            GalleryItemCtrl.TypeOfItem.Figurine => FigurineColor,
            _ => base.CloudColorOf(data),
        };

    public override void setBundleData(BundleUIInfoData data)
    {
        base.setBundleData(data);
        // Items of other kinds keep the stone's own colours.
        if (cloudColor == DefaultCloudColor)
            return;
        // Mixed with white, so that the stone keeps its light and its sparkle its gold.
        var color = Color.Lerp(Color.White, cloudColor, 0.55f);
        foreach (var stone in new[] { stone1, stone2, stone3 })
        {
            if (stone.Find<UIGraphic>() is { } image)
                image.Color = color.WithAlpha(image.Color.A);
        }
    }
}
