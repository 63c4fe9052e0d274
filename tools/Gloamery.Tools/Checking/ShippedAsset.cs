namespace Gloamery.Tools.Checking;

/// <summary>An asset as a bundle holds it; texts, templates and scenes keep their words.</summary>
public sealed record ShippedAsset(AssetKind Kind, string Name, string Text = "");
