using System.CommandLine;
using System.CommandLine.Help;
using LunarCouturier.Desktop;
using LunarCouturier.Workshop;
using LunarCouturier.Workshop.Load;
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
    LoadCommand.Create(),
    SeasonCommand.Create(),
    SaveCommand.Create(),
    ServeCommand.Create(),
    SoundsCommand.Create(),
    WardrobeCommand.Create(),
};

// The workshop's own build parses the frames of the boards that its exhibits play as well, as the game's build does
// for the levels, so that a bench's first sitting parses what a player's would.
var cook = new Option<bool>("--cook") { Hidden = true };
workshop.Options.Add(cook);
workshop.SetAction(options =>
    options.GetValue(cook) ? Cooking.Run(BoardExhibits.Boards) : new HelpAction().Invoke(options)
);
return workshop.Parse(args).Invoke();
