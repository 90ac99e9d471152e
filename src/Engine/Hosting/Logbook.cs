namespace LunarCouturier.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public bool IsFault => Level >= LogLevel.Error;

    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>Passes messages to whoever listens, on the thread that wrote them.</summary>
public sealed class Logbook
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(new(LogLevel.Info, message));

    public void Warning(string message) => Write(new(LogLevel.Warning, message));

    public void Error(string message) => Write(new(LogLevel.Error, message));

    public void Exception(Exception fault) =>
        Write(new(LogLevel.Exception, $"{fault.GetType().Name}: {fault.Message}", fault.StackTrace ?? ""));

    void Write(LogEntry entry) => Written?.Invoke(entry);

    /// <summary>Runs a callback. One that throws is logged, so that the frame goes on.</summary>
    public void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception fault)
        {
            Exception(fault);
        }
    }
}
