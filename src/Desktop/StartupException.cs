namespace LunarCouturier.Desktop;

/// <summary>The game cannot start. The message is one line for the player, saying why.</summary>
sealed class StartupException(string message) : Exception(message);
