/*
 * Starts the desktop game as a child process and lets a caller follow it through its log file, its
 * exit code and its error output. The constructor launches the game at once; WaitForLog then polls
 * the log, WaitForExit waits for a normal end, and Dispose ends the game and deletes its temporary
 * folder.
 */
using System.Diagnostics;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

/// <summary>The game as a player starts it: in a process and a window of its own, on a temporary data folder.</summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lunar-couturier-");
    readonly Process process;
    readonly Task<string> errors;

    /// <param name="environment">Variables to set or, with null, to remove.</param>
    public GameProcess(string[] arguments, params (string Name, string? Value)[] environment)
    {
        // A caller's own --data takes precedence, while the log is still looked for in the
        // temporary folder.
        string[] folder = arguments.Contains("--data") ? [] : ["--data", data.FullName];
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, .. folder, .. arguments])
        {
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Reading from the start keeps the pipe from filling up, which would block the game as it
        // writes.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public string DataFolder => data.FullName;

    public string Log
    {
        get
        {
            var path = Path.Combine(data.FullName, LogFile.Name);
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    public GameProcess WaitForLog(string text)
    {
        // The log is checked before the exit, so a game that wrote the text and then ended still
        // counts as a success.
        for (var waiting = Stopwatch.StartNew(); !Log.Contains(text); Thread.Sleep(5))
        {
            if (process.HasExited)
                throw new JourneyException($"The game ended without logging \"{text}\". {errors.Result}");
            if (waiting.Elapsed > Patience)
                throw new JourneyException($"The game never logged \"{text}\". Its log reads:\n{Log}");
        }
        return this;
    }

    public (int Code, string Errors) WaitForExit() =>
        process.WaitForExit(Patience)
            ? (process.ExitCode, errors.Result)
            : throw new JourneyException("The game did not end.");

    public void Dispose()
    {
        // Kill does not wait for the end, and the folder can be deleted reliably only once the
        // game has let go of its files.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
