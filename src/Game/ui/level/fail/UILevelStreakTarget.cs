using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>The last warning before a winning streak is given up, with the offer of moves once more.</summary>
sealed partial class UILevelStreakTarget : MovesOffer
{
    protected override void Decline() => LevelFlow.GiveUp();

    void Buy() => BuyMoves($"level_{DataMgr.GetTotalPass()}_{PriceName}_step", 1);
}
