using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// What the panels around a level ask and give.
partial class Balance
{
    public const int BoosterLevel = 7;
    public const int ToolsOnUnlock = 3;

    // Winning
    public const double VipRewardFactor = 1.5;
    public const double PassCoinFactor = 1.3;

    /// <summary>What the VIP offer's video multiplies a win by: what its button, "ClaimX2", says.</summary>
    public const double VipOfferVideoFactor = 2;
    public const int DoubleRewardLevel = 7;
    public const int InterstitialLevel = 20;

    public const int LuckyCards = 6;
    public const int LuckyCardPrice = 100;

    // More moves
    public const int BoughtMoves = 5;
    public const int VideoMoves = 3;
    public const int MasterVideoMoves = 5;
    public static readonly int[] WheelMoves = [2, 3, 4, 5, 6, 8];

    // Coins for diamonds
    public const int CoinLot = 400;
    public const int CoinLotPrice = 100;

    public static bool OffersVipAfter(int level) => level % 10 is 5 or 7 or 9;

    /// <summary>The reward that can be bought fivefold on reaching a level, if any.</summary>
    public static string? FivefoldOfferAt(int level) =>
        level switch
        {
            11 => ItemId.Coins,
            21 => ItemId.Diamonds,
            _ => null,
        };
}
