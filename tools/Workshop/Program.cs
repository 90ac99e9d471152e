using System.CommandLine;
using LunarCouturier.Workshop.Sounds;

var workshop = new RootCommand("Tools for making and checking Lunar Couturier.") { SoundsCommand.Create() };
return workshop.Parse(args).Invoke();
