using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

/// <summary>The prices, amounts and levels that set the pace of the game, and that no table or sheet holds.</summary>
static partial class Balance
{
    // Prices, in diamonds
    public const int PropPackPrice = 900;
    public const int PropPackSize = 3;
    public const int RefillPrice = 900;
    public const int FirstContinuePrice = 900;
    public const int ContinuePriceStep = 1000;

    public const int CrownsPerEndlessWin = 1;

    /// <summary>A stage of the master tournament is paid for in moves instead.</summary>
    public static bool CostsLife(MatchSceneMode mode) => mode is MatchSceneMode.正常关卡 or MatchSceneMode.无尽关卡;

    /// <summary>Reaching this level brings up the VIP offer.</summary>
    public const int VipOfferLevel = 30;

    /// <summary>From this level on, the tab bar's union tab opens the unions.</summary>
    public const int UnionTabLevel = 21;
}
