/*
 * Tells figurines from songs by the id alone: one that begins with "gal-figurine", in exactly that
 * case, is a figurine, and any other counts as a song.
 */
namespace Gloamery.Game.Content;

/// <summary>A song or figurine of the gallery.</summary>
public sealed class GalleryUIInfoData(BundleManifest manifest) : BundleUIInfoData(manifest)
{
    public override BundleManifest.TypeOfBundle GetTypeOfBundle() => BundleManifest.TypeOfBundle.GalleryItem;

    public GalleryItemCtrl.TypeOfItem GetTypeOfItem() =>
        Id.StartsWith("gal-figurine", StringComparison.Ordinal)
            ? GalleryItemCtrl.TypeOfItem.Figurine
            : GalleryItemCtrl.TypeOfItem.Song;

    public bool IsCompletedBadgeObtained() => Progress.IsCompletedBadgeObtained;
}
