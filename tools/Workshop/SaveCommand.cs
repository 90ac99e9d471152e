/*
 * Defines the save command, which writes a sample save into a chosen folder. Create declares the
 * options and hands their values to Make, which has SampleSave write through a Host set to that
 * folder. Make's result is the exit code: 0 once saved, 1 when the disk refuses.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

static class SaveCommand
{
    public static Command Create()
    {
        var level = new LevelOption("The level to play next.") { Required = true };
        var data = new Option<string>("--data")
        {
            Description = "A folder that has no save yet.",
            HelpName = "DIR",
            Required = true,
        };
        var over = new Option<bool>("--story-over")
        {
            Description = "Ends the story, for a main screen that offers no chapter.",
        };
        var command = new Command("save", "Makes the save of a player who has reached a level.") { level, data, over };
        // Both options are required, so parsing fails before this action if either is missing, and
        // the level can be unwrapped here.
        command.SetAction(arguments =>
            Make(
                arguments.GetRequiredValue(level)!.Value,
                arguments.GetRequiredValue(data),
                arguments.GetValue(over) ? SavedStory.Over : SavedStory.AtLevel,
                arguments.InvocationConfiguration
            )
        );
        return command;
    }

    static int Make(int level, string folder, SavedStory story, InvocationConfiguration console)
    {
        try
        {
            // The folder reaches the save only through the Host, so the write goes where --data
            // points.
            SampleSave.Write(new(new Host { DataFolder = folder }), level, story);
            console.Output.WriteLine($"Saved at level {level}. Open it with ./play --data {folder}");
            return 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Only file and access errors end as a message and a 1; other exceptions pass through.
            console.Error.WriteLine($"Nothing was written. {fault.Message}");
            return 1;
        }
    }
}
