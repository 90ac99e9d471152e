namespace LunarCouturier.Game;

/// <summary>Coins for diamonds, by the lot.</summary>
sealed partial class UIBuyMaterials : LevelPopup
{
    const string Reason = "购买金币";

    void Buy(int lots)
    {
        if (!LevelFlow.SpendDiamonds(Tuning.CoinLotPrice * lots, Reason))
            return;
        DataMgr.RewardFromItemID(ItemId.Coins, Tuning.CoinLot * lots, Reason, ActionType.金币);
        LevelFlow.Keep();
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
        shower.Play();
    }
}
