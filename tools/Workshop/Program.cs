using System.CommandLine;

var workshop = new RootCommand("Tools for making and checking Lunar Couturier.");
return workshop.Parse(args).Invoke();
