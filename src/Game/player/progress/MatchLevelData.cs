using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>The level that a mode plays next.</summary>
/// <param name="levelNum">The number under which the match scene loads it.</param>
sealed record MatchLevelData(int levelNum, MatchSceneMode mode, Class_LevelExc lvExc)
{
    const int EndlessDiamonds = 50;
    const int MasterDiamonds = 30;
    const int SideGold = 150;

    /// <summary>Its board, which is read when first asked for.</summary>
    public LevelData levelData => field ??= MatchScene.GetLevelData(mode, levelNum);

    public LevelKind Kind => (LevelKind)lvExc.type;

    public bool IsBonus => Kind is LevelKind.Bonus or LevelKind.CoinBonus;

    /// <summary>What a win brings before the reward phase adds to it.</summary>
    public int BaseDiamonds =>
        mode switch
        {
            MatchSceneMode.无尽关卡 => EndlessDiamonds,
            MatchSceneMode.大师赛 => MasterDiamonds,
            _ => (int)lvExc.diamond,
        };

    /// <inheritdoc cref="BaseDiamonds"/>
    public int BaseGold => mode == MatchSceneMode.正常关卡 ? (int)lvExc.gold : SideGold;

    /// <summary>The <see cref="DataMgr.Power"/> that it would have if it were started now.</summary>
    public int Power =>
        (mode, Kind) switch
        {
            (MatchSceneMode.正常关卡, LevelKind.Normal) or (MatchSceneMode.无尽关卡, _) => BuffFactor,
            (MatchSceneMode.正常关卡, LevelKind.Hard) => 3 * BuffFactor,
            (MatchSceneMode.正常关卡, LevelKind.SuperHard) => 5 * BuffFactor,
            _ => 1,
        };

    /// <summary>The level's assisted drops, raised by the help that the player has earned.</summary>
    public MatchAIDrop NewAIDrop()
    {
        var drops = MatchAIDrop.Of(lvExc);
        drops.匹配比例 += (float)lvExc.dynamicratio * DataMgr.data.buff_aidrop;
        return drops;
    }

    static int BuffFactor => DataMgr.IsRunning(DataMgr.data.double_EndBUFF) ? 2 : 1;
}

/// <summary>The values of <see cref="Class_LevelExc.type"/>.</summary>
enum LevelKind
{
    Normal,
    Hard,
    SuperHard,
    Bonus,
    CoinBonus,
}
