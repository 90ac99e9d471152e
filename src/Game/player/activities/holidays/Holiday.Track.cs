using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// The sign-in track: a day a day, each with two free rewards and two for the advanced track.
partial class Holiday
{
    /// <summary>The diamonds that the next day costs, for each day reached.</summary>
    public const int DiamondsPerDay = 200;

    /// <summary>How many days the event has: every day ever seeded in it.</summary>
    public int Days => DataMgr.HasRecord ? (FreeTrack(Player) ??= []).Count : 0;

    public bool HasLaterDay => CheckInDay(Player) < Days;

    /// <summary>Gives every row of the tables its entry in the record, and changes none that is there.</summary>
    public void Seed()
    {
        if (!DataMgr.HasRecord)
            return;
        var (free, advanced, exchanged, packs) = (
            FreeTrack(Player) ??= [],
            AdvancedTrack(Player) ??= [],
            Exchanged(Player) ??= [],
            PackCounts(Player) ??= []
        );
        foreach (var row in SignIns())
        {
            free.TryAdd(row.day, DataMgr.Unclaimed);
            advanced.TryAdd(row.day, DataMgr.Unclaimed);
        }
        foreach (var row in Exchanges())
            exchanged.TryAdd(row.id, 0);
        foreach (var row in Packs())
            packs.TryAdd(row.id, new((int)row.id, 0, 0));
        if (Tasked is { DailyProgress: { } progress })
        {
            SeedTaskStates();
            var held = progress(Player) ??= [];
            foreach (var row in Tasks())
                held.TryAdd(row.id, 0);
        }
    }

    public int FreeState(double day) => StateOf(FreeTrack, day, isOpen: true);

    public int AdvancedState(double day) => StateOf(AdvancedTrack, day, IsAdvanced(Player));

    public int StateOf(bool free, double day) => free ? FreeState(day) : AdvancedState(day);

    int StateOf(RecordField<Dictionary<double, int>> track, double day, bool isOpen) =>
        DataMgr.HasRecord
        && IsRunning
        && track(Player) is { Count: > 0 } states
        && isOpen
        && day <= CheckInDay(Player)
        && states.TryGetValue(day, out var state)
            ? state
            : DataMgr.Locked;

    /// <summary>
    /// Whether the server's clock finds the event's run still going. A device's clock moved under the game leaves the
    /// server's time in doubt until it is asked again, and meanwhile the track pays and sells nothing.
    /// </summary>
    bool IsRunning =>
        Activity is { } run && !ServerClock.Game.IsInDoubt && (!run.HasTimes || ServerClock.Game.Now < run.End);

    /// <summary>Every reward of a reached day that waits to be claimed, one entry for each item.</summary>
    public List<ShowItemInfo> Unclaimed()
    {
        if (!DataMgr.HasRecord || CheckInDay(Player) <= 0)
            return [];
        var rewards = new Dictionary<string, double>();
        foreach (var row in SignIns().Where(row => row.day <= CheckInDay(Player)))
        {
            if (FreeTrack(Player)?.GetValueOrDefault(row.day, DataMgr.Claimed) == DataMgr.Unclaimed)
                DataMgr.GetShowItemInfosByStrArr(rewards, [.. row.normal1.Split(';'), .. row.normal2.Split(';')]);
            var advanced = AdvancedTrack(Player)?.GetValueOrDefault(row.day, DataMgr.Claimed);
            if (IsAdvanced(Player) && advanced == DataMgr.Unclaimed)
                DataMgr.GetShowItemInfosByStrArr(rewards, [.. row.advanced1.Split(';'), .. row.advanced2.Split(';')]);
        }
        return [.. rewards.Select(entry => new ShowItemInfo(entry.Key, entry.Value))];
    }

    /// <summary>Marks a day's rewards of one track claimed. The caller grants them.</summary>
    public void MarkClaimed(bool free, double day)
    {
        var track = free ? FreeTrack(Player) : AdvancedTrack(Player);
        track[day] = DataMgr.Claimed;
        DataMgr.AddActionLog(Log, "领取签到奖励", $"[第{CheckInDay(Player)}天][{(free ? "普通" : "高级")}]");
    }

    public int UnlockPrice => (int)(DiamondsPerDay * CheckInDay(Player));

    /// <summary>Reaches the next day at once, for diamonds. Without a next day, nothing is spent.</summary>
    public DataMgrResult UnlockNextDay(int price)
    {
        if (!HasLaterDay || !IsRunning)
            return DataMgrResult.NotExists;
        if (!DataMgr.SubDiamonds(price, $"{Kind}").isOk)
            return DataMgrResult.NotEnough;
        DataMgr.AddActionLog(Log, "钻石激活签到", $"[第{CheckInDay(Player)}天][消耗钻石{price}钻石]");
        CheckInDay(Player)++;
        AddedDays(Player)++;
        return DataMgrResult.OK;
    }

    /// <summary>Days count from 1 while the event may still run.</summary>
    public void StartDays()
    {
        CheckInDay(Player) = Math.Max(CheckInDay(Player), 1);
        if (Tasked is { DailyProgress: not null } tasked)
            tasked.Day(Player) = Math.Max(tasked.Day(Player), 1);
    }

    /// <summary>A new server day moves the event on by one day, however long the player was away.</summary>
    public void AdvanceDay()
    {
        if (!DataMgr.HasRecord)
            return;
        if (HasLaterDay)
            CheckInDay(Player)++;
        if (Tasked is { } tasked && tasked.Day(Player) < TaskDays)
            tasked.Day(Player)++;
        IsExchangeSeen(Player) = false;
        foreach (var pack in (PackCounts(Player) ??= []).Values)
            pack.dayNum = 0;
    }

    /// <summary>What the main screen clears when it finds the event over: all of it but the Christmas tasks.</summary>
    public void EndFromMain()
    {
        CheckInDay(Player) = AddedDays(Player) = 0;
        Held(Player) = 0;
        IsAdvanced(Player) = IsExchangeSeen(Player) = false;
        foreach (
            var map in new System.Collections.IDictionary?[]
            {
                FreeTrack(Player),
                AdvancedTrack(Player),
                Exchanged(Player),
                PackCounts(Player),
            }
        )
            map?.Clear();
        if (Tasked is { DailyProgress: { } progress } tasked)
        {
            tasked.Day(Player) = tasked.MilestonesClaimed(Player) = 0;
            tasked.Score(Player) = 0;
            tasked.States(Player)?.Clear();
            progress(Player)?.Clear();
        }
    }

    /// <summary>
    /// What the hub clears when it finds the event over. It keeps more than the main screen's end: the currency but
    /// for one holiday, the exchange reminder, and the Christmas tasks.
    /// </summary>
    public void EndFromHub()
    {
        DataMgr.RemoveActivity(Kind, isAll: false);
        IsAdvanced(Player) = false;
        CheckInDay(Player) = AddedDays(Player) = 0;
        if (HubEndTakesCurrency)
            Held(Player) = 0;
        foreach (var map in new System.Collections.IDictionary?[] { FreeTrack(Player), AdvancedTrack(Player) })
            map?.Clear();
        Exchanged(Player)?.Clear();
        PackCounts(Player)?.Clear();
        if (Tasked is { DailyProgress: { } progress } tasked)
        {
            tasked.Day(Player) = tasked.MilestonesClaimed(Player) = 0;
            tasked.Score(Player) = 0;
            tasked.States(Player)?.Clear();
            progress(Player)?.Clear();
        }
    }
}
