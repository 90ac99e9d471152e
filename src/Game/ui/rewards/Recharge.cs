using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Shows what the player has just been given, and on a tap sends it flying to the main screen. It grants nothing. Of a
/// fill's two actions the first runs when the player closes the pop-up, and the second when it has gone.
/// </summary>
[Template(UIManager.TemplateFolder + nameof(UIPanelType.recharge))]
sealed partial class Recharge : Node
{
    const string GiftedSuit = "3011";

    /// <summary>The items in their places. A reward that cannot be shown leaves its place empty.</summary>
    readonly List<RewardTypeItem?> creatItem = [];

    Action? callback;
    Action? onCloseCallback;
    bool isFly = true;
    string randomIconID = "";

    /// <summary>How many stand, each from its making until it has gone, its items' flight to their counters included.</summary>
    public static int Shown { get; private set; }

    /// <summary>The registered pop-up, which is opened unless it is open.</summary>
    public static Recharge Shared() => UIManager.GetUI<Recharge>(UIPanelType.recharge, CanvasType.UITips);

    /// <summary>A pop-up of its own, which the panel manager does not know.</summary>
    public static Recharge Separate() =>
        UIManager.RootOf(CanvasType.UITips).Add(new Recharge().Named(nameof(UIPanelType.recharge)));

    public Recharge SetTitleActive(Words title) => this.Set(_ => bgTitle.Title.Words = title);

    public Recharge SetTips(Words tip) => this.Set(_ => closeText.Words = tip);

    public Recharge SetFly(bool useFly) => this.Set(_ => isFly = useFly);

    /// <summary>Names the frame that the head frames of a list show.</summary>
    public Recharge SetIconInfo(string iconbgid) => this.Set(_ => randomIconID = iconbgid);

    /// <summary>Shows a list of rewards, one after another.</summary>
    public Recharge SetInfo(IEnumerable<ShowItemInfo> rewards, Action? callback = null, Action? onClose = null) =>
        Fill([.. rewards.Select(CreatItem)], callback, onClose);

    /// <summary>Shows one garment, by its icon.</summary>
    public Recharge SetInfo(string icon, Action? callback = null, Action? onClose = null)
    {
        if (GarmentCatalogue.GetExcFromIcon(icon) is not { } garment)
            return Fill([null], callback, onClose);
        var item = new RewardTypeItem(garment.quality == "A" ? GameRewardType.purpleCloth : GameRewardType.blueCloth);
        item.itemPartReward!.SetData(garment);
        return Fill([item], callback, onClose);
    }

    /// <summary>Shows one background, with its time limit if it has one.</summary>
    public Recharge SetInfo(Class_BgIconConfig data, Action? callback = null, Action? onClose = null)
    {
        SetBgIcon(data.Look, callback, onClose);
        if (long.TryParse(data.limitedTime, out var seconds))
            creatItem[^1]!.itemBackgroundReward!.SetCountDown(seconds);
        return this;
    }

    public Recharge SetBgIcon(double bgIconId, Action? callback = null, Action? onClose = null)
    {
        var item = new RewardTypeItem(GameRewardType.bgIcon);
        item.itemBackgroundReward!.SetBgIcon(bgIconId);
        return Fill([item], callback, onClose);
    }

    /// <summary>Shows one head frame around the player's portrait.</summary>
    public Recharge SetIconInfo(string iconbgid, Action? callback, Action? onClose)
    {
        var item = new RewardTypeItem(GameRewardType.iconbg);
        item.rHead!.SetKuang(iconbgid, $"{DataMgr.data.icon}");
        return Fill([item], callback, onClose);
    }

    static string CountText(GameRewardType kind, double count) =>
        kind switch
        {
            GameRewardType.iconbg or GameRewardType.iconbg1 or GameRewardType.noads or GameRewardType.dressIcon => "",
            GameRewardType.coinOrdiamond => "x1.5",
            _ when !ItemId.IsTimed($"{(int)kind}") => $"{count}",
            _ => count < 60 ? $"{count}M" : $"{(long)count / 60}H{count % 60}M",
        };

    static RewardTypeItem? CreatItem(ShowItemInfo reward)
    {
        if (RewardTypeItem.Of(reward.rewardName) is not { } item)
            return null;
        item.curNumber.Text = CountText(item.m_type, reward.number);
        if (item.m_type == GameRewardType.dressIcon)
            item.itemPartReward!.SetDressIcon(GiftedSuit);
        return item;
    }

    /// <summary>The items join any that are on show already.</summary>
    Recharge Fill(RewardTypeItem?[] items, Action? onTap, Action? onGone)
    {
        (callback, onCloseCallback) = (onTap, onGone);
        creatItem.AddRange(items);
        content.AddAll(items);
        Arrange();
        var shown = 0;
        foreach (var (index, item) in items.Index())
        {
            if (item != null)
                content.Delay(0.1f * index + 0.05f * ++shown).Then(() => Appear(item));
        }
        return this;
    }

    void Appear(RewardTypeItem item)
    {
        if (item.rHead is { } head && randomIconID != "")
        {
            head.SetKuang(randomIconID, $"{DataMgr.data.icon}");
            if (Network.instance.day_end != 0)
                head.SetTimeText("∞");
        }
        item.PlayGenItem();
        AudioMgr.Play(MusicAudio.出现奖励);
        item.curNumber.Faded(0).FadeTo(1, item.m_type == GameRewardType.Step ? 0 : 0.2f).After(0.5f);
        item.Delay(0.7f).Then(item.PlayFloat);
    }
}
