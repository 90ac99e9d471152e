/*
 * Builds the season command and runs it. Create declares the options and binds an action that
 * copies their parsed values into a SeasonPlan. Run opens a game for that plan, plays it through a
 * Season and turns the outcome into an exit code: 0 for a season played through, 1 for a
 * JourneyException. Progress and faults go to the error stream and the closing summary to the
 * output stream, so redirecting the output captures the summary alone.
 */
using System.CommandLine;
using System.Diagnostics;

namespace LunarCouturier.Workshop;

static class SeasonCommand
{
    public static Command Create()
    {
        var days = new Option<int>("--days")
        {
            Description = "How many days to play.",
            HelpName = "N",
            DefaultValueFactory = _ => 30,
        };
        var levels = new Option<int>("--levels-per-day")
        {
            Description = "How many levels she starts in a day, while she has lives.",
            HelpName = "N",
            DefaultValueFactory = _ => 10,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same season.",
            HelpName = "S",
            DefaultValueFactory = _ => 1,
        };
        // Has no default, so the plan's DataFolder is null when the option is left out.
        var data = new Option<string?>("--data")
        {
            Description = "A folder with no save, to keep the season's save and server in.",
            HelpName = "DIR",
        };
        var command = new Command(
            "season",
            "Plays a newcomer's first days from no save, restarting every day: levels, the story, the daily tasks, "
                + "the newcomer week, the pass and a purchase, a team and its competitions, and Valentine's Day."
        )
        {
            days,
            levels,
            seed,
            data,
        };
        command.SetAction(arguments =>
            Run(
                new()
                {
                    Days = arguments.GetValue(days),
                    LevelsPerDay = arguments.GetValue(levels),
                    Seed = arguments.GetValue(seed),
                    DataFolder = arguments.GetValue(data),
                },
                arguments.InvocationConfiguration
            )
        );
        return command;
    }

    const string FailurePicture = "artifacts/season-failure.png";

    static int Run(SeasonPlan plan, InvocationConfiguration console)
    {
        var clock = Stopwatch.StartNew();
        // Declared outside the try so that the catch and the finally can reach it. It stays null
        // if Open or the constructor throws; the fault is then reported for day 0 and no summary
        // is printed.
        Season? season = null;
        try
        {
            console.Error.WriteLine($"Playing {plan.Days} days with seed {plan.Seed}...");
            // Disposed on leaving the try block, before the finally asks the season for its
            // summary.
            using var game = Season.Open(plan);
            season = new(game, plan);
            season.Play(day => console.Error.WriteLine(day));
            return 0;
        }
        catch (JourneyException fault)
        {
            console.Error.WriteLine($"The season failed on day {season?.Day ?? 0}. {fault.Message}");
            season?.Journey.Screenshot(FailurePicture);
            console.Error.WriteLine($"The screen at that moment is in {FailurePicture}.");
            return 1;
        }
        finally
        {
            if (season != null)
                console.Output.WriteLine(season.Summary(clock.Elapsed));
        }
    }
}
