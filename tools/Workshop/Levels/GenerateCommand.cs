/*
 * Implements the generate command, which gives levels a board and a measured win rate. Run skips
 * levels whose stored rate still matches their file, measures hand-made boards as they are, and
 * has a Tuner draw the rest. Finished rates go into one shared dictionary that is saved under a
 * lock. At the end the rules are checked for the whole game, not just for the chosen levels, and a
 * fault makes the exit code 1.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

static class GenerateCommand
{
    public static Command Create()
    {
        var levels = new LevelsOption();
        var again = new Option<bool>("--again")
        {
            Description = "Also redoes the levels that are measured already, as a change of rules calls for.",
        };
        var jobs = CountOption.Jobs();
        var command = new Command(
            "generate",
            "Draws and tunes boards, measures the hand-made ones, and checks them all."
        )
        {
            levels,
            again,
            jobs,
        };
        command.SetAction(arguments =>
            Run(arguments.GetRequiredValue(levels), arguments.GetValue(again), arguments.GetValue(jobs))
        );
        return command;
    }

    /// <summary>Each level is saved as it is finished, so a run that is cut short can be taken up again.</summary>
    static int Run(int[] levels, bool again, int jobs)
    {
        var rates = Rate.Load();
        // The list is complete before the first level is played, so IsMeasured reads the rates
        // before the callbacks change them.
        Playtester.ForEach(
            [.. levels.Where(level => again || !IsMeasured(level))],
            jobs,
            (tester, level) =>
            {
                var rate = LevelFiles.IsHandMade(level) ? Measure(tester, level) : Generate(tester, level);
                Console.Error.WriteLine($"Level {level}: {(rate == null ? "no board" : $"{rate.Percent}% won")}");
                if (rate == null)
                    return;
                // Guards both the dictionary and its file, since Save goes through all the rates.
                lock (rates)
                {
                    rates[level] = rate;
                    Rate.Save(rates.Values);
                }
            }
        );

        List<string> faults = [.. LevelRules.Check(), .. LevelRules.CheckRates(rates)];
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;

        // The digest ties a rate to the exact text of a board, so an edited file counts as
        // unmeasured.
        bool IsMeasured(int level) =>
            LevelFiles.Read(level) is { } board && rates.GetValueOrDefault(level)?.Board == Rate.Digest(board);
    }

    static Rate? Measure(Playtester tester, int level) =>
        LevelFiles.Read(level) is { } board
            ? Rate.Of(
                level,
                board,
                [.. Enumerable.Range(1, Band.Seeds).Select(seed => tester.Play(level, board, seed))]
            )
            : null;

    static Rate? Generate(Playtester tester, int level)
    {
        // Without a result nothing is written, and an earlier file and rate stay as they are.
        if (new Tuner(tester, level).Tune() is not var (board, rate))
            return null;
        File.WriteAllText(LevelGrid.PathOf(level), board);
        return rate;
    }
}
