/*
 * Offers one surprise bundle at a time and takes the payment for it. SetGift replaces the item on
 * the shelf; if none has been set when the panel registers, vipgiftFlyCount from the record picks
 * it. The item reads its contents and price by product id, and PayEvent shows the rewards and
 * closes the panel.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The three surprise bundles that a VIP is offered in a level, one after another.</summary>
sealed class UILevelVipGift : UIBase
{
    /// <summary>
    /// The key order of Surprises is the order of the offers, and a position here also numbers the
    /// picture.
    /// </summary>
    static readonly int[] Products = [.. DataMgr.Surprises.Keys];

    Node shelf = null!;

    /// <summary>A player who has bought all three is offered the last again.</summary>
    public void SetGift(int index)
    {
        // With three products an index of 3 becomes 2, which gives the last bundle and the picture
        // pack-3.
        index = Math.Clamp(index, 0, Products.Length - 1);
        shelf.DestroyChildren();
        shelf.Add(new VipFlyGiftItem(Products[index], $"level/pack-{index + 1}"));
    }

    public override void UIEventRegister()
    {
        Network.instance.IsPauseRequest = false;
        if (shelf.Children.Count == 0)
            SetGift(DataMgr.data.vipgiftFlyCount);
    }

    protected override Node Layout() => shelf = Kit.Screen();
}

/// <summary>One surprise bundle with its price.</summary>
sealed class VipFlyGiftItem : Node
{
    readonly int CurPayMentID;

    public VipFlyGiftItem(int product, string picture)
    {
        CurPayMentID = product;
        // The number of rewards decides the columns: five break as 3 and 2 instead of 4 and 1.
        var contents = ShowItemInfo.Parse(DataMgr.Surprises[product]);
        Add(
            Kit.Popup(
                    TextId.SurpriseBundle,
                    Leave,
                    Kit.Hero(Kit.Picture(picture).Scaled(1.15f), 420),
                    Kit.Rewards(contents, columns: contents.Count is 5 or 6 ? 3 : 4),
                    Kit.MainButton($"${pricetable.list[product].priceUSD}", Pay).Named("pay").Pulses()
                )
                .Toned(Tone.Amber)
        );
    }

    static void Leave()
    {
        UIManager.RemovePanel(UIPanelType.UILevelVipGift);
        LevelFlow.PauseRequestsWhilePlaying();
    }

    static void PayEvent(List<ShowItemInfo> rewards)
    {
        Recharge.Shared().SetFly(false).SetInfo(rewards);
        UIManager.RemovePanel(UIPanelType.UILevelGift);
        // The rewards can change the stock of the tools, so their buttons are redrawn.
        MatchScene.This.listFunTool.ForEach(button => button.Refresh());
        Leave();
    }

    void Pay() => DataMgr.Pay(CurPayMentID, PayEvent, "vip飞行礼包", "");
}
