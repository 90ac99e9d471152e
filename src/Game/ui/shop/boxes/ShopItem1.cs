using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum BoxShop
{
    Coin = 0,
    Prop = 1,
}

/// <summary>
/// A free box of the shop. It opens once every three hours for an advertisement, or for a VIP from a stock of free
/// opens and then for diamonds.
/// </summary>
sealed partial class ShopItem1 : Node
{
    public const long CoolDown = 3 * 3600;
    public const int DiamondPrice = 500;

    /// <summary>The prop box's items, each with the last of the hundred draws that give it.</summary>
    static readonly (int UpTo, string Item)[] PropOdds =
    [
        (15, ItemId.ColorBall),
        (30, ItemId.Bomb),
        (44, ItemId.Rocket),
        (58, ItemId.MagicWand),
        (72, ItemId.Brush),
        (86, ItemId.Iron),
        (100, ItemId.Windmill),
    ];

    public ShopItem1(BoxShop type)
    {
        boxPropType = type;
        Name = $"ShopItem1{type}";
        Build();
    }

    public BoxShop boxPropType { get; }

    static long Now => Network.instance.cursertime;

    long LastOpen => boxPropType == BoxShop.Prop ? DataMgr.data.getPropTime : DataMgr.data.getCoinTime;

    int Stock => boxPropType == BoxShop.Prop ? DataMgr.data.getBoxProp : DataMgr.data.getBoxCoin;

    public bool isCDok() => Now - LastOpen > CoolDown;

    /// <summary>Shows the way the box opens now. The countdown is worked out here and stands still while shown.</summary>
    public void Refresh()
    {
        textNoPlay.Text = Utility.TransformationTime(LastOpen + CoolDown - Now);
        var isReady = isCDok();
        var isPaid = isReady && DataMgr.IsVip() && Stock <= 0;
        (noPlay.Active, play.Active, dima.Active) = (!isReady, isReady && !isPaid, isPaid);
    }

    /// <summary>Draws one of 600, 700, 800, 900 or 1,000 coins.</summary>
    public static int DrawCoins(Chance random) => 500 + 100 * random.Range(1, 6);

    public static string DrawProp(Chance random)
    {
        var draw = random.Range(1, 101);
        return PropOdds.First(odds => draw <= odds.UpTo).Item;
    }

    void Watch() =>
        ShowAdsEvent.ShowReward(
            "激励宝箱准备",
            "激励宝箱",
            () =>
            {
                if (DataMgr.IsVip())
                    DataMgr.SubStepVipNumber((int)boxPropType);
                PlayEvent();
            }
        );

    void PayDiamonds()
    {
        if (DataMgr.SubDiamonds(DiamondPrice, "商店签到宝箱", true) == DataMgrResult.OK)
            PlayEvent();
        else
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
    }

    /// <summary>Grants the box's reward and its cool-down at once, and then shows the chest over the shop.</summary>
    public void PlayEvent()
    {
        UIManager.RemovePanel(UIPanelType.UIWishPool);
        var random = GameApp.Random;
        var (coins, prop) = boxPropType == BoxShop.Coin ? (DrawCoins(random), "") : (0, DrawProp(random));
        // Over the shop, which stays: the chest hides it only for the reward's flight to the main screen's counters.
        var chest = UIManager.LoadPanel<UIBoxOpen>(CanvasType.UILoad);
        if (boxPropType == BoxShop.Coin)
            DataMgr.RewardFromItemID(ItemId.Coins, coins, "广告礼包", ActionType.系统);
        else
            DataMgr.RewardFromItemID(prop, 1, "广告道具礼包", ActionType.系统);
        chest.SetInfo(boxPropType, coins, prop);
        DataMgr.SetGetShopCD((int)boxPropType);
        DataMgr.Save(forceSave: true);
        Refresh();
        UIManager.RefreshDiamondBadges();
    }
}
