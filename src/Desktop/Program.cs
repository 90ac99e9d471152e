/*
 * Reads the command line, then either cooks the art and exits or plays the game. Play builds
 * things in the order in which they need each other: the folder's lock, the log, the server link,
 * the window, the stage and the speaker. The loop then holds the thread until the game ends, and
 * the usings take everything down in reverse. A failure that StartupNotice can explain becomes a
 * message and exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using LunarCouturier.Desktop;
using LunarCouturier.Game.Shell;

var data = new Option<string>("--data")
{
    Description = "The folder that keeps your progress.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Machine.DefaultDataFolder,
};
var server = new Option<string>("--server")
{
    Description = "Play on a server that ./workshop serve runs, in place of your own.",
    HelpName = "URL",
};
var scene = new Option<string>("--scene")
{
    Description = "Start in another scene than the game's own.",
    HelpName = "NAME",
};

var drill = new Option<int?>("--drill")
{
    Description = "Plays by itself with this seed, saving, buying and uploading, for ./workshop crash.",
    HelpName = "SEED",
    Hidden = true,
};

var cook = new Option<bool>("--cook")
{
    Description =
        "Parses the pictures of all the art into the folder beside the program, as ./play does when it builds.",
    Hidden = true,
};

var play = new RootCommand("Plays Lunar Couturier.") { data, server, scene, drill, cook };
play.SetAction(options =>
{
    // Asked before the data folder is looked at, so cooking neither needs nor locks one.
    if (options.GetValue(cook))
        return Cooking.Run();
    try
    {
        // An empty name is refused here, inside the try, so that the player gets the notice; a
        // relative one is resolved against the working directory.
        var dataFolder = options.GetRequiredValue(data) is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : throw new StartupException("--data needs the name of a folder.");
        Play(dataFolder, options.GetValue(server), options.GetValue(scene), options.GetValue(drill));
        return 0;
    }
    catch (Exception fault) when (StartupNotice.Explain(fault) is { } message)
    {
        // A fault that Explain answers with null never gets here: the filter fails, and the
        // exception travels on out of this action.
        StartupNotice.Show(message);
        return 1;
    }
});
return play.Parse(args).Invoke();

static void Play(string dataFolder, string? server, string? scene, int? drill)
{
    // Taken before the log, since opening the log empties the one of the last run, and released
    // last, after the log is closed.
    using var folderLock = new FolderLock(dataFolder);
    using var logFile = new LogFile(dataFolder);
    var icon = Task.Run(() => DrawIcon(logFile.Log));
    using var link = new ServerLink(server, dataFolder, logFile.Log);
    using var window = new Window();
    logFile.Log.Info($"Drawing with {window.Graphics}.");

    var stage = new Stage(Machine.HostFor(dataFolder, window.Graphics, logFile.Log, link.Http));
    GameShell.Start(stage);
    if (scene != null && !stage.Scenes.Contains(scene))
        throw new StartupException(
            $"There is no scene \"{scene}\". The scenes are: {string.Join(", ", stage.Scenes.Names)}."
        );
    if (scene != null)
        stage.LoadScene(scene);
    if (drill is { } seed)
        Drill.Start(seed);

    stage.Background(() => icon, drawn => window.SetIcon(drawn.Result));
    using var speaker = new Speaker(stage.Mixer, stage.Log);
    new Loop(window, stage).Run();
    // Must follow Run, which ends by telling the stage to quit, and precede the disposal of the
    // link, whose HttpClient the stage uses.
    ServerLink.Drain(stage);
}

// Drawn while the window opens, which also warms the SVG reader up for the first screen's pictures.
static Bitmap? DrawIcon(Logbook log) => new Assets(log, Content.PathOf("art")).Sprite("app/icon")?.ToBitmap(width: 128);
