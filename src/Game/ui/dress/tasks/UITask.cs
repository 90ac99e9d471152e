using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The story's next dress tasks, how far the outfit has come, and the part of the story that it is for.</summary>
sealed partial class UITask : UIBase
{
    const int Suits = 5;
    const int Complete = 100;

    /// <summary>The task that the rows were last built for.</summary>
    public static int curTask = 1;

    /// <summary>How many outfits have been revealed. The very last reveal does not count.</summary>
    public static int curTaskSuitNum => DoneTasks.Count(task => IsReveal(task) && task.ID < TaskExc.list.Count);

    static PoltData Story => DataMgr.data.plotData;

    static IEnumerable<Class_TaskExc> DoneTasks => TaskExc.list.Values.Where(task => task.ID < Story.dressTask);

    /// <summary>It stays at 100 until the outfit has been revealed.</summary>
    static int Percent =>
        DoneTasks.Aggregate(0, (sum, task) => (IsReveal(task) ? sum % Complete : sum) + (int)task.integral);

    public override void UIRegister()
    {
        base.UIRegister();
        TaskManager.Ins.uiTask = this;
        RefshTask();
        strip.Show(Story, DataMgr.data.startNew);
    }

    public override void UIUpdate() =>
        titlebg.Text = $"{Utility.GetLanguage(TextId.NewcomerGift)}[{Math.Min(curTaskSuitNum + 1, Suits)}/{Suits}]";

    public void RefshTask()
    {
        curTask = Story.dressTask;
        contentTrf.DestroyChildren();
        foreach (var task in OpenTasks())
            contentTrf.Add(new Plot_Task()).SetTaskTpe(task.type, task.language, task.coins, (int)task.ID);
        (progress.Value, progress.Label.Text) = (0, $"{Percent}%");
        progress.FillTo((float)Percent / Complete, 0.6f);
    }

    static bool IsReveal(Class_TaskExc task) => task.type == Plot_Task.Reveal;

    /// <summary>The record remembers which tasks of a group are still to do, from the first look at that group.</summary>
    static List<Class_TaskExc> OpenTasks()
    {
        var group = TaskManager.GetTaskList(curTask) ?? [];
        if (Story.taskID is [])
            Story.taskID.AddRange(group.Select(task => (int)task.ID));
        return group.FindAll(task => Story.taskID.Contains((int)task.ID));
    }
}
