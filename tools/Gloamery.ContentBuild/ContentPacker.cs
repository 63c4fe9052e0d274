/*
 * Runs a content build in stages: plan the bundles, render missing audio, write bundles and
 * language files in parallel, then write the catalogs. The stages share one Mistakes list, and
 * once it holds anything the later stages are skipped. PackedFolder decides which files need
 * writing, and the report returns the mistakes with the ids of the bundles written.
 */
using System.Text;

namespace Gloamery.ContentBuild;

/// <summary>Turns the content's sources into the bundles, catalogs and language list that the game reads.</summary>
public sealed class ContentPacker(
    string sourceFolder,
    string outputFolder,
    string audioCache,
    BuildProgress? progress = null
)
{
    private readonly BuildProgress progress = progress ?? BuildProgress.Silent;

    /// <summary>Packs what has changed, with the running app's keys. After a mistake the catalogs are left as they were.</summary>
    public PackReport Pack()
    {
        var mistakes = new Mistakes();
        var sources = new SourceFolder(sourceFolder);
        var languages = new Languages(sources, mistakes);
        var audio = new AudioLibrary(sources, audioCache);
        var output = new PackedFolder(outputFolder, SecurityUtils.InitializeGameDataEncryptor());

        var plans = new ContentPlanner(sources, languages, audio, mistakes).Plan();
        if (!mistakes.Any)
            audio.RenderMissing(mistakes, progress);
        if (!mistakes.Any)
        {
            var packed = progress.Count(plans.Count, (done, total) => $"packed {done} of {total} bundles");
            Parallel.Invoke(
                () => mistakes.Try(() => WriteLanguageList(languages, output)),
                () =>
                    Parallel.ForEach(
                        plans,
                        plan =>
                        {
                            mistakes.Try(() => output.WriteBundle(plan));
                            packed.Done();
                        }
                    )
            );
        }
        // Must come after the bundles are written: WriteBundle puts checksum, size and date into
        // the manifests that the catalogs list, and WriteCatalogs clears the score data from those
        // same manifests.
        if (!mistakes.Any)
            output.WriteCatalogs(plans);
        // Bundles can be listed as written even when a mistake kept the catalogs from being
        // written.
        return new PackReport(mistakes.ToList(), output.Written);
    }

    private static void WriteLanguageList(Languages languages, PackedFolder output)
    {
        output.WriteLanguageFile(ResourceManager.LANGUAGES_TEXT_FILE_NAME, Encoding.UTF8.GetBytes(languages.Index));
        foreach (var code in languages.Codes)
            output.WriteLanguageFile($"{code}.png", languages.FlagPng(code));
    }
}
