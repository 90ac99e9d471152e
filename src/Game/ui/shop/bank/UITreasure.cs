using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One of the two banks, which wins fill between a tier's bounds. Buying it pays out what it holds, restarts it at the
/// tier's minimum, moves it to the next tier and may lend a head frame.
/// </summary>
sealed partial class UITreasure : UIBase
{
    public const int CoinBank = 1;
    public const int DiamondBank = 0;

    /// <summary>The first row of a bank, then the row before the one of its second tier.</summary>
    static readonly Dictionary<int, (int First, int BeforeSecond, int Last)> Rows = new()
    {
        [CoinBank] = (17, 19, 23),
        [DiamondBank] = (18, 23, 27),
    };

    /// <summary>The text breaks its second sentence in the middle, where no line of ours ends.</summary>
    public static string Introduction => Utility.GetLanguage(TextId.BankIntro).Replace(" \n ", " ");

    int type;
    Class_pricetable? pricedata;
    ActivityData? data;
    int min;
    int max;
    double cur;
    List<TreasureStage> dataList = [];
    int curId;
    int headiconlimit = 7;
    bool isHaveHead = true;

    bool IsCoin => type == CoinBank;
    ActityType Kind => IsCoin ? ActityType.金币秘宝 : ActityType.钻石秘宝;
    IconBgType Frame => IsCoin ? IconBgType.金币秘宝 : IconBgType.钻石秘宝;

    /// <summary>Opens the bank of a kind of activity, or brings it to the front.</summary>
    public static void Open(ActityType kind) =>
        UIManager
            .GetUI<UITreasure>(UIPanelType.UITreasure, CanvasType.UITips)
            .SetType(kind == ActityType.金币秘宝 ? CoinBank : DiamondBank);

    /// <summary>The price-table row of a tier; none for a tier that the table has no row for.</summary>
    public static int? RowOf(int type, int tier)
    {
        var (first, beforeSecond, last) = Rows[type];
        var row = tier == 0 ? first : tier + beforeSecond;
        return tier >= 0 && row <= last ? row : null;
    }

    public void SetType(int type)
    {
        this.type = type;
        ShowKind();
        pricedata = null;
        if (DataMgr.GetActInfo(Kind) is not { } activity)
        {
            UIManager.SendMsg();
            Close();
            return;
        }
        data = activity;
        Network.instance.GetServerTime((ok, _) => CheckEnd(ok, activity));
        activity.firstTips = true;
        ReadTier(activity);
    }

    void CheckEnd(bool ok, ActivityData activity)
    {
        if (!ok || !Exists || Network.instance.cursertime < activity.End)
            return;
        DataMgr.RemoveActivity(Kind, false);
        UIManager.SendMsg();
        Close();
    }

    /// <summary>A tier list that cannot be read, or a tier without a row of its own, sells nothing.</summary>
    void ReadTier(ActivityData activity)
    {
        dataList = Payloads.RowsOf<TreasureStage>(activity.data);
        curId = activity.Progress;
        if (dataList.ElementAtOrDefault(curId) is not { } tier || RowOf(type, curId) is not { } row)
        {
            Log.Warning($"{Kind} has no tier {curId} that can be sold in its tiers: {activity.data}");
            btnBuy.Interactable = false;
            return;
        }
        pricedata = pricetable.list[row];
        btnBuy.Interactable = true;
        txtCost.Text = $"$ {ShopItem.Price(pricedata.priceUSD)[1..]}";
        (min, max) = (tier.min, tier.max);
        txtProportion.Active = tier.show != "";
        txtProportion.Text = tier.show.Replace("%25", "%");
        isHaveHead = tier.headiconlimit != null;
        imgShowIcon.Active = isHaveHead;
        if (tier.headiconlimit is { } days)
        {
            headiconlimit = days;
            txtTime.Text = $"{days}D";
            roleHead.SetKuang((int)Frame, DataMgr.data.icon);
            Wobble();
        }
        Clamp(activity);
    }

    void Clamp(ActivityData activity)
    {
        activity.activ_Level = Math.Clamp(activity.activ_Level, min, Math.Max(min, max));
        var isFull = activity.activ_Level >= max;
        cur = activity.activ_Level;
        sldProgress.Show((long)(cur - min), Math.Max(max - min, 1));
        sldProgress.Label.Text = "";
        txtCurValue.Text = ShopItem.Amount((long)cur);
        txtMaxValue.Text = ShopItem.Amount(max);
        if (isFull)
        {
            DoScale();
            DoRotate();
        }
        imgLightRotate.Active = isFull;
    }

    void Buy()
    {
        if (pricedata is not { } row || data is not { } activity)
            return;
        var (paidOut, bankType, tier, tiers, frameDays, hasFrame) = (
            cur,
            type,
            curId,
            dataList,
            headiconlimit,
            isHaveHead
        );
        DataMgr.Pay(
            (int)row.id,
            _ => Delivered(activity, bankType, paidOut, tier, tiers, hasFrame ? frameDays : null),
            IsCoin ? "金币秘宝" : "钻石秘宝"
        );
    }

    /// <summary>Pays the bank out whether or not its panel is still open. The payment saves all of it afterwards.</summary>
    static void Delivered(
        ActivityData bank,
        int type,
        double amount,
        int tier,
        List<TreasureStage> tiers,
        int? frameDays
    )
    {
        var isCoin = type == CoinBank;
        var kind = isCoin ? ActityType.金币秘宝 : ActityType.钻石秘宝;
        DataMgr.CountPurchase();
        var payout = new ShowItemInfo(isCoin ? ItemId.Coins : ItemId.Diamonds, (long)amount);
        DataMgr.RewardFromItemID(payout.rewardName, payout.Count, $"{kind}");
        var frame = isCoin ? IconBgType.金币秘宝 : IconBgType.钻石秘宝;
        Recharge.Shared().SetIconInfo($"{(int)frame}").SetInfo([payout]);
        bank.activ_Level = tiers[tier].min;
        bank.Progress = Math.Min(tier + 1, tiers.Count - 1);
        UIManager.SendMsg();
        if (UIManager.GetUI(UIPanelType.UIMain) is UIMain main)
        {
            if (isCoin)
                main.RefreshTreasureGold(false);
            else
                main.RefreshTreasureDiamond(false);
        }
        if (frameDays is { } days)
        {
            var seconds = days * TimeSpan.SecondsPerDay;
            DataMgr.SetIconbg(frame, seconds);
            EventManager.AddUICallBack(
                EventName.头像框获取,
                () =>
                    UIManager
                        .LoadPanel<UIHint>(CanvasType.UITips)
                        .SetInfo(DataMgr.data.icon, (int)frame, hintType.obtain, seconds)
            );
        }
        UIManager.RemovePanel(UIPanelType.UITreasure);
    }

    void Explain() =>
        UIManager.GetUI<UITreasureIllustrate>(UIPanelType.UITreasureIllustrate, CanvasType.UITips).SetType(type);
}
