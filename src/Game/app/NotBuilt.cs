namespace LunarCouturier.Game;

/// <summary>Marks a call into something that the game does not have yet.</summary>
static class NotBuilt
{
    public static void Yet(string what) => Log.Info($"Not built yet: {what}");
}
