namespace Gloamery.Game.Content;

/// <summary>A monster, or a skin for the hero or the doll.</summary>
public sealed class TriggerableUIInfoData(BundleManifest manifest) : BundleUIInfoData(manifest)
{
    public bool IsSkin { get; } = manifest.IsSkin;

    public override BundleManifest.TypeOfBundle GetTypeOfBundle() => BundleManifest.TypeOfBundle.Triggerable;
}
