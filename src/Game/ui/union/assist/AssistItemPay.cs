using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum AssistPayType
{
    Ads = 62, // the free tier, once a day
    支付1 = 63,
    支付2 = 64,
    支付3 = 65,
    支付4 = 66,
    支付5 = 67,
    支付6 = 68,
}

/// <summary>A reward cell of a tier.</summary>
sealed class AssistPropItem : Node
{
    public readonly RaceBoxItem rbi = new(120);

    public AssistPropItem()
    {
        Size = rbi.Size;
        Add(rbi);
    }

    public void SetInfo(string? reward)
    {
        Active = ProgressBox.ArrInfo(reward) != null;
        if (Active && reward!.Split('*') is [var item, var count])
            rbi.SetInfo(item, count);
    }
}

/// <summary>
/// A tier of the assist's packs: the free one for an advertisement once a day, or a priced one three times a day.
/// A purchase is counted when it is delivered, so a cancelled payment or a skipped advertisement costs nothing.
/// </summary>
sealed class AssistItemPay : Node
{
    const string Placement = "公会助力";
    const string Reason = "工会充值活动";

    public readonly AssistPayType type;
    public readonly PillButton pay;
    public readonly List<AssistPropItem> listItem = [new(), new(), new(), new()];
    public readonly TimerTag timer = Kit.Timer();
    public readonly CountDown time;
    public readonly Caption remain = Kit.Text("", Styles.Note, 220, 44);
    public readonly Badge popular = Kit.Badge("", Tone.Amber);
    public AssData? curGiftData;

    int Tier => type - AssistPayType.Ads;

    public AssistItemPay(AssistPayType type)
    {
        this.type = type;
        Name = $"{type}";
        time = timer.Attach(new CountDown(timer.Label));
        pay = Kit.SmallButton("", Buy).Named("pay");
        Add(
            Kit.Tile(
                1000,
                210,
                Kit.Row(4, [.. listItem]).Docked(Anchor.Left, 30, 0),
                popular.Pinned(Anchor.TopLeft, 60, 6),
                Kit.Column(4, pay, type == AssistPayType.Ads ? timer : remain).Docked(Anchor.Right, -24, 0)
            )
        );
        Size = new(1000, 210);
    }

    public void ListItemInit()
    {
        curGiftData = AssistController.single.payData.ElementAtOrDefault(Tier);
        var (canPay, count) = DataMgr.GetAssist_isPay(Tier);
        popular.Active = type != AssistPayType.Ads && curGiftData != null;
        if (type == AssistPayType.Ads)
        {
            pay.Label.Words = TextId.Claim;
            time.SetCountTime(() => DataMgr.data.dayUpdate - Network.instance.cursertime);
        }
        else
        {
            pay.Label.Text = $"${curGiftData?.recharge}";
            popular.Label.Text = $"{curGiftData?.roi}%";
            remain.Text = Utility.GetLanguage(TextId.Remain) + count;
        }
        pay.Interactable = canPay && curGiftData != null;
        foreach (var (index, cell) in listItem.Index())
            cell.SetInfo(
                index switch
                {
                    0 => curGiftData?.reward1,
                    1 => curGiftData?.reward2,
                    2 => curGiftData?.reward3,
                    _ => curGiftData?.reward4,
                }
            );
    }

    void Buy()
    {
        if (curGiftData is not { } tier || !DataMgr.GetAssist_isPay(Tier).Item1)
            return;
        var index = Tier;
        if (type == AssistPayType.Ads)
            ShowAdsEvent.ShowReward(Placement, Placement + type, () => Deliver(index, tier, free: true));
        else
            DataMgr.Pay((int)type, _ => Deliver(index, tier, free: false), Reason);
    }

    /// <summary>Needs no open panel: a payment may arrive after the player has left.</summary>
    static void Deliver(int index, AssData tier, bool free)
    {
        // A paid pack is owed even should the day's count have run out meanwhile.
        if (!DataMgr.GetAssist_Pay_Reward(index) && free)
            return;
        List<ShowItemInfo> rewards =
        [
            .. new[] { tier.reward1, tier.reward2, tier.reward3, tier.reward4 }
                .Select(ProgressBox.ArrInfo)
                .OfType<ShowItemInfo>(),
        ];
        DataMgr.Grant(rewards, Reason);
        DataMgr.Save(forceSave: true);
        Recharge
            .Separate()
            .SetInfo(
                rewards,
                () => UIManager.RemovePanel(UIPanelType.UIUnionAssist),
                () => UIManager.LoadPanel(UIPanelType.UIUnionAssist, CanvasType.UITips)
            );
    }
}
