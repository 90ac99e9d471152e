/*
 * Charges diamonds for a number of coin lots, then grants the coins, commits and plays the shower
 * that the layout has built.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Coins for diamonds, by the lot.</summary>
sealed partial class UIBuyMaterials : LevelPopup
{
    const string Reason = "购买金币";

    void Buy(int lots)
    {
        // Payment comes first: when it fails, no coins are granted.
        if (!LevelFlow.Paid(DataMgr.SubDiamonds(Balance.CoinLotPrice * lots, Reason)))
            return;
        DataMgr.RewardFromItemID(ItemId.Coins, Balance.CoinLot * lots, Reason, ActionType.金币);
        DataMgr.Commit();
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
        shower.Play();
    }
}
