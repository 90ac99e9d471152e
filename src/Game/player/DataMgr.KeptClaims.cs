using LunarCouturier.Game.Record;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// A day's claims, and a month's, belong to that day or month. The record keeps those of the days and months it leaves,
// so that a clock set ahead and back pays none of them twice: back in a day it has kept, the day's claims are as they
// were left, and a day already visited ahead opens nothing again when its time comes. A day never seen after the
// present one is a player who was away, and opens its claims. The claims of a day in a run are the run's, and kept
// with it.
static partial class DataMgr
{
    /// <summary>
    /// The days and months kept, the latest first: a fortnight and a year. A day kept is some 2 kB of the save, whose
    /// whole is some 50 kB.
    /// </summary>
    const int KeptDayCount = 14;
    const int KeptMonthCount = 12;

    /// <summary>What a new day refills and a day's play uses up.</summary>
    static readonly string[] DayClaims =
    [
        nameof(PlayerData.day_matchFunToolSingle),
        nameof(PlayerData.day_matchFunToolHori),
        nameof(PlayerData.day_matchFunToolVect),
        nameof(PlayerData.day_matchFunToolReset),
        nameof(PlayerData.day_beginHuojian),
        nameof(PlayerData.day_beginZhaDan),
        nameof(PlayerData.day_beginShengShi),
        nameof(PlayerData.day_doubleRewad),
        nameof(PlayerData.day_Noads),
        nameof(PlayerData.day_lookAdsPhy),
        nameof(PlayerData.day_LevelWinAds),
        nameof(PlayerData.day_OpenViporDisable),
        nameof(PlayerData.uiBattleCountTips),
        nameof(PlayerData.uiLevelCountTips),
        nameof(PlayerData.day_keai),
        nameof(PlayerData.day_jianyue),
        nameof(PlayerData.day_huopo),
        nameof(PlayerData.day_qingchun),
        nameof(PlayerData.day_youya),
        nameof(PlayerData.day_huali),
        nameof(PlayerData.giftFlyCount),
        nameof(PlayerData.vipgiftFlyCount),
        nameof(PlayerData.wishMerchant),
        nameof(PlayerData.userTask),
        nameof(PlayerData.userTaskCount),
        nameof(PlayerData.userTaskRefreshCount),
        nameof(PlayerData.checkInReward),
        nameof(PlayerData.isNoTipsVip),
        nameof(PlayerData.isNoTipsDisabelAds),
        nameof(PlayerData.isNotipsFirstRecharge),
        nameof(PlayerData.downloadNewGameDayTipsCount),
        // The newcomer week's day, which a day ahead would otherwise end before its time.
        nameof(PlayerData.checkInNewDay),
    ];

    static readonly string[] MonthClaims = [nameof(PlayerData.checkInDaily), nameof(PlayerData.cupNumber)];

    const string DailyMarks = "marks";

    /// <summary>
    /// Takes the record into the server day that ends at <paramref name="dayEnd"/>. True when that day is new and later
    /// than the one it leaves, whose claims the caller then opens.
    /// </summary>
    public static bool EnterDay(long dayEnd)
    {
        var left = data.dayUpdate;
        var isNew = Enter(ref data.dayUpdate, dayEnd, data.keptDays, KeptDayCount, TakeDayClaims, GiveDayClaims);
        MoveRunsToDay(left, dayEnd);
        return isNew;
    }

    /// <summary>The same for the server month that ends at <paramref name="monthEnd"/>.</summary>
    public static bool EnterMonth(long monthEnd) =>
        Enter(ref data.mendUpdate, monthEnd, data.keptMonths, KeptMonthCount, TakeMonthClaims, GiveMonthClaims);

    static bool Enter(
        ref long current,
        long end,
        Dictionary<long, Dictionary<string, string>> kept,
        int keep,
        Func<Dictionary<string, string>> take,
        Action<Dictionary<string, string>> give
    )
    {
        if (IsSameDay(current, end))
        {
            current = end;
            return false;
        }
        var isLater = end > current;
        kept[current] = take();
        current = end;
        foreach (var old in kept.Keys.OrderDescending().Skip(keep).ToList())
            kept.Remove(old);
        if (TakeKeptDay(kept, end) is { } claims)
        {
            give(claims);
            return false;
        }
        // Back in a day that it has not kept, the record goes on with what it holds: a clock set back opens nothing.
        return isLater;
    }

    /// <summary>
    /// The end of a day that moves by less than half a day is the same day, seen from another time zone: a traveller's,
    /// or a server's that reads midnight in the machine's. A day of a clock's change is 23 or 25 hours long.
    /// </summary>
    static bool IsSameDay(long end, long other) => Math.Abs(end - other) < TimeSpan.SecondsPerDay / 2;

    /// <summary>Takes out what was kept of the day that ends at <paramref name="end"/>, seen from any time zone.</summary>
    static T? TakeKeptDay<T>(Dictionary<long, T> kept, long end)
        where T : class
    {
        var day = kept.Keys.Where(day => IsSameDay(day, end)).Cast<long?>().FirstOrDefault();
        return day is { } found && kept.Remove(found, out var claims) ? claims : null;
    }

    static Dictionary<string, string> TakeDayClaims()
    {
        var claims = Fields(data, DayClaims);
        claims[DailyMarks] = Json.Write(data.marks.Where(mark => IsDaily(mark.Key)).ToDictionary());
        return claims;
    }

    static void GiveDayClaims(Dictionary<string, string> claims)
    {
        Restore(data, claims, DayClaims);
        if (claims.TryGetValue(DailyMarks, out var marks))
            foreach (var (kind, count) in Json.Read<Dictionary<MarksType, double>>(marks))
                data.marks[kind] = count;
        // The tasks drawn today are the day's own.
        useClass.Clear();
    }

    static Dictionary<string, string> TakeMonthClaims() => Fields(data, MonthClaims);

    static void GiveMonthClaims(Dictionary<string, string> claims) => Restore(data, claims, MonthClaims);

    /// <summary>The named fields of a record, each as its JSON.</summary>
    static Dictionary<string, string> Fields(object record, string[] names)
    {
        var all = JObject.FromObject(record, Json.Serializer);
        return names
            .Where(name => all.ContainsKey(name))
            .ToDictionary(name => name, name => all[name]!.ToString(Formatting.None));
    }

    /// <summary>Writes back the named fields that the claims hold, and no other.</summary>
    static void Restore(object record, Dictionary<string, string> claims, string[] names)
    {
        var fields = new JObject(
            names.Where(claims.ContainsKey).Select(name => new JProperty(name, JToken.Parse(claims[name])))
        );
        using var reader = fields.CreateReader();
        Json.Serializer.Populate(reader, record);
    }
}
