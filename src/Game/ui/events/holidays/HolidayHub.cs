using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A holiday's hub: its title and time left, and a tab for each of its views, with a dot on each tab that has
/// something waiting. Each refresh asks the server's time, and either starts the days or ends the event.
/// </summary>
abstract partial class HolidayHub(Holiday holiday) : UIBase, IUpdate
{
    public readonly Holiday holiday = holiday;
    int curViewId;
    float time;

    public int CurViewId => curViewId;

    public HolidaySignInView SignIn => trsSignIn;

    public HolidayPacksView Packs => trsPreferential;

    public HolidayTasksView? DailyTask => trsHolidayDailyTask;

    public override void UIRegister()
    {
        if (holiday.FollowsRefresh)
            base.UIRegister();
        else
            UIUpdate();
        if (!Exists)
            return;
        ShowCountdown();
        ShowViewById(curViewId);
    }

    void OnTab(int index)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        curViewId = index;
        ShowView();
    }

    public override void UIUpdate()
    {
        if (holiday.Activity is not { } activity)
        {
            // Closed first: a refresh of every panel would otherwise come back here.
            Close();
            UIManager.SendMsg();
            return;
        }
        DataMgr.FollowRuns(Network.instance.cursertime);
        Network.instance.GetServerTime((ok, reply) => Settle(activity, reply.Value<long?>("systime") ?? 0));
        imgSignInTip.Active = holiday.Unclaimed().Count > 0;
        imgRewardsTip.Active = !holiday.IsExchangeSeen(DataMgr.data);
        imgSalesTip.Active = holiday.HasFreePack();
        imgTaskTip?.Set(dot => dot.Active = holiday.RedPoint() == DataMgr.Unclaimed);
    }

    /// <summary>Whether the tab of a view shows that something waits there.</summary>
    public bool HasDot(HolidayView view) =>
        view switch
        {
            HolidayView.SignIn => imgSignInTip.Active,
            HolidayView.Exchange => imgRewardsTip.Active,
            HolidayView.Packs => imgSalesTip.Active,
            _ => imgTaskTip?.Active == true,
        };

    /// <summary>Switches to a tab, as the player would.</summary>
    public void ShowViewById(int id)
    {
        curViewId = id;
        toggleGroupTag.Selected = id;
        ShowView();
    }

    public void ShowView(HolidayView view) => ShowViewById(holiday.ViewIndex(view));

    void ShowView()
    {
        foreach (var (index, view) in Views.Index())
            view.Active = index == curViewId;
    }

    /// <summary>Follows a server's time that another has asked: the event goes on, or ends here as at a refresh.</summary>
    public void Follow(long now)
    {
        if (holiday.Activity is { } activity)
            Settle(activity, now);
    }

    /// <summary>The reply may come after the hub has gone, or twice: it then changes nothing more.</summary>
    void Settle(ActivityData activity, long now)
    {
        if (now == 0 || !DataMgr.HasRecord || !long.TryParse(activity.activ_EndTime, out var end))
            return;
        var isCurrent = DataMgr.GetActInfo(holiday.Kind) == activity;
        if (now < end)
        {
            DataMgr.FollowRuns(now);
            holiday.StartDays();
            return;
        }
        if (isCurrent)
            holiday.End(now, holiday.EndFromHub);
        if (Exists)
            Close();
        UIManager.SendMsg();
    }

    public void Update(float dt)
    {
        if ((time += dt) < 1)
            return;
        time = 0;
        ShowCountdown();
        trsSignIn.SetCd();
        trsPreferential.SetCd();
    }

    void ShowCountdown()
    {
        var left = ActivityManager.InfoFromActityType(holiday.Kind);
        txtCd.Text = left > 0 ? Utility.TransformationTime(left) : Utility.GetLanguage(TextId.Finished);
    }

    void Back()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }
}

sealed class UIHalloweenActivities() : HolidayHub(Holiday.Halloween);

sealed class UIThanksgivingActivity() : HolidayHub(Holiday.Thanksgiving);

sealed class UIChristmasActivity() : HolidayHub(Holiday.Christmas);

sealed class UIValentinesActivity() : HolidayHub(Holiday.Valentine);
