using System.CommandLine;
using Gloamery.Tools.Benchmarking;
using Gloamery.Tools.Looking;
using Gloamery.Tools.Playing;

var root = new RootCommand("Tools for developing and checking Gloamery.");
root.Subcommands.Add(LookCommand.Create());
root.Subcommands.Add(PlayCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
return root.Parse(args).Invoke();
