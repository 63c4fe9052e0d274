/*
 * Runs the content build from the command line: it checks the arguments, sets up the headless
 * host, packs the bundles and prints the mistakes to standard error. The exit code is 0 without
 * mistakes, 1 with any, and 2 for wrong arguments.
 */
using Gloamery.ContentBuild;

if (args is not [var sources, var output, var audioCache, var settingsFile])
{
    Console.Error.WriteLine(
        "Usage: Gloamery.ContentBuild <content folder> <output folder> <audio cache> <settings file>"
    );
    return 2;
}

// The keys are settings, which only a running app has.
using var host = new HeadlessHost(settings: Settings.Load(settingsFile, GameSettings.EnvironmentPrefix));
var report = new ContentPacker(sources, output, audioCache, new BuildProgress(Console.Out)).Pack();
foreach (var mistake in report.Mistakes)
    Console.Error.WriteLine($"{mistake.Place}: error CONTENT: {mistake.Reason}");
if (report.Written.Count > 0)
    Console.WriteLine($"Packed {report.Written.Count} bundles.");
// Bundles may have been written even when this is 1.
return report.Mistakes.Count == 0 ? 0 : 1;
