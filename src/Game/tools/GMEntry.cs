namespace LunarCouturier.Game;

partial class GMEntry
{
    /// <summary>The developer's cheats are open. Nothing is saved or uploaded while they are.</summary>
    public static bool isGMMode;
}
