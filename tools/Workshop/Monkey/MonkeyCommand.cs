using System.CommandLine;

namespace LunarCouturier.Workshop;

static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same game.",
            HelpName = "S",
            DefaultValueFactory = _ => Random.Shared.Next(),
        };
        var taps = new Option<int>("--taps")
        {
            Description = "How many taps, drags and waits to make.",
            HelpName = "N",
            DefaultValueFactory = _ => 1000,
        };
        var level = new LevelOption("Start from a save at this level.");
        var scene = new Option<string>("--scene") { Description = "Start in this scene.", HelpName = "NAME" };
        var date = new Option<DateOnly?>("--date")
        {
            Description = "Play on this day of the server's calendar, at ten in the morning, so that its events run.",
            HelpName = "YYYY-MM-DD",
        };
        var command = new Command("monkey", "Plays at random, looking for errors and dead ends.")
        {
            seed,
            taps,
            level,
            scene,
            date,
        };
        command.SetAction(arguments =>
        {
            var options = new JourneyOptions { Seed = arguments.GetValue(seed), Scene = arguments.GetValue(scene) };
            if (arguments.GetValue(date) is { } day)
                options = options with { Now = new(day, new TimeOnly(10, 0), TimeSpan.Zero) };
            return Run(options, arguments.GetValue(level), arguments.GetValue(taps), arguments.InvocationConfiguration);
        });
        return command;
    }

    static int Run(JourneyOptions options, int? level, int taps, InvocationConfiguration console)
    {
        Monkey? monkey = null;
        try
        {
            console.Error.WriteLine($"Playing {taps} moves with seed {options.Seed}...");
            using var game = level is { } start ? Journey.AtLevel(start, options) : Journey.Start(options);
            monkey = new(game, options.Seed);
            monkey.Play(taps);
            return 0;
        }
        catch (JourneyException fault)
        {
            console.Error.WriteLine($"Seed {options.Seed} failed at move {monkey?.MovesMade ?? 0}. {fault.Message}");
            return 1;
        }
        finally
        {
            console.Output.WriteLine($"Reached: {string.Join(", ", monkey?.PanelsReached ?? [])}");
        }
    }
}
