namespace LunarCouturier.Game;

/// <summary>The developer's log. Errors are also reported to the server, and fail any test that meets one.</summary>
static class Log
{
    public static void Info(string message) => App.Stage.Log.Info(message);

    public static void Warning(string message) => App.Stage.Log.Warning(message);

    public static void Error(string message) => App.Stage.Log.Error(message);

    public static void Exception(Exception fault) => App.Stage.Log.Exception(fault);
}
