namespace Gloamery.Game.Content;

/// <summary>A memory: a cutscene that can be replayed from the menus.</summary>
public sealed class CutsceneUIInfoData(BundleManifest manifest) : BundleUIInfoData(manifest)
{
    public override BundleManifest.TypeOfBundle GetTypeOfBundle() => BundleManifest.TypeOfBundle.Cutscene;

    public bool IsCompletedBadgeObtained() => Progress.IsCompletedBadgeObtained;
}
