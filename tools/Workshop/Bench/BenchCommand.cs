using System.CommandLine;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

static class BenchCommand
{
    /// <summary>Runs one long sitting of the game alone, for <see cref="Sitting"/>, and prints only its measurements.</summary>
    static readonly Option<bool> SittingOnly = new("--sitting") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed and memory, in lines of name, value and unit.")
        {
            SittingOnly,
        };
        command.SetAction(arguments => Run(arguments.GetValue(SittingOnly), arguments.InvocationConfiguration));
        return command;
    }

    static int Run(bool sittingOnly, InvocationConfiguration console)
    {
        try
        {
            using var window = new Window(new(540, 960));
            window.Show();
            var bench = new Bench(window, console.Error);
            if (!sittingOnly)
                console.Error.WriteLine($"Drawing with {window.Graphics}.");
            foreach (var measurement in sittingOnly ? bench.Sit() : bench.Run())
                console.Output.WriteLine(measurement);
            return 0;
        }
        catch (Exception fault) when (fault is StartupException or JourneyException)
        {
            console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
