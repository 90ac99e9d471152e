/*
 * Turns the autoplay command line into bot plays and reports on them. Create hands the parsed
 * options to Run, which has Playtester work through the levels and plays each level once per seed.
 * Workers share the dictionary of finished plays, the list of rates and the count of levels
 * written, all changed under one lock. CSV rows go to standard output, while the line on each
 * level and the closing summary go to standard error, so the CSV can be piped on its own.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

static class AutoplayCommand
{
    public static Command Create()
    {
        var levels = new LevelsOption();
        var seeds = new CountOption("--seeds", "How many plays of each level.", 20);
        var seed = new Option<int>("--seed")
        {
            Description = "The first seed.",
            HelpName = "S",
            DefaultValueFactory = _ => 1,
        };
        var jobs = CountOption.Jobs();
        var command = new Command("autoplay", "Has the bot play levels, and writes a line of CSV for each play.")
        {
            levels,
            seeds,
            seed,
            jobs,
        };
        // Seeds run on from the first: --seed 5 with --seeds 3 plays 5, 6 and 7.
        command.SetAction(arguments =>
            Run(
                arguments.GetRequiredValue(levels),
                [.. Enumerable.Range(0, arguments.GetValue(seeds)).Select(i => arguments.GetValue(seed) + i)],
                arguments.GetValue(jobs),
                arguments.InvocationConfiguration
            )
        );
        return command;
    }

    static int Run(int[] levels, int[] seeds, int jobs, InvocationConfiguration console)
    {
        var played = new Dictionary<int, Play[]>();
        var rates = new List<Rate>();
        var written = 0;
        console.Output.WriteLine("level,type,seed,result,moves_left,ticks");
        Playtester.ForEach(
            levels,
            jobs,
            (tester, level) =>
            {
                // A level with no board file of its own is played on the board of level 0.
                var board = File.ReadAllText(LevelGrid.PathOf(File.Exists(LevelGrid.PathOf(level)) ? level : 0));
                var plays = Array.ConvertAll(seeds, seed => tester.Play(level, board, seed));
                lock (played)
                {
                    played[level] = plays;
                    rates.Add(Rate.Of(level, board, plays));
                    // Levels may finish in any order but are written in the order asked for. If 2
                    // finishes before 1 it waits in the dictionary, and when 1 arrives the loop
                    // writes both.
                    for (; written < levels.Length && played.TryGetValue(levels[written], out var next); written++)
                        Write(levels[written], next, console);
                }
            }
        );
        foreach (var line in Summarise(rates, isBandWide: seeds.Length >= Band.Seeds))
            console.Error.WriteLine(line);
        // A faulty play makes the exit code 1; a missed band is only reported.
        return played.Values.Any(plays => plays.Any(play => play.IsFaulty)) ? 1 : 0;
    }

    /// <summary>The mean of each band, and the levels that miss theirs. A few seeds say little of one level.</summary>
    static IEnumerable<string> Summarise(List<Rate> rates, bool isBandWide)
    {
        if (isBandWide)
        {
            // Rates were added as levels finished, hence the sort.
            foreach (var rate in rates.OrderBy(rate => rate.Level))
            {
                if (Band.Of(rate.Level).Miss(rate) is { } miss)
                    yield return $"Level {rate.Level} misses its band: {miss}.";
            }
        }
        foreach (var band in Band.All)
        {
            var percents = rates.Where(rate => Band.Of(rate.Level) == band).Select(rate => rate.Percent).ToList();
            // A band with no level played has no average to take.
            if (percents.Count == 0)
                continue;
            var mean = percents.Average();
            yield return $"{band.Name}: {percents.Count} levels, won {mean:0.#}% on average"
                + (band.MissOfMean(mean) is { } miss ? $"; {miss}" : $", within {band.LeastMean}-{band.MostMean}%");
        }
    }

    static void Write(int level, Play[] plays, InvocationConfiguration console)
    {
        foreach (var play in plays)
        {
            var result = $"{play.Verdict}".ToLowerInvariant();
            console.Output.WriteLine(
                $"{level},{LevelExc.list[level].type},{play.Seed},{result},{play.MovesLeft},{play.Ticks}"
            );
        }
        // For an even number of plays this takes the upper of the middle two: of 20, the eleventh
        // smallest. It needs at least one play, which CountOption sees to.
        var haul = plays.Select(play => play.Haul).Order().ElementAt(plays.Length / 2);
        console.Error.WriteLine(
            $"Level {level}: won {plays.Count(play => play.IsWon)} of {plays.Length}{(haul > 0 ? $", median haul {haul}" : "")}"
        );
    }
}
