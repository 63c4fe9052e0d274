/*
 * Gathers the tools' verbs under one root command, each built by its own Create. The arguments
 * choose which one runs, and its result becomes the exit code of the process.
 */
using System.CommandLine;
using Gloamery.Tools.Benchmarking;
using Gloamery.Tools.Checking;
using Gloamery.Tools.Looking;
using Gloamery.Tools.Playing;
using Gloamery.Tools.Screens;
using Gloamery.Tools.Workbench;

var root = new RootCommand("Tools for developing and checking Gloamery.");
root.Subcommands.Add(LookCommand.Create());
root.Subcommands.Add(PlayCommand.Create());
root.Subcommands.Add(CampaignCommand.Create());
root.Subcommands.Add(CheckCommand.Create());
root.Subcommands.Add(ScreensCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
root.Subcommands.Add(WorkbenchCommand.Create());
return root.Parse(args).Invoke();
