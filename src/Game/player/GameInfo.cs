namespace LunarCouturier.Game.Player;

static class GameInfo
{
    /// <summary>The level from which win streaks are counted and shown.</summary>
    public const int StreakWinnerOpen = 22;
}
