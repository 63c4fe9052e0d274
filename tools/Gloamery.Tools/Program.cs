using System.CommandLine;

var root = new RootCommand("Tools for developing and checking Gloamery.");
return root.Parse(args).Invoke();
