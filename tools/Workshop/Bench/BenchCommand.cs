using System.CommandLine;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

static class BenchCommand
{
    /// <summary>Runs one long sitting of the game alone, for <see cref="Sitting"/>, and prints only its measurements.</summary>
    static readonly Option<bool> SittingOnly = new("--sitting") { Hidden = true };

    /// <summary>Measures only what screens at rest cost, for <see cref="Rest"/>, in a process of its own.</summary>
    static readonly Option<bool> RestOnly = new("--rest") { Hidden = true };

    /// <summary>Measures only the busy screens' updates and frames and their speed undrawn, as the bench ends.</summary>
    static readonly Option<bool> BusyOnly = new("--busy") { Hidden = true };

    /// <summary>
    /// With --sitting: adds to this list the methods that the runtime compiled on the game's thread in the sitting, for
    /// the game to compile behind its first screen. A first sitting and a second, each with it, make the whole list.
    /// </summary>
    static readonly Option<FileInfo?> NoteCompiled = new("--note-compiled") { Hidden = true };

    /// <summary>With --sitting: tours only the exhibits so named, to look at a few openings closely.</summary>
    static readonly Option<string[]> Exhibits = new("--exhibits")
    {
        Description = "With --sitting: opens only these exhibits in the tour, such as UIShop UIListRank_End.",
        AllowMultipleArgumentsPerToken = true,
    };

    static readonly Option<int?> Levels = new("--levels")
    {
        Description =
            $"Measures only how the memory kept grows while the bot plays so many levels (the bench plays {Bench.EnduringLevels}) and the panels are opened --openings times.",
    };

    static readonly Option<int?> Openings = new("--openings")
    {
        Description = $"With --levels: so many panel openings (the bench makes {Bench.EnduringOpenings}).",
    };

    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed and memory, in lines of name, value and unit.")
        {
            SittingOnly,
            RestOnly,
            BusyOnly,
            NoteCompiled,
            Exhibits,
            Levels,
            Openings,
        };
        command.SetAction(arguments =>
            Run(
                arguments.GetValue(SittingOnly),
                arguments.GetValue(RestOnly),
                arguments.GetValue(BusyOnly),
                arguments.GetValue(Levels),
                arguments.GetValue(Openings),
                arguments.GetValue(NoteCompiled),
                arguments.GetValue(Exhibits) ?? [],
                arguments.InvocationConfiguration
            )
        );
        return command;
    }

    static int Run(
        bool sittingOnly,
        bool restOnly,
        bool busyOnly,
        int? levels,
        int? openings,
        FileInfo? noteCompiled,
        string[] exhibits,
        InvocationConfiguration console
    )
    {
        if (levels is < 1 || openings is < 1 || (levels == null) != (openings == null))
        {
            console.Error.WriteLine("--levels and --openings come together, each with a count of at least one.");
            return 1;
        }
        if (levels != null && !sittingOnly)
            return Report(() => Sitting.InChild(console.Error, levels: levels, openings: openings), console);
        try
        {
            using var window = new Window(new(540, 960));
            window.Show();
            var bench = new Bench(window, console.Error)
            {
                RehearsesCode = noteCompiled == null,
                Exhibits = exhibits.Length == 0 ? null : exhibits.ToHashSet(),
            };
            if (!sittingOnly && !restOnly && !busyOnly)
                console.Error.WriteLine($"Drawing with {window.Graphics}.");
            return Report(
                () =>
                    restOnly ? bench.Rest()
                    : busyOnly ? bench.Busy()
                    : !sittingOnly ? bench.Run()
                    : levels is { } count ? bench.Endure(count, openings!.Value)
                    : noteCompiled != null ? Noting(bench.Sit, noteCompiled)
                    : bench.Sit(),
                console
            );
        }
        catch (Exception fault) when (fault is StartupException or JourneyException)
        {
            console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    static IEnumerable<Measurement> Noting(Func<IEnumerable<Measurement>> measure, FileInfo list)
    {
        using var compiled = new CompiledMethods();
        foreach (var measurement in measure())
            yield return measurement;
        // The runtime hands its events over a little later than it writes them.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        string[] listed = list.Exists ? File.ReadAllLines(list.FullName) : [];
        File.WriteAllLines(list.FullName, listed.Concat(compiled.Names).Distinct());
    }

    static int Report(Func<IEnumerable<Measurement>> measure, InvocationConfiguration console)
    {
        try
        {
            foreach (var measurement in measure())
                console.Output.WriteLine(measurement);
            return 0;
        }
        catch (JourneyException fault)
        {
            console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
