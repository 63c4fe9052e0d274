/*
 * Declares the verb that photographs the game and turns its outcome into an exit code. Create
 * reads the options and narrows them through Pick, then Photograph goes through the chosen
 * languages one at a time. A single hidden window serves the whole run, while each language gets a
 * camera and a tour of its own. The UI culture is switched for the length of a tour and put back
 * afterwards. Problems are printed under their language and counted, so 0 means that none were
 * found.
 */
using System.CommandLine;
using System.Globalization;
using Gloamery.Desktop.Graphics;
using Gloamery.Desktop.Hosting;
using Gloamery.Robot;

namespace Gloamery.Tools.Screens;

/// <summary>The verb that photographs every screen and modal that a player can reach, in each language and size.</summary>
internal static class ScreensCommand
{
    /// <summary>
    /// Pick matches --size against these as width x height, so an entry added here is accepted and
    /// joins "all"; the option's description is separate text.
    /// </summary>
    private static readonly Resolution[] Sizes = [new(1280, 720, 60), new(1024, 768, 60), new(1680, 720, 60)];

    /// <summary>Each language is chosen as a player's would be: by the language of the machine, on a fresh record.</summary>
    private static readonly Dictionary<string, string> Languages = new() { ["en_GB"] = "en-GB", ["es_ES"] = "es-ES" };

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var size = new Option<string>("--size")
        {
            Description = "1280x720, 1024x768, 1680x720 or all.",
            DefaultValueFactory = _ => "all",
        };
        var language = new Option<string>("--language")
        {
            Description = "en_GB, es_ES or all.",
            DefaultValueFactory = _ => "all",
        };
        var device = new Option<Device>("--device") { Description = "What the robot plays and presses with." };
        var unreached = new Option<bool>("--unreached")
        {
            Description = "Also opens directly the screens that no road leads to yet, as \"unreached-\" pictures.",
        };
        var command = new Command(
            "screens",
            "Reaches every screen and modal by input events and writes a PNG of each, per language and size."
        )
        {
            folder,
            size,
            language,
            device,
            unreached,
        };
        command.SetAction(given =>
        {
            try
            {
                // Both picks are evaluated before Photograph is entered, so a mistyped size or
                // language ends the verb before a window is made.
                return Photograph(
                    given.GetRequiredValue(folder),
                    Pick(Sizes, given.GetRequiredValue(size), each => $"{each.Width}x{each.Height}"),
                    Pick([.. Languages.Keys], given.GetRequiredValue(language), each => each),
                    given.GetValue(device),
                    given.GetValue(unreached)
                );
            }
            catch (Exception failure) when (failure is DisplayException or ArgumentException)
            {
                // Only these two kinds of failure become a single line and exit code 1; others
                // leave the action as exceptions.
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// The match is exact and case-sensitive. "1024x768" gives an array of one, "all" gives the
    /// whole array, and "800x600" throws with the accepted names listed, so the result is never
    /// empty.
    /// </summary>
    private static T[] Pick<T>(T[] all, string wanted, Func<T, string> nameOf) =>
        wanted == "all" ? all
        : all.Where(each => nameOf(each) == wanted).ToArray() is { Length: > 0 } chosen ? chosen
        : throw new ArgumentException($"\"{wanted}\" is none of: all, {string.Join(", ", all.Select(nameOf))}.");

    private static int Photograph(string folder, Resolution[] sizes, string[] languages, Device device, bool unreached)
    {
        var failures = 0;
        using var window = new GameWindow(hidden: true);
        foreach (var language in languages)
        {
            Console.WriteLine(language);
            var machine = CultureInfo.CurrentUICulture;
            // Set before the tour starts, because the game takes its language from the machine's.
            // The key "es_ES" becomes the culture "es-ES".
            CultureInfo.CurrentUICulture = new CultureInfo(Languages[language]);
            var camera = new ScreenCamera(folder, language, sizes);
            var tour = new ScreenTour(camera, device);
            List<string> errors = [];
            try
            {
                tour.Run(window);
                errors.AddRange(tour.Errors);
                if (unreached)
                    errors.AddRange(new UnreachedScreens(camera).Visit(window).Select(error => $"unreached: {error}"));
            }
            finally
            {
                // Restored even when a tour throws, so that a language's culture does not outlast
                // its turn.
                CultureInfo.CurrentUICulture = machine;
            }
            foreach (
                var problem in errors
                    .Select(error => $"  error: {error}")
                    .Concat(camera.Faults.Select(fault => $"  fault: {fault}"))
            )
            {
                // A long problem, such as one with a stack trace, is cut to its first three lines
                // and still counts as one failure.
                Console.WriteLine(string.Join('\n', problem.Split('\n').Take(3)));
                failures++;
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
