using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A daily dress task: a short dialogue, a visit to the dress-up screen, and the outfit's score and reward.</summary>
sealed partial class UIPoltTask : UIBase
{
    const float ReadingTime = 0.5f;
    const float TimePerStyle = 1.6f;

    /// <summary>The stars light one by one, and the reward goes by those that are lit.</summary>
    const float StarsTime = 0.5f;

    Class_DailyTaskExc dailyTask = null!;
    UserTask userTask;

    /// <summary>The lines still to be said, each a speaker and a text id.</summary>
    Queue<string[]> steps = [];

    /// <summary>What a tap on the screen does now. It is spent by that tap.</summary>
    Action? onTap;

    public void SetCurTask(Class_DailyTaskExc cdt, UserTask curTask)
    {
        (dailyTask, userTask) = (cdt, curTask);
        steps = new(StepExc.list[cdt.Steps].Step.Where(step => step != "").Select(step => step.Split(':')));
    }

    public override void UIRegister()
    {
        help.Active = false;
        base.UIRegister();
    }

    public override void UIEventRegister()
    {
        NextStep();
        SetPlanSize();
    }

    /// <summary>Scores what she wears, one asked style after another.</summary>
    public void SetEndTask()
    {
        dailyTaskScore.Active = true;
        var worn = UIDress.partList.Values.Where(resource => resource != "").ToList();
        var styles = dailyTask.Limit.Split('&');
        foreach (var (index, style) in styles.Select(Enum.Parse<DressStyle>).Index())
        {
            if (Attribute.Every.Contains(style))
                EndTextAni(index, (int)Utility.GetScor(worn, [], [$"{style}"]), style);
        }
        this.Delay(styles.Length * TimePerStyle).Then(ShowResult);
    }

    void SetPlanSize() => TaskManager.Ins.SetImage(bg_plan, PlaceOf(dailyTask));

    /// <summary>Beth's home, where a friend may drop in; the Director gives his orders in his office.</summary>
    const double BethsHome = 1;

    const double DirectorsOffice = 2;

    /// <summary>Where the task's talk is held: its own place, unless that would put the Director in Beth's home.</summary>
    public static double PlaceOf(Class_DailyTaskExc task) =>
        task.Scence == BethsHome
        && StepExc
            .list[task.Steps]
            .Step.Any(step => step.StartsWith($"{(int)UseDialogType.主编}:", StringComparison.Ordinal))
            ? DirectorsOffice
            : task.Scence;

    void NextStep()
    {
        if (!steps.TryDequeue(out var line))
            return;
        var isLast = steps.Count == 0;
        bubble = TaskManager.Ins.CreatDialog(line, bubbles, !isLast);
        bubble?.LitBy(SceneLight.Of($"{PlaceOf(dailyTask)}"));
        this.Delay(ReadingTime).Then(isLast ? () => help.Active = true : () => onTap = EndLine);
    }

    void EndLine()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (bubble is { Exists: true } said)
            said.SetDiaLoghide(() =>
            {
                RemoveBubble();
                NextStep();
            });
        else
            NextStep();
    }

    /// <summary>The bubble of the line that is shown, if any.</summary>
    Human_Dialog? bubble;

    void RemoveBubble() => bubbles.DestroyChildren();

    void GoDressing()
    {
        RemoveBubble();
        Active = false;
        UIManager.Find<UIMain>()?.ToDressEvent(false);
        if (UIManager.Find<UIDress>() is not { } screen)
            return;
        screen.SetPoltInfo();
        screen.DailyTaskSetDress(dailyTask);
    }

    void EndTextAni(int turn, int endScore, DressStyle type) =>
        this.Delay(turn * DailyTaskScore.BarInterval).Then(() => dailyTaskScore.CreatAtt(type, 0, endScore, dailyTask));

    void ShowResult()
    {
        dailyTaskScore.ShowStar();
        this.Delay(StarsTime)
            .Then(() =>
            {
                closetips.Active = true;
                onTap = () => ShowAdsEvent.InstanceAds("每日插屏准备", "每日插屏插屏", Finish);
            });
    }

    void Finish()
    {
        var stars = dailyTaskScore.GetReward;
        var rewards = ShowItemInfo.Parse(stars > 0 ? dailyTask.Reward[stars - 1] : "");
        Close();
        DressController.instance.SetUIDressBack();
        DataMgr.GetUserTask.Slots[(int)userTask].state = TaskState.完成;
        DataMgr.SetUserTaskCount();
        DataMgr.Grant(rewards, "每日任务", ActionType.每日任务);
        DataMgr.Save();
        if (stars == 0)
            return;
        Recharge.Separate().SetTitleActive(TextId.Rewards).SetInfo(rewards);
        UIManager.SendMsg();
    }
}
