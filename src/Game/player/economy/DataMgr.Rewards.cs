using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>
    /// Grants an item, or minutes of a timed one. An id that names nothing grants nothing. It neither saves nor moves
    /// the counters on screen, which wait for the reward to fly in.
    /// </summary>
    public static void RewardFromItemID(
        string rewarID,
        int rewarNumber,
        string from,
        ActionType atype = ActionType.系统
    )
    {
        if (rewarNumber <= 0)
            return;
        if (rewarID is ItemId.Diamonds or ItemId.Coins)
            (rewarID == ItemId.Coins ? Coins : Diamonds).Gain(rewarNumber, from);
        else if (ContentsOf(rewarID) is { } contents)
            ShowItemInfo.Parse(contents).ForEach(Unpack);
        else if (GrantItem(rewarID, rewarNumber, from))
            AddActionLog(atype, "获取道具", $"[{rewarID}][+{rewarNumber}][{from}]");

        void Unpack(ShowItemInfo item) => RewardFromItemID(item.rewardName, item.Count * rewarNumber, from, atype);
    }

    /// <summary>Grants a list of rewards. Never pass it what a purchase has listed: that has been granted.</summary>
    public static void Grant(IEnumerable<ShowItemInfo> rewards, string from, ActionType atype = ActionType.系统)
    {
        foreach (var reward in rewards)
            RewardFromItemID(reward.rewardName, reward.Count, from, atype);
    }

    /// <summary>Whether a timed item that lasts until then is still in force.</summary>
    public static bool IsRunning(long end) => end >= Now;

    /// <summary>Ends an exchange that must not be lost: saves at once, and has the screen catch up.</summary>
    public static void Commit()
    {
        Save(forceSave: true);
        UIManager.RefreshMoney();
        UIManager.SendMsg();
    }

    static string? ContentsOf(string chest) =>
        chest switch
        {
            ItemId.BasicBookChest or ItemId.SecondPlaneChest => "10008*1;10009*1",
            ItemId.MediumBookChest => "10008*1;10009*1;10010*1;10007*1",
            ItemId.AdvancedBookChest => "10002*60;10008*2;10009*2;10010*2;10007*2",
            ItemId.BasicPlaneChest => "10007*1;10010*1",
            ItemId.MediumPlaneChest => "10002*60;10008*1;10009*1;10010*1;10007*1",
            ItemId.LargeTaskBundle => "10007*1;10008*1;10009*1",
            ItemId.MediumTaskBundle => "10003*1;10004*1;10006*1",
            ItemId.SmallTaskBundle => "10003*1;10004*1",
            _ => null,
        };

    /// <summary>False when the id names nothing that the record holds.</summary>
    static bool GrantItem(string id, int count, string from)
    {
        Action? grant = id switch
        {
            ItemId.Stamina => () => ChangeLives(count, from),
            ItemId.AddStep => () => data.addStepProp += count,
            ItemId.UnlimitedStamina => () => Prolong(ref data.infinitePhysical),
            ItemId.DoubleBuff => () => Prolong(ref data.double_EndBUFF),
            ItemId.UnlimitedRocket => () => Prolong(ref data.buff_HuoJian),
            ItemId.UnlimitedBomb => () => Prolong(ref data.buff_ZhaDan),
            ItemId.UnlimitedColorBall => () => Prolong(ref data.buff_MoFaQiu),
            ItemId.Pumpkins => () => data.pumpkinNum += count,
            ItemId.Turkeys => () => data.turkeyNum += count,
            ItemId.ChristmasTrees => () => data.christmasTreesNum += count,
            ItemId.ValentineGifts => () => data.valentineNum += count,
            ItemId.VipPack => () => data.getNewVip = true,
            ItemId.RemoveAds => () => data.isRemoveAds = true,
            ItemId.Vip => () => data.getVip = true,
            ItemId.RemoveAllAds => () => data.getRemoveAllAds = true,
            _ when Array.Find(Prop.All, prop => prop.Id == id) is { } prop => () => prop.Stock += count,
            _ => null,
        };
        grant?.Invoke();
        return grant != null;

        void Prolong(ref long end) => end = Math.Max(end, Now) + count * TimeSpan.SecondsPerMinute;
    }
}
