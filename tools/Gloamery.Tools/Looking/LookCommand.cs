/*
 * Defines the look verb, from its options to its exit code. Create declares the options, and the
 * action it sets turns their text into a LookRequest, has a Studio photograph it and saves the
 * sheet. Split and Numbers turn an option that was not given into an empty list, which leaves the
 * choice to the studio.
 */
using System.CommandLine;
using System.Globalization;
using Gloamery.Desktop.Graphics;

namespace Gloamery.Tools.Looking;

/// <summary>The verb that shows an artist one template, figure or scene through the real renderer.</summary>
internal static class LookCommand
{
    public static Command Create()
    {
        var subject = new Argument<string>("subject")
        {
            Description = "A template (\"car\" finds \"carTriggerable\") or a scene.",
        };
        var file = new Argument<string>("file") { Description = "The PNG to write." };
        Option<string?> states = Text("--state", "Animator states, separated by commas, or \"all\".");
        Option<string?> shots = Text("--shot", "Shots, separated by commas, or \"all\".");
        Option<string?> times = Text("--at", "Moments in quarter beats, separated by commas.");
        Option<string?> figure = Text("--figure", "Shows only the figure of this name.");
        Option<string?> camera = Text("--camera", "A camera of your own: x,y,z,towardX,towardY,towardZ[,fov].");
        Option<string?> turn = Text("--turn", "Degrees around a figure from its front, separated by commas.");
        Option<string?> size = Text("--size", "The size of each picture, as in 1280x720.");
        Option<string?> sky = Text("--sky", "The sky's colour as RRGGBB.");
        var quality = new Option<int>("--quality") { Description = "0 to 4.", DefaultValueFactory = _ => 3 };
        var timed = new Option<bool>("--time") { Description = "Also measures how long each picture takes to draw." };
        var command = new Command("look", "Draws a template or scene to a PNG; several pictures make a contact sheet.")
        {
            subject,
            file,
            states,
            shots,
            times,
            figure,
            camera,
            turn,
            size,
            sky,
            quality,
            timed,
        };
        command.SetAction(given =>
        {
            try
            {
                // The texts are converted inside the try, so a malformed number or colour ends as
                // a message and exit code 1. A size of 1280x720 becomes "1280,720" and then the
                // numbers 1280 and 720.
                var request = new LookRequest(given.GetRequiredValue(subject))
                {
                    States = Split(given.GetValue(states)),
                    Shots = Split(given.GetValue(shots)),
                    Times = Numbers(given.GetValue(times)),
                    Figure = given.GetValue(figure),
                    Camera = Numbers(given.GetValue(camera)),
                    Turns = Numbers(given.GetValue(turn)),
                    Size = Numbers(given.GetValue(size)?.Replace('x', ',')),
                    Sky = given.GetValue(sky) is { } hex ? Color.Hex(Convert.ToUInt32(hex, 16)) : null,
                    Quality = given.GetValue(quality),
                    IsTimed = given.GetValue(timed),
                };
                using var studio = new Studio(request);
                studio.Photograph().Save(given.GetRequiredValue(file));
                // Errors are logged while the pictures are drawn, so the flag is read only after
                // Photograph. The sheet has been saved by then, even when the exit code is 1.
                return studio.HadErrors ? 1 : 0;
            }
            catch (Exception failure)
                when (failure is DisplayException or FormatException or KeyNotFoundException or IOException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    private static Option<string?> Text(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// "idle, run" gives "idle" and "run". Blank entries are kept, so in Numbers "1,,2" fails with
    /// a FormatException instead of losing a place.
    /// </summary>
    private static string[] Split(string? list) => list?.Split(',', StringSplitOptions.TrimEntries) ?? [];

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign on every machine, as the comma
    /// already separates the entries.
    /// </summary>
    private static float[] Numbers(string? list) =>
        [.. Split(list).Select(each => float.Parse(each, CultureInfo.InvariantCulture))];
}
