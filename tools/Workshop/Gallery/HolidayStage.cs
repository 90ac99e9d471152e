using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>
/// Runs a holiday from the game's own rows, as a server would. Only one holiday comes from the server, so this is
/// how the other three are seen at all.
/// </summary>
static partial class HolidayStage
{
    const int Days = 10;

    /// <summary>Lists the holiday as running since today began, with its tables filled and seeded.</summary>
    internal static ActivityData Run(Holiday holiday)
    {
        var now = Network.instance.cursertime;
        var activity = new ActivityData
        {
            activ_ID = $"{9000 + (int)holiday.Kind}",
            activ_type = (int)holiday.Kind,
            activ_StarTime = $"{now - 3600}",
            activ_EndTime = $"{now + Days * 86400}",
            timeDiff = DataMgr.TimeDiff,
            isOpen = true,
            isWindowTips = true,
        };
        DataMgr.data.activ[int.Parse(activity.activ_ID)] = activity;
        Fill(holiday, activity);
        holiday.Seed();
        holiday.Tasked?.Day(DataMgr.data) = Math.Max(holiday.TaskDay, 1);
        return activity;
    }

    static void Fill(Holiday holiday, ActivityData activity)
    {
        if (holiday == Holiday.Christmas)
        {
            Copy(Christmas.list, DataMgr.christmasRewards);
            Copy(ChristmasRedeem.list, DataMgr.christmasExchanges);
            Copy(ChristmasPreferential.list, DataMgr.christmasPreferentials);
            Copy(ChristmasDailyTask.list, DataMgr.christmasDailyTasks);
            Copy(ChristmasMarksRewards.list, DataMgr.christmasMarksRewards);
        }
        else if (holiday == Holiday.Halloween)
        {
            Copy(HallowmasReward.list, DataMgr.hallowmasRewards);
            Copy(RedeemThePrize.list, DataMgr.halloweenExchanges);
            Copy(HolidayPreferential.list, DataMgr.halloweenPreferentials);
        }
        else if (holiday == Holiday.Thanksgiving)
        {
            Copy(Thanksgiving.list, DataMgr.thanksgivingRewards);
            Copy(ThanksgivinRedeem.list, DataMgr.thanksgivingExchanges);
            Copy(ThanksgivingPreferential.list, DataMgr.thanksgivingPreferentials);
        }
        else
        {
            // As the server serves it: in its own currency and with its own products.
            string Payload<T>(IEnumerable<T> rows) =>
                Json.Write(rows.ToList()).Replace("60002*", "60003*").Replace("*", "%2A").Replace(";", "%3B");
            activity.data = Payload(ValentineDay.list.Values);
            activity.data2 = Payload(ValentineDayRedeem.list.Values);
            activity.data3 = Payload(
                ValentineDayPreferential.list.Values.Select(pack =>
                {
                    var own = Tool.Clone(pack);
                    own.pricetableid = pack.pricetableid == 0 ? 0 : pack.pricetableid + 33;
                    return own;
                })
            );
            activity.data4 = Payload(ValentineDayDailyTask.list.Values);
            activity.data5 = Payload(ValentineDayMarksRewards.list.Values);
            DataMgr.LoadValentineDay();
        }
    }

    static void Copy<TRow>(Dictionary<double, TRow> from, Dictionary<double, TRow> to)
    {
        to.Clear();
        foreach (var (key, row) in from)
            to[key] = row;
    }
}
