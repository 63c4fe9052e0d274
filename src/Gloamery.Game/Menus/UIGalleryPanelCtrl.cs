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

    /// <summary>Takes the colour of the kind, as the stones do.</summary>
    public UIGraphic? borderImage { get; init; }

    public override void setBundleData(BundleUIInfoData data)
    {
        base.setBundleData(data);
        Color? tint = (data as GalleryUIInfoData)?.GetTypeOfItem() switch
        {
            GalleryItemCtrl.TypeOfItem.Song => SongColor,
            GalleryItemCtrl.TypeOfItem.Figurine => FigurineColor,
            _ => null,
        };
        if (tint is not { } kind)
            return;
        // Mixed with white, so that the stone keeps its light and its sparkle its gold.
        var color = Color.Lerp(Color.White, kind, 0.55f);
        borderImage?.Color = color.WithAlpha(borderImage.Color.A);
        foreach (var stone in new[] { stone1, stone2, stone3 })
        {
            if (stone.Find<UIGraphic>() is { } image)
                image.Color = color.WithAlpha(image.Color.A);
        }
    }
}
