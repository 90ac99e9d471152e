/*
 * Decides which activity icons the main screen shows and keeps their remaining time current. A
 * refresh goes through ShowActivities, which runs IconDecisions in order and then lets each entry
 * of Countdowns write its time. CountDown does the work of each second: it writes the times again,
 * hides an icon whose activity has gone, and settles that activity where a settling action is
 * given. Both paths share the icons' Active flag, which the refresh sets and the tick reads to
 * notice an ending. Each step runs under a guard of its own.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// When each activity's icon is shown, and its countdown. An activity that cannot be read is logged and left as it is.
partial class UIMain
{
    const int VipIconLevel = 6;
    const int CoinTreasureLevel = 10;
    const int DiamondTreasureLevel = 30;
    const int ValentineLevel = 30;
    const int PassLevel = 37;
    const int ExtraMovesLevel = 101;

    /// <summary>The steps of a refresh, in order.</summary>
    Action[] IconDecisions =>
        field ??= [
            DataMgr.OpenActivity,
            () => DataMgr.FollowRuns(Network.instance.cursertime),
            () => ShowContest(闯关达人, ActityType.时尚达人, EventName.时尚达人开启, UIPanelType.UIActFinishOpen),
            ShowNewcomerIcon,
            () => ShowUntilEnded(许愿池活动, ActityType.许愿池),
            () => ShowUntilEnded(双倍钻石, ActityType.双倍钻石活动),
            () => ShowContest(大师赛, ActityType.大师赛, EventName.大师赛开启, UIPanelType.UIMasterOpen),
            () => coinTreasure.Show(OpenFrom(CoinTreasureLevel, ActityType.金币秘宝)),
            () => diamondTreasure.Show(OpenFrom(DiamondTreasureLevel, ActityType.钻石秘宝)),
            ShowPass,
            DataMgr.UpdateOldActivity,
            () => 万圣节活动.Active = 感恩节活动.Active = 圣诞节活动.Active = false,
            ShowValentine,
            ShowUnionRace,
            ShowUnionAssist,
            ShowUnionCrazy,
            ShowEndlessTreasure,
            ShowUnionTreasure,
            () => 首充.Active = DataMgr.isFirstRechargeCanTips(),
        ];

    /// <summary>
    /// Built on first use and kept, so the entries hold on to the icon objects themselves. The two
    /// treasures repeat the levels used in IconDecisions; if the two differed, the tick could hide
    /// an icon that the refresh had just shown.
    /// </summary>
    Countdown[] Countdowns =>
        field ??= [
            new(ActityType.时尚达人, 闯关达人),
            new(ActityType.大师赛, 大师赛),
            new(ActityType.金币秘宝, 金币秘宝, FromLevel: CoinTreasureLevel),
            new(ActityType.钻石秘宝, 钻石秘宝, FromLevel: DiamondTreasureLevel),
            new(ActityType.通行证, 通行证, GetUnReceivedFashionPassReward),
            new(ActityType.万圣节活动, 万圣节活动, GetHalloweenOver),
            new(ActityType.感恩节活动, 感恩节活动, GetThanksgivingOver),
            new(ActityType.圣诞节活动, 圣诞节活动, GetChristmasOver),
            new(ActityType.情人节活动, 情人节活动, GetValentineDayOver),
            new(ActityType.公会竞赛, 公会竞赛),
            new(ActityType.公会助力, 公会助力),
            new(ActityType.公会疯狂爱消除, 疯狂爱消除),
            new(ActityType.无尽宝藏, 无尽宝藏),
            new(ActityType.公会宝藏, 公会宝藏),
            new(ActityType.许愿池, 许愿池活动),
            new(ActityType.双倍钻石活动, 双倍钻石),
        ];

    /// <summary>
    /// Null has three causes here: too low a level, no such activity, or one that is not open. The
    /// level is inclusive, so a player at exactly 10 gets the coin treasure.
    /// </summary>
    static ActivityData? OpenFrom(int level, ActityType kind) =>
        Player.curLevel >= level && DataMgr.GetActInfo(kind) is { isOpen: true } activity ? activity : null;

    static bool AwaitsSettling(ActivityData activity) => activity is { isEndAcitbity: true, isGetReward: false };

    /// <summary>
    /// A missing contest leaves the icon as it was instead of hiding it; the hiding is left to
    /// Countdown.Tick.
    /// </summary>
    static void ShowContest(MainIcon icon, ActityType kind, string key, UIPanelType introduction)
    {
        if (DataMgr.GetActInfo(kind) is not { } contest)
            return;
        icon.Active = true;
        Introduce(contest, key, Opening(introduction));
    }

    /// <summary>
    /// The pattern fails on null too, so a missing activity hides the icon just as an ended one
    /// does. The local still holds the ended activity after its removal, which is why the last line
    /// can read it.
    /// </summary>
    static void ShowUntilEnded(MainIcon icon, ActityType kind)
    {
        var activity = DataMgr.GetActInfo(kind);
        if (activity is { isEndAcitbity: true })
            DataMgr.RemoveActivity(kind, isAll: false);
        icon.Active = activity is { isEndAcitbity: false };
    }

    void ShowActivities()
    {
        VIP礼包.Active = !DataMgr.IsVip() && Player.curLevel >= VipIconLevel;
        VIP礼包.SetTimeTxt("VIP");
        // The decisions come first because their opening steps open activities and follow their
        // runs, and the times written afterwards should come from that result.
        Array.ForEach(IconDecisions, Stage.Log.Guard);
        foreach (var countdown in Countdowns)
            Stage.Log.Guard(countdown, static it => it.Show());
    }

    void ShowNewcomerIcon()
    {
        // Outside the newcomer week the state counts as Claimed, which turns off both the icon and
        // its tip.
        var state = IsNewcomerWeekReached ? DataMgr.GetNewcomerRedPoint() : DataMgr.Claimed;
        签到活动.Active = state != DataMgr.Claimed;
        签到活动.SetTipVisible(state == DataMgr.Unclaimed);
    }

    void ShowValentine()
    {
        // Loading comes before the lookup, so that OpenFrom judges the loaded state.
        DataMgr.LoadValentineDay();
        var valentine = OpenFrom(ValentineLevel, ActityType.情人节活动);
        情人节活动.Active = valentine != null;
        if (valentine == null)
            return;
        if (valentine.data != "")
            Introduce(valentine, EventName.情人节活动开启, Opening(UIPanelType.UIValentinesActivity));
        情人节活动.SetTipVisible(
            !Player.isvalentineDayExchangeTipOver
                || DataMgr.GetUnReceivedValentineDayReward().Count > 0
                || DataMgr.GetValentineDayPreferentialFree()
        );
    }

    void ShowEndlessTreasure()
    {
        var chain = OpenFrom(DataMgr.UnionLevel, ActityType.无尽宝藏);
        无尽宝藏.Active = chain != null && !AwaitsSettling(chain);
        TakeIntroduction(ActityType.无尽宝藏);
        // Past this point the chain exists and its icon is hidden, which leaves one case: it has
        // ended with its reward not taken. It is then removed and the server is asked for its
        // activities again.
        if (chain == null || 无尽宝藏.Active)
            return;
        DataMgr.RemoveActivity(ActityType.无尽宝藏, isAll: false);
        DataMgr.GetServerActivity();
    }

    /// <summary>Once a second. It shows no activity's icon; that is for the refresh.</summary>
    void CountDown()
    {
        foreach (var countdown in Countdowns)
            Stage.Log.Guard(countdown, static it => it.Tick());
        // The comparison is strict, so a merchant on show has at least one second left; at zero
        // the icon is hidden.
        ShowOffer(心愿商人, Now < Player.wishTimeHide, Player.wishTimeHide - Now);
        ShowOffer(增加步数转盘, Player.curLevel >= ExtraMovesLevel, TimeManager.instance.showTime);

        static void ShowOffer(MainIcon icon, bool isOn, long secondsLeft)
        {
            // The assignment is also the test: the icon is shown or hidden either way, and the
            // time is written only when it is shown.
            if (icon.Active = isOn)
                icon.SetTimeOut(secondsLeft);
        }
    }

    /// <param name="Settle">Runs when the activity has gone while its icon was shown.</param>
    sealed record Countdown(ActityType Kind, MainIcon Icon, Action? Settle = null, int FromLevel = 0)
    {
        /// <summary>False when there is nothing to count down.</summary>
        public bool Show()
        {
            // Zero seconds left still counts as running; only a negative number ends the
            // countdown. With 0 left the icon reads its last time and Show returns true, and at -1
            // it returns false.
            var left = ActivityManager.InfoFromActityType(Kind);
            if (left < 0 || Player.curLevel < FromLevel)
                return false;
            Icon.SetTimeOut(left);
            return true;
        }

        public void Tick()
        {
            // Show runs first, so the time is written even to a hidden icon, which stays hidden.
            // An icon that is already hidden has nothing to settle.
            if (Show() || !Icon.Active)
                return;
            // Hiding comes before settling, so the next tick finds the icon inactive and does not
            // settle a second time, even if Settle throws.
            Icon.Active = false;
            Settle?.Invoke();
        }
    }
}
