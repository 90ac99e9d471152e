using System.CommandLine;

namespace LunarCouturier.Workshop;

static class FuzzCommand
{
    public static Command Create()
    {
        var cases = new Option<int>("--cases")
        {
            Description = "How many spoilt inputs to try, shared among saves, caches, levels and server replies.",
            HelpName = "N",
            DefaultValueFactory = _ => 10_000,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed spoils the same way.",
            HelpName = "S",
            DefaultValueFactory = _ => Random.Shared.Next(),
        };
        var command = new Command(
            "fuzz",
            "Feeds the game spoilt saves, kept replies, boards and server replies, a failing server, a read-only or "
                + "full data folder and a clock set back and forward, and checks that it says what is wrong, goes on and keeps the good save."
        )
        {
            cases,
            seed,
        };
        command.SetAction(arguments =>
            Run(arguments.GetValue(cases), arguments.GetValue(seed), arguments.InvocationConfiguration)
        );
        return command;
    }

    static int Run(int cases, int seed, InvocationConfiguration console)
    {
        console.Error.WriteLine($"Trying {cases} spoilt inputs with seed {seed}...");
        var findings = new Findings();
        (string Kind, double Share, Action<int, int, Findings> Run)[] targets =
        [
            (SaveFuzz.Kind, 0.3, SaveFuzz.Run),
            (CacheFuzz.Kind, 0.25, CacheFuzz.Run),
            (LevelFuzz.Kind, 0.2, LevelFuzz.Run),
            (ReplyFuzz.Kind, 0.25, ReplyFuzz.Run),
        ];
        var lanes = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var work = targets
            .SelectMany(target => Split((int)Math.Round(cases * target.Share), lanes).Select(part => (target, part)))
            .Select((job, index) => (job.target, job.part, seed: seed + index))
            .ToList();
        if (SmallFolder.Mount() is { } probe)
            probe.Dispose();
        else
            console.Error.WriteLine(
                "Cannot mount a small file system here, which needs root: no read-only or full folder."
            );
        work.Add((new(OutageFuzz.Kind, 0, OutageFuzz.Run), OutagesPerRun, seed));
        work.Add((new(ClockFuzz.Kind, 0, ClockFuzz.Run), ClockChangesPerRun, seed));
        Parallel.ForEach(
            work,
            new() { MaxDegreeOfParallelism = lanes },
            job =>
            {
                job.target.Run(job.part, job.seed, findings);
                console.Error.WriteLine($"  {findings.Cases} cases tried");
            }
        );
        foreach (var line in findings.Report())
            console.Output.WriteLine(line);
        console.Output.WriteLine($"cases {findings.Cases}, faults {findings.Faults}");
        return findings.Faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each kind of outage once: a server down, slow or cut off, a data folder read-only, full or writable again, and a
    /// second game on one folder.
    /// </summary>
    const int OutagesPerRun = 8;

    /// <summary>
    /// Each of the clock's jumps, forward, back past the start, home and on, forward and back over every timed grant,
    /// back and home over them by restarts and live, and forward and back over the day's and month's claims; then each ranked run ending while the player is away, and each kind
    /// of run ended by a clock set ahead, found again back and ended again.
    /// </summary>
    const int ClockChangesPerRun = 5;

    static IEnumerable<int> Split(int total, int parts) =>
        Enumerable.Range(0, parts).Select(part => total / parts + (part < total % parts ? 1 : 0)).Where(n => n > 0);
}
