/*
 * Prices the advanced pass from its row of the price table and lists the level 0 rewards. Buy
 * hands Delivered to the payment as its callback; Delivered then shows what was bought in the
 * shared Recharge popup and closes this page.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The offer of the advanced pass: its price, and the rewards of level 0 that it brings at once.</summary>
sealed partial class UIFashionPassOpen : UIBase
{
    const int AdvancedPass = 19;
    const string Source = "时尚通行证";

    readonly List<ShowItemInfo> itemInfos = [];
    Class_pricetable pricedata = pricetable.list[AdvancedPass];

    public override void UIUpdate()
    {
        pricedata = pricetable.list[AdvancedPass];
        txtPrice.Text = $"$ {pricedata.priceUSD}";
        itemInfos.Clear();
        // UIUpdate can run again, so the old pictures go first or the rewards would be listed
        // twice.
        trsItemPassRewardGroup.DestroyChildren();
        DataMgr.LoadFashionPass();
        itemInfos.AddRange(ShowItemInfo.Parse(DataMgr.fashionPassRewards.GetValueOrDefault(0)?.advanced));
        foreach (var reward in itemInfos)
            trsItemPassRewardGroup.Add(new ItemPassReward(170).SetData(reward));
    }

    void Buy()
    {
        Add(new DownTime());
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // Pays by the row that UIUpdate last read, so the price shown and the purchase come from
        // one entry.
        DataMgr.Pay((int)pricedata.id, Delivered, Source, "");
    }

    void Delivered(List<ShowItemInfo> rewards)
    {
        Recharge
            .Shared()
            .SetInfo(
                rewards,
                () => UIManager.ActivePanel(UIPanelType.UIFashionPass, false),
                () => UIManager.ActivePanel(UIPanelType.UIFashionPass, true)
            );
        Close();
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        UIManager.SendMsg();
        Close();
    }
}
