namespace LunarCouturier.Game.Stagecraft;

/// <summary>The developer's log. Errors are also reported to the server, and fail any test that meets one.</summary>
static class Log
{
    public static void Info(string message) => GameApp.Stage.Log.Info(message);

    public static void Warning(string message) => GameApp.Stage.Log.Warning(message);

    public static void Error(string message) => GameApp.Stage.Log.Error(message);
}
