using System.CommandLine;
using LunarCouturier.Workshop;
using LunarCouturier.Workshop.Sounds;

PrivateFolders.Use();
var workshop = new RootCommand("Tools for making and checking Lunar Couturier.")
{
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    CrashCommand.Create(),
    FuzzCommand.Create(),
    MonkeyCommand.Create(),
    GalleryCommand.Create(),
    GenerateCommand.Create(),
    SeasonCommand.Create(),
    SaveCommand.Create(),
    ServeCommand.Create(),
    SoundsCommand.Create(),
    WardrobeCommand.Create(),
};
return workshop.Parse(args).Invoke();
