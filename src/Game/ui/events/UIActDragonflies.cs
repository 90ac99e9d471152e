using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The collect event's banner on the main screen: the piece, the bar towards the step's reward and the time left.
/// After a win it replays the walk that the level has already applied and paid, and then shows what it paid.
/// </summary>
sealed partial class UIActDragonflies : UIBase, IUpdate
{
    const float StepSeconds = 0.2f;

    SecondTick second;
    Tween? walking;
    bool isAskingTime;

    public override void UIRegister()
    {
        base.UIRegister();
        if (MainScreen.Current is { } home)
        {
            if (home.task.Active)
                Active = false;
            else
                MainController.instance.uimain?.SetActTrfBox(true);
        }
    }

    public override void UIEventRegister()
    {
        if (MainScreen.Current is not { Active: true })
            Active = false;
    }

    public override void UIUpdate()
    {
        if (CollectTrack.Current is { } activity && walking is not { IsRunning: true })
            ActivityUpdata(activity);
    }

    public void Update(float dt)
    {
        if (!second.Passes(dt))
            return;
        if (MainScreen.Current is { Active: false })
            Active = false;
        if (CollectTrack.Current is not { } activity)
            return;
        if (activity.timeDiff == null)
        {
            DataMgr.RemoveActivity(ActityType.收集, isAll: false);
            DataMgr.GetLocalActivity();
            Close();
            return;
        }
        if (walking is not { IsRunning: true })
            ActivityUpdata(activity);
        var now = Utility.Interface.GetOriTime() + long.Parse(activity.timeDiff);
        if (now > activity.End)
        {
            StartNextSlot();
            return;
        }
        time.Text = Utility.TransformationTime(activity.SecondsLeft(now));
    }

    /// <summary>
    /// The next three days begin by the server's clock, which is asked first: a device that slept has a stale one, and
    /// the new slot would be the old one again.
    /// </summary>
    void StartNextSlot()
    {
        if (isAskingTime)
            return;
        isAskingTime = true;
        DataMgr.network.GetServerTime(
            (ok, _) =>
            {
                isAskingTime = false;
                if (!ok || !IsLive || CollectTrack.Current is not { } ended || CollectTrack.TimeLeft(ended) > 0)
                    return;
                DataMgr.RemoveActivity(ActityType.收集, isAll: false);
                DataMgr.GetLocalActivity();
                DataMgr.Save();
            }
        );
    }

    public void ActivityUpdata(ActivityData activity)
    {
        var track = CollectTrack.Of(activity);
        var step = track.StepOf(activity);
        piece.Sprite = track.Piece;
        ShowStep(step);
        ShowCount(activity.Progress, step.Target);
    }

    /// <summary>Replays the last walks along the tracks, and queues the pop-up of what they paid.</summary>
    public void InitSliderAct()
    {
        if (CollectTrack.Current is not { } activity)
            return;
        piece.Sprite = CollectTrack.Of(activity).Piece;
        Dictionary<string, int> paid = [];
        foreach (var (walk, name) in new[] { (DataMgr.acd_air, "疯狂小飞机"), (DataMgr.acd_redCache, "爱心宝藏") })
        {
            if (walk == null)
                continue;
            SliderAni(activity, walk, name);
            foreach (var (item, count) in walk.rewardList)
                paid[item] = paid.GetValueOrDefault(item) + count;
        }
        (DataMgr.acd_air, DataMgr.acd_redCache) = (null, null);
        if (paid.Count > 0)
            EventManager.AddUICallBack(
                EventName.收集奖励,
                () =>
                    TimeManager.instance.DalyTime(
                        0.1f,
                        () => UIManager.LoadPanel<UIActReward>(CanvasType.UITips).SetInfo(paid)
                    )
            );
    }

    /// <summary>Fills the bar once for each step passed, then moves it to where the walk ended.</summary>
    void SliderAni(ActivityData activity, ActCacheData walk, string name)
    {
        var track = CollectTrack.Of(activity);
        // A walk that finishes the track leaves the activity on the last step, not on the one after it.
        var firstStep = (int)activity.activ_Level - walk.level + (ActivityManager.IsTrackFinished(activity) ? 1 : 0);
        var sequence = bar.Sequence();
        for (var passed = 0; passed < walk.level; passed++)
        {
            var step = track.Steps[Math.Clamp(firstStep + passed, 1, track.Steps.Count) - 1];
            sequence.Call(() => ShowStep(step)).Append(bar.FillTo(1, StepSeconds)).Call(() => bar.Value = 0);
        }
        sequence.Call(() =>
        {
            ShowStep(track.StepOf(activity));
            bar.Label.Text = $"{walk.endCount}/{walk.endTatgetCount}";
        });
        sequence.Append(bar.FillTo((float)(walk.endCount / walk.endTatgetCount), StepSeconds));
        walking = sequence;
        DataMgr.AddActionLog(
            ActionType.活动,
            name,
            $"[达成等级{activity.activ_Level}][进度{walk.endCount}/{walk.endTatgetCount}]"
        );
    }

    void ShowStep(CollectStepRow step)
    {
        reward.Show(CollectTrack.RewardOf(step).rewardName, step.Number);
    }

    void ShowCount(double count, double target)
    {
        bar.Value = (float)Math.Clamp(count / target, 0, 1);
        bar.Label.Text = $"{count}/{target}";
    }

    void OpenPreview() => UIManager.LoadPanel<UIPreview>(CanvasType.UITips);
}
