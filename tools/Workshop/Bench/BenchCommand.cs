using System.CommandLine;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed and memory, in lines of name, value and unit.");
        command.SetAction(arguments => Run(arguments.InvocationConfiguration));
        return command;
    }

    static int Run(InvocationConfiguration console)
    {
        try
        {
            using var window = new Window(new(540, 960));
            window.Show();
            console.Error.WriteLine($"Drawing with {window.Graphics}.");
            foreach (var measurement in new Bench(window, console.Error).Run())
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
