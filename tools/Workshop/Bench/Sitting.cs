using System.Diagnostics;
using System.Globalization;

namespace LunarCouturier.Workshop;

/// <summary>
/// A player's long sitting, measured in a process of its own, so that its peak memory is the game's and not the
/// bench's: every panel opened in turn, then the heroine dressed in every suit.
/// </summary>
static class Sitting
{
    /// <param name="cache">The folder of caches that the game is given, in place of the user's.</param>
    /// <param name="levels">With <paramref name="openings"/>, measures how the memory grows over so many of each instead.</param>
    /// <param name="resting">Measures instead what screens at rest cost the process.</param>
    public static IEnumerable<Measurement> InChild(
        TextWriter progress,
        string? cache = null,
        int? levels = null,
        int? openings = null,
        bool resting = false
    )
    {
        string[] enduring =
            levels is { } count ? ["--levels", $"{count}", "--openings", $"{openings}"]
            : resting ? ["--rest"]
            : [];
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Sitting).Assembly.Location, "bench", "--sitting", .. enduring]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (cache != null)
            start.Environment["XDG_CACHE_HOME"] = cache;
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null)
                progress.WriteLine(line.Data);
        };
        child.BeginErrorReadLine();
        List<Measurement> measured = [];
        while (child.StandardOutput.ReadLine() is { } line)
            measured.Add(Parse(line));
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new JourneyException($"The sitting failed with exit code {child.ExitCode}.");
        return measured;
    }

    static Measurement Parse(string line) =>
        line.Split(' ') is [var name, var value, var unit]
            ? new(name, double.Parse(value, CultureInfo.InvariantCulture), unit)
            : throw new JourneyException($"The sitting printed \"{line}\".");
}
