/*
 * Defines the monkey command, which lets a Monkey play one game or a series of them. The action
 * built in Create turns the arguments into JourneyOptions and sends a count above one to Series,
 * which calls Run once for each game; a single game goes straight to Run. Run owns the journey and
 * turns a JourneyException into a result, so one failed game does not stop a series. The exit code
 * is 0 only when no game failed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace LunarCouturier.Workshop;

static class MonkeyCommand
{
    /// <summary>
    /// The levels that a series of runs starts from in turn, from the first lessons to the last pages. A new player, who
    /// has no save, meets the loading screen and the prologue that every save has left behind.
    /// </summary>
    static readonly int?[] StartingLevels =
    [
        1,
        5,
        12,
        20,
        31,
        45,
        60,
        100,
        200,
        400,
        800,
        1500,
        3,
        8,
        15,
        25,
        38,
        52,
        null,
    ];

    /// <summary>
    /// Every activity of the server's calendar comes round within four weeks. A step that shares no factor with the cycle
    /// lands a series of runs on each of its days before any twice.
    /// </summary>
    const int CalendarCycle = 28;

    /// <summary>
    /// Five and 28 share no factor, so runs 0 to 27 land on 28 different days: run 5 on day 25, run
    /// 6 on day 2 (30 % 28), and run 28 on day 0 again.
    /// </summary>
    const int DaysBetweenRuns = 5;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same game. A series of runs counts up from it.",
            HelpName = "S",
            DefaultValueFactory = _ => Random.Shared.Next(),
        };
        var taps = new Option<int>("--taps")
        {
            Description = "How many taps, drags and waits to make in each run.",
            HelpName = "N",
            DefaultValueFactory = _ => 1000,
        };
        var runs = new Option<int>("--runs")
        {
            Description =
                "Play this many games one after another, each from its own seed, level and day unless those are given, "
                + "and sum up their moves and the panels they reached.",
            HelpName = "K",
            DefaultValueFactory = _ => 1,
        };
        // A count of zero would otherwise fall through to the single run below, since only counts
        // above one go to Series.
        runs.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("There must be at least one run.");
        });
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
            runs,
            level,
            scene,
            date,
        };
        command.SetAction(arguments =>
        {
            var options = new JourneyOptions { Seed = arguments.GetValue(seed), Scene = arguments.GetValue(scene) };
            var (day, start, console) = (
                arguments.GetValue(date),
                arguments.GetValue(level),
                arguments.InvocationConfiguration
            );
            // The pattern binds count whatever its value, then tests it, so a count of one goes on
            // to the single run below.
            if (arguments.GetValue(runs) is var count and > 1)
                return Series(options, start, day, count, arguments.GetValue(taps), console);
            // Without a date, a single run keeps the time that JourneyOptions starts with, while a
            // series always plays at ten.
            if (day is { } fixedDay)
                options = options with { Now = AtTen(fixedDay) };
            return Run(options, start, arguments.GetValue(taps), console).IsClean ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The offset is zero, so the hour is in UTC, as is the first day that Series counts from.
    /// </summary>
    static DateTimeOffset AtTen(DateOnly day) => new(day, new TimeOnly(10, 0), TimeSpan.Zero);

    static int Series(
        JourneyOptions first,
        int? level,
        DateOnly? day,
        int count,
        int taps,
        InvocationConfiguration console
    )
    {
        var clock = Stopwatch.StartNew();
        var (moves, faults) = (0L, 0);
        SortedSet<string> reached = [];
        var firstDay = DateOnly.FromDateTime(first.Now.UtcDateTime);
        for (var run = 0; run < count; run++)
        {
            // Seed, day and level all follow from the run's index, so a failed run can be played
            // again by itself. With seed 100, run 6 has seed 106, the day two after the first and
            // level 60. A given date or level holds for the whole series instead.
            var options = first with
            {
                Seed = first.Seed + run,
                Now = AtTen(day ?? firstDay.AddDays(run * DaysBetweenRuns % CalendarCycle)),
            };
            // The list has 19 entries, so run 18 takes the null and starts as a new player, and
            // run 19 is back at level 1.
            var (isClean, monkey) = Run(options, level ?? StartingLevels[run % StartingLevels.Length], taps, console);
            // The monkey is null when the journey failed before play began; such a run adds a
            // fault but no moves or panels.
            moves += monkey?.MovesMade ?? 0;
            faults += isClean ? 0 : 1;
            reached.UnionWith(monkey?.PanelsReached ?? []);
        }

        // Reached also holds scene and template names that are not in this enum, so the two counts
        // printed need not add up to the number of panel types.
        var never = Enum.GetNames<UIPanelType>().Where(panel => !reached.Contains(panel)).ToArray();
        console.Output.WriteLine(
            $"{count} runs, {moves} moves in {clock.Elapsed.TotalSeconds:0} s, {faults} failed."
                + $"\nReached in all ({reached.Count}): {string.Join(", ", reached)}"
                + $"\nNever reached ({never.Length}): {string.Join(", ", never)}"
        );
        return faults == 0 ? 0 : 1;
    }

    static (bool IsClean, Monkey? Monkey) Run(
        JourneyOptions options,
        int? level,
        int taps,
        InvocationConfiguration console
    )
    {
        // Declared outside the try so that the catch and the finally can still report how far the
        // monkey got.
        Monkey? monkey = null;
        try
        {
            console.Error.WriteLine(
                $"Playing {taps} moves with seed {options.Seed}"
                    + $"{(level is { } at ? $" from level {at}" : "")} on {options.Now:yyyy-MM-dd}..."
            );
            // The journey is disposed on leaving the try, before the catch reports; the move count
            // and panels live in the monkey and outlast it.
            using var game = level is { } start ? Journey.AtLevel(start, options) : Journey.Start(options);
            monkey = new(game, options.Seed);
            monkey.Play(taps);
            return (true, monkey);
        }
        catch (JourneyException fault)
        {
            // Only a JourneyException counts as a failed game. Any other exception leaves this
            // method and ends the series with it.
            console.Error.WriteLine($"Seed {options.Seed} failed at move {monkey?.MovesMade ?? 0}. {fault.Message}");
            return (false, monkey);
        }
        finally
        {
            console.Output.WriteLine($"Reached: {string.Join(", ", monkey?.PanelsReached ?? [])}");
        }
    }
}
