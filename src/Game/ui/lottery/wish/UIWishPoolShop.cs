/*
 * Sells wishing tickets for diamonds. Both buttons go through Buy, which takes the diamonds, adds
 * the tickets to the activity's Progress, the balance that WishPoolController.Draw spends, then
 * commits, closes and refreshes the wish screen.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Wishing tickets for diamonds: one, or ten at a discount. It opens when a wish finds too few.</summary>
sealed partial class UIWishPoolShop : UIBase
{
    public const int SinglePrice = 500;
    public const int TenPrice = 4500;
    public const int TenFullPrice = 5000;

    public override void UIUpdate() => textTitle.Words = TextId.BuyWishingTickets;

    void BuyOne() => Buy(SinglePrice, "购买许愿卷", 1);

    void BuyTen() => Buy(TenPrice, "购买许愿卷10", 10);

    void Buy(int diamonds, string source, int tickets)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // Checked before payment: without the activity there is nowhere to put the tickets, so no
        // diamonds may be taken.
        if (WishPoolController.Activity is not { } pool)
            return;
        if (!DataMgr.SubDiamonds(diamonds, source, true).isOk)
        {
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
            return;
        }
        AudioMgr.Play(MusicAudio.许愿池购买成功);
        pool.Progress += tickets;
        DataMgr.Commit();
        Close();
        WishPoolController.singleton.RefreshUIWishPoolProp();
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }
}
