/*
 * Offers the crash command, which shares the kills out among one to four crash runs, each on a
 * data folder of its own. Create binds the options to Run, which prepares the runs one by one,
 * plays them in parallel, adds up their counts and turns their faults into the exit code.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

static class CrashCommand
{
    public static Command Create()
    {
        var kills = new Option<int>("--kills")
        {
            Description = "How many times to kill the game.",
            HelpName = "N",
            DefaultValueFactory = _ => 200,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed kills at the same moments.",
            HelpName = "S",
            DefaultValueFactory = _ => Random.Shared.Next(),
        };
        var command = new Command(
            "crash",
            "Kills the real game with SIGKILL while it saves, buys and uploads, and checks what each restart finds."
        )
        {
            kills,
            seed,
        };
        command.SetAction(arguments =>
            Run(arguments.GetValue(kills), arguments.GetValue(seed), arguments.InvocationConfiguration)
        );
        return command;
    }

    static int Run(int kills, int seed, InvocationConfiguration console)
    {
        // A quarter of the processors, within 1 to 4: 8 give two lanes, 2 give one. The lanes
        // shape the seeds and shares below, so repeating a run takes the same number of them.
        var lanes = Math.Clamp(Math.Min(kills, Environment.ProcessorCount / 4), 1, 4);
        console.Error.WriteLine($"Killing the game {kills} times with seed {seed}, in {lanes} data folders...");
        var done = 0;
        // The first lanes take the remainder: 10 kills in 4 lanes make 3, 3, 2 and 2. ToList
        // prepares them here in turn, because Prepare uses the game's statics.
        var runs = Enumerable
            .Range(0, lanes)
            .Select(lane => new CrashRun(seed + lane, kills / lanes + (lane < kills % lanes ? 1 : 0)).Prepare())
            .ToList();
        Parallel.ForEach(
            runs,
            new() { MaxDegreeOfParallelism = lanes },
            run =>
                run.Play(() =>
                {
                    // Lanes call this from several threads, so the returned count is used rather
                    // than done.
                    var count = Interlocked.Increment(ref done);
                    if (count % 10 == 0 || count == kills)
                        console.Error.WriteLine($"  {count} of {kills} kills");
                })
        );
        var faults = runs.SelectMany(run => run.Faults).ToList();
        console.Output.WriteLine(
            $"kills {runs.Sum(run => run.Kills)}, restarts checked {runs.Sum(run => run.Restarts)}, "
                + $"saves asked for {runs.Sum(run => run.SavesAsked)}, purchases asked for {runs.Sum(run => run.PurchasesAsked)}, "
                + $"orders paid {runs.Sum(run => run.OrdersPaid)}, garments checked {runs.Sum(run => run.GarmentKills)}, "
                + $"recoveries from a disk that refused the save {runs.Sum(run => run.Recoveries)}, "
                + $"faults {faults.Count}"
        );
        foreach (var fault in faults)
            console.Output.WriteLine(fault);
        // One fault in any lane keeps the folders of all of them.
        foreach (var run in runs)
            run.Dispose(keep: faults.Count > 0);
        return faults.Count == 0 ? 0 : 1;
    }
}
