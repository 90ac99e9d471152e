using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Knows the score view that was shown last, which is the one that the daily task's panel drives.</summary>
sealed class UIPoltTaskController
{
    public DailyTaskScore? dailyTaskScore;

    public static UIPoltTaskController instance { get; } = new();
}

/// <summary>
/// Scores an outfit style by style, each bar flying into the total. A daily task measures that total against three
/// targets for stars; the main screen only adds up all eight styles.
/// </summary>
sealed partial class DailyTaskScore : Node
{
    /// <summary>The seconds from one bar to the next.</summary>
    public const float BarInterval = 1.5f;
    const float CountTime = 1;
    const float TargetInterval = 1;
    const float StarInterval = 0.2f;

    Class_DailyTaskExc? dailyTask;
    Tween? counting;

    /// <summary>The total that the stars are judged by. The one on the screen counts up to it.</summary>
    int star;
    int shownTotal;

    /// <summary>The view of a daily task. The model belongs at sibling index 1.</summary>
    public DailyTaskScore()
    {
        Size = Stage.Size;
        LayForTask();
    }

    /// <summary>The total that the stars are judged by.</summary>
    public int Total => star;

    /// <summary>How many stars are lit.</summary>
    public int GetReward => stars.FindLastIndex(lit => lit.Active) + 1;

    int[] Targets => [.. dailyTask?.TargetScore.Select(int.Parse) ?? []];

    /// <summary>Shows a style's bar, whose points join the total shortly after.</summary>
    public void CreatAtt(DressStyle style, int start, int end, Class_DailyTaskExc task)
    {
        dailyTask = task;
        foreach (var (index, target) in Targets.Index())
            (sliders[index].sc1, targetTexts[index].Text) = (target, $"{target}");
        ShowBar(style, start, end, () => SetInfo(end));
    }

    /// <summary>Adds to the total, and fills the target bars one after another as far as it reaches.</summary>
    public void SetInfo(int points)
    {
        var total = star += points;
        var reached = 1 + Targets.SkipLast(1).Count(target => total > target);
        foreach (var (index, slider) in sliders.Take(reached).Index())
            this.Delay(index * TargetInterval).Then(() => slider.SetSlderWide(star));
        EndScore(total);
    }

    /// <summary>Lights a star for each target that the total exceeds.</summary>
    public void ShowStar()
    {
        foreach (var (index, target) in Targets.Index())
        {
            if (star > target)
                this.Delay(index * StarInterval).Then(() => Light(stars[index]));
        }
        TimeManager.instance.DalyTime(stars.Count * StarInterval, LogResult);
    }

    /// <summary>Counts the total on the screen up to a number.</summary>
    public void EndScore(int end)
    {
        var start = shownTotal;
        counting?.Kill();
        counting = score.Animate(CountTime, t => ShowTotal((int)double.Lerp(start, end, t)));
    }

    protected override void OnEnabled()
    {
        star = 0;
        ShowTotal(0);
        OpenTitle();
        if (ContinueScroe != null)
            ResetSkip();
        UIPoltTaskController.instance.dailyTaskScore = this;
    }

    protected override void OnDisabled()
    {
        KillTweens();
        counting?.Kill();
        bars.RemoveAllChild();
    }

    static void Light(Node lit)
    {
        AudioMgr.Play(MusicAudio.获取奖励);
        lit.Active = true;
        lit.Scaled(1.5f).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }

    void ShowTotal(int total) => score.Text = $"{shownTotal = total}";

    /// <summary>A bar keeps the left end of one of the usual width: a long style name widens it toward the middle.</summary>
    void ShowBar(DressStyle style, int start, int end, Action onArrival) =>
        bars.Add(new AttScore(style).Pivoted(Anchor.Left).At(-AttributeScore.UsualWidth / 2, 0))
            .Play(
                start,
                end,
                score.WorldPosition,
                () =>
                {
                    onArrival();
                    score.ScaleTo(1.2f, 0.2f).Then(() => score.Scaled(1));
                }
            );

    void LogResult()
    {
        if (dailyTask == null)
            return;
        var styles = string.Concat(Attribute.Parse(dailyTask.Limit).Select(style => $"{style}/"));
        DataMgr.AddActionLog(
            ActionType.每日任务,
            "任务完成",
            $"[任务ID{dailyTask.TaskID}][当天进度{DataMgr.DailyTasksLeft}/5]"
                + $"[属性{styles}][得分{star}/{string.Join('/', Targets)}][星级{GetReward}]"
        );
    }
}
