namespace Gloamery.ContentBuild;

/// <summary>The outcome of a content build.</summary>
/// <param name="Written">The ids of the bundles that had changed.</param>
public sealed record PackReport(IReadOnlyList<ContentMistake> Mistakes, IReadOnlyList<string> Written);
