namespace LunarCouturier.Desktop;

/// <summary>Keeps the log of the latest run in the data folder, and shows warnings and worse on the terminal.</summary>
sealed class LogFile : IDisposable
{
    public const string Name = "game.log";

    readonly TextWriter file;

    /// <summary>As the first file of a run, it is also the proof that progress can be saved.</summary>
    public LogFile(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            file = TextWriter.Synchronized(new StreamWriter(Path.Combine(dataFolder, Name)) { AutoFlush = true });
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Cannot write to the data folder {dataFolder}: {fault.Message} Let this user write to it, or start "
                    + "the game with --data and a folder of your own."
            );
        }
        Log.Written += Write;
    }

    public Logbook Log { get; } = new();

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry);
        try
        {
            file.WriteLine(entry);
        }
        catch (IOException)
        {
            // A full disk must not turn every log line into a new fault.
        }
    }
}
