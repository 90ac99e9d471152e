/*
 * Sells five times the coins or diamonds of a won level. SetLevelWinScript ties the offer to the
 * level-win panel and fills in the words; Buy then starts the payment for that kind. Once paid,
 * Delivered has the level-win panel raise its reward and removes the offer.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum EuiMoreMoneyType
{
    钻石 = 0, // diamonds
    金币 = 1, // coins
}

/// <summary>A cheap offer over a won level that multiplies its coins and diamonds by five.</summary>
sealed partial class UIMoreDiamonds : UIBase
{
    /// <summary>
    /// Serves the displayed result alone: an amount of 120 shows as 600.
    /// </summary>
    const int Factor = 5;
    /// <summary>
    /// Both numbers serve as index into the price table and as product passed to the payment, so
    /// price and purchase stay in step.
    /// </summary>
    const int MoreCoins = 85;
    const int MoreDiamonds = 76;

    UILevelWin? levelwin;
    int curDianumber;
    EuiMoreMoneyType eType;

    public void SetType(EuiMoreMoneyType type) => eType = type;

    public void SetLevelWinScript(UILevelWin panel, int amount, EuiMoreMoneyType type)
    {
        (levelwin, curDianumber, eType) = (panel, amount, type);
        var isCoins = type != EuiMoreMoneyType.钻石;
        Super.Words = isCoins ? TextId.FivefoldCoins : TextId.FivefoldDiamonds;
        (trfDiamond.Active, trfCoin.Active) = (!isCoins, isCoins);
        (text_diamondNum.Active, text_CoinNum.Active) = (!isCoins, isCoins);
        oriText.Text = $"{amount}";
        text_diamondNum.Text = text_CoinNum.Text = $"{amount * Factor}";
        text_paynum.Text = ShopItem.Price(pricetable.list[isCoins ? MoreCoins : MoreDiamonds].priceUSD);
    }

    void Buy()
    {
        var (product, reason) = eType switch
        {
            EuiMoreMoneyType.金币 => (MoreCoins, "更多金币"),
            EuiMoreMoneyType.钻石 => (MoreDiamonds, "更多钻石"),
            _ => (0, ""),
        };
        // A type with neither name yields product 0, and no payment starts.
        if (product == 0)
            return;
        // The callback keeps the panel this purchase began with, even if the field is set again
        // before payment ends.
        var panel = levelwin;
        DataMgr.Pay(product, _ => Delivered(panel), reason);
    }

    /// <summary>The level-win panel multiplies its reward whether or not this offer is still open.</summary>
    static void Delivered(UILevelWin? panel)
    {
        panel?.LevelPassDiamondAdd();
        UIManager.RemovePanel(UIPanelType.UIMoreDiamonds);
    }

    void Leave() => UIManager.RemovePanel(UIPanelType.UIMoreDiamonds);
}
