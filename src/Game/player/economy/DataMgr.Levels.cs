/*
 * Tells when the player has run out of levels.
 */
namespace LunarCouturier.Game;

static partial class DataMgr
{
    /// <summary>
    /// Any curLevel without a row counts, even a gap between levels.
    /// </summary>
    public static bool IsPassAll() => !LevelExc.list.ContainsKey(data.curLevel);
}
