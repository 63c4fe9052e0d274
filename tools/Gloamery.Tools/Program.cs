using System.CommandLine;
using Gloamery.Tools.Looking;

var root = new RootCommand("Tools for developing and checking Gloamery.");
root.Subcommands.Add(LookCommand.Create());
return root.Parse(args).Invoke();
