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
        var written = 0;
        console.Output.WriteLine("level,type,seed,result,moves_left,ticks");
        Playtester.ForEach(
            levels,
            jobs,
            (tester, level) =>
            {
                var board = File.ReadAllText(LevelGrid.PathOf(File.Exists(LevelGrid.PathOf(level)) ? level : 0));
                var plays = Array.ConvertAll(seeds, seed => tester.Play(level, board, seed));
                lock (played)
                {
                    played[level] = plays;
                    for (; written < levels.Length && played.TryGetValue(levels[written], out var next); written++)
                        Write(levels[written], next, console);
                }
            }
        );
        return played.Values.Any(plays => plays.Any(play => play.IsFaulty)) ? 1 : 0;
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
        var haul = plays.Select(play => play.Haul).Order().ElementAt(plays.Length / 2);
        console.Error.WriteLine(
            $"Level {level}: won {plays.Count(play => play.IsWon)} of {plays.Length}{(haul > 0 ? $", median haul {haul}" : "")}"
        );
    }
}
