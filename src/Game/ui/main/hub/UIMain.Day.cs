using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The server's calendar at one moment. Times are Unix seconds.</summary>
sealed class ServerDay(JObject reply)
{
    public long Now { get; } = reply.Required<long>("systime");
    public long DayEnd { get; } = reply.Required<long>("dend");
    public long MonthEnd { get; } = reply.Required<long>("mend");
    public int DaysInMonth { get; } = reply.Required<int>("mdays");
    public int DayOfMonth { get; } = reply.Required<int>("mday");

    public bool HasEnded(ActityType kind) => DataMgr.GetActInfo(kind) is { } activity && Now >= activity.End;
}

// The record follows the turn of the server's day and month. The device's clock has no say in it. The runs in force are
// decided first, so that a day moves on only the runs that it finds running, each by its own day.
partial class UIMain
{
    static void FollowServerDay(ServerDay today)
    {
        ExpireLoans();
        NoteCalendar(today);
        DataMgr.FollowRuns(today.Now);
        if (DataMgr.EnterDay(today.DayEnd))
            BeginDay(today);
        if (DataMgr.EnterMonth(today.MonthEnd))
            DataMgr.InitMendInfo(true);
        RetireActivities(today);
        UIManager.SendMsg();
    }

    /// <summary>Takes back the frames and backgrounds whose time is up. The first such frame gets a hint.</summary>
    static void ExpireLoans()
    {
        foreach (var frame in Player.dicIconBg.Keys.Reverse().ToList())
        {
            if (DataMgr.CheckIconBgTimeOut((IconBgType)frame))
                EventManager.AddUICallBack(
                    EventName.头像框过期,
                    () => UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetInfo(Player.icon, frame, hintType.expire)
                );
        }
        foreach (var background in Player.dicBgIcons.Keys.ToList())
            DataMgr.CheckIconBgTimeOut(background);
    }

    /// <summary>A new record starts in the present day and month, and so resets neither.</summary>
    static void NoteCalendar(ServerDay today)
    {
        if (Player.dayUpdate == 0)
            Player.dayUpdate = today.DayEnd;
        if (Player.mendUpdate == 0)
            Player.mendUpdate = today.MonthEnd;
        if (Player.newcomerBegin == 0)
            (Player.newcomerBegin, Player.checkInNewDay) = (today.Now, 0);
        (Player.curmDays, Player.checkInDay) = (today.DaysInMonth, today.DayOfMonth);
        if (Player.checkInDaily.Count == 0)
            Player.checkInDaily = Enumerable.Range(1, today.DaysInMonth).ToDictionary(day => (double)day, _ => 0);
    }

    static void BeginDay(ServerDay today)
    {
        Player.isNoTipsVip = Player.isNoTipsDisabelAds = Player.isNotipsFirstRecharge = false;
        DataMgr.InitDayInfo(true);
        Player.downloadNewGameDayTipsCount = 0;
        Player.checkInNewDay = (int)Math.Max((today.DayEnd - Player.newcomerBegin) / TimeSpan.SecondsPerDay, 0);
    }

    static void RetireActivities(ServerDay today)
    {
        Retire(ActityType.金币秘宝);
        Retire(ActityType.钻石秘宝);
        if (DataMgr.LoadFashionPass())
            Retire(ActityType.通行证, GetUnReceivedFashionPassReward);
        foreach (var holiday in Holiday.All)
            Retire(holiday.Kind, () => holiday.End(today.Now, holiday.EndFromMain), holiday.StartDays);

        void Retire(ActityType kind, Action? settle = null, Action? otherwise = null) =>
            GameApp.Stage.Log.Guard(() =>
            {
                if (!today.HasEnded(kind))
                {
                    otherwise?.Invoke();
                    return;
                }
                settle?.Invoke();
                DataMgr.RemoveActivity(kind, isAll: false);
            });
    }
}
