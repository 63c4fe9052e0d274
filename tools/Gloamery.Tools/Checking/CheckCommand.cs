/*
 * Builds the `check` verb, whose action settles on a root folder, reads the built content, prints
 * the problems of the reader and of the judge together, and turns their count into the exit code.
 */
using System.CommandLine;

namespace Gloamery.Tools.Checking;

/// <summary>The verb that judges the built content: references, texts, animator states, charts and locks.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var root = new Option<string?>("--root")
        {
            Description = "The folder that holds content/, for the places of faults. By default the checkout's.",
        };
        var command = new Command("check", "Checks the built content, and prints one line for each fault.") { root };
        command.SetAction(given =>
        {
            var folder = given.GetValue(root) ?? ContentSources.FindRoot();
            // Stops before anything is read, with the message on the error stream, so a wrong
            // `--root` is not reported as a fault of the content.
            if (!Directory.Exists(Path.Combine(folder, "content")))
            {
                given.InvocationConfiguration.Error.WriteLine($"{folder} holds no content folder.");
                return 1;
            }
            var sources = new ContentSources(folder);
            var reader = new ShippedReader(sources);
            var content = reader.Read();
            // Distinct keeps equal problems from being printed and counted twice.
            var problems = reader.Problems.Concat(ContentCheck.Judge(content)).Distinct().ToList();
            foreach (var problem in problems)
                Console.WriteLine(problem);
            Console.WriteLine(
                problems.Count == 0
                    ? $"Checked {content.Bundles.Count} bundles and {content.Charts.Count} charts: no faults."
                    : $"{problems.Count} {(problems.Count == 1 ? "fault" : "faults")}."
            );
            // A missing content folder also gives 1, so the code alone does not tell the two
            // apart.
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
