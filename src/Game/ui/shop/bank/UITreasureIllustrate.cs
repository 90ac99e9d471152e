/*
 * Fits the second step of the help to the bank it explains: coins for CoinBank, gems for any other
 * type.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>How a bank fills and pays.</summary>
sealed partial class UITreasureIllustrate : UIBase
{
    public void SetType(int type)
    {
        var isCoin = type == UITreasure.CoinBank;
        (imgIconCoin.Active, imgIconDiamond.Active) = (isCoin, !isCoin);
        txtTip2.Words = isCoin ? TextId.EarnBonusCoins : TextId.EarnBonusGems;
    }
}
