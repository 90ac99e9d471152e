using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A single wishing ticket for diamonds, which also counts as the day's purchase.</summary>
sealed partial class UIWishPoolSignleShop : UIBase
{
    const int PurchaseSlot = 3;

    public override void UIUpdate() =>
        (textTitle.Words, textJS.Words) = (TextId.GetWishingTickets, TextId.PurchaseWishingTicket);

    void Pay()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (WishPoolController.Activity is not { } pool)
            return;
        if (!DataMgr.SubDiamonds(UIWishPoolShop.SinglePrice, "购买许愿卷轴*1", true).isOk)
        {
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
            return;
        }
        pool.Progress++;
        // A task that has been claimed stays so: only one still to do becomes claimable.
        WishTasks.Write(PurchaseSlot, WishTasks.Claimable, onlyRaise: true);
        DataMgr.Commit();
        WishPoolController.singleton.RefreshUIWishTask();
        WishPoolController.singleton.RefreshUIWishPoolProp();
        Close();
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }
}
