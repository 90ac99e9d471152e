/*
 * Holds the plain rows behind the holidays' screens: sign-in days, task states, milestones,
 * exchange offers and packs. The exchange, pack and task types derive from shared row types,
 * through which the holiday code reads them. A milestone's reward text is parsed as the row is
 * built, while offers and packs keep theirs as text.
 */
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>One day of a holiday's sign-in track, as its panel shows it.</summary>
sealed class HolidayRewardData(double day, IEnumerable<ShowItemInfo> itemInfos)
{
    public double day = day;
    public List<ShowItemInfo> itemInfos = [.. itemInfos];

    public HolidayRewardData()
        : this(0, []) { }
}

sealed class HolidayDailyTaskState(double id, double day, int state, HolidayDailyTask data)
{
    public double id = id;
    public double day = day;
    public int state = state;
    public HolidayDailyTask rewards = data;
}

/// <summary>A task of any holiday.</summary>
sealed class HolidayDailyTask : EventTaskRow
{
    public HolidayDailyTask(EventTaskRow row) => Tool.Clone(row, this);
}

sealed class HolidayMarksRewards(double id, double target, string? rewardItems, double rewardType)
{
    public double id = id;
    public double target = target;
    public List<ShowItemInfo> rewardItems = ShowItemInfo.Parse(rewardItems);
    public double rewardType = rewardType;
}

sealed class ActivityExchangeData : ExchangeRow
{
    /// <summary>
    /// The limit goes into the inherited limited, where Holiday.Exchange takes 0 as no limit and
    /// otherwise refuses once the count reaches it.
    /// </summary>
    public ActivityExchangeData(double id, string reward, double cost, double limit) =>
        (this.id, this.reward, this.cost, limited) = (id, reward, cost, limit);
}

sealed class ActivityPreferentialData : PackRow
{
    public ActivityPreferentialData(double id, string reward, double roi, double limit, double pricetableid) =>
        (this.id, this.reward, this.roi, this.limit, this.pricetableid) = (id, reward, roi, limit, pricetableid);
}
