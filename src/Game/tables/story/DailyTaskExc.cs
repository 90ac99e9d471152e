namespace LunarCouturier.Game.Tables;

/// <summary>The pool from which the daily dress tasks are drawn: five tasks for each of five star levels.</summary>
static class DailyTaskExc
{
    public static readonly Dictionary<double, Class_DailyTaskExc> list = Table.Load<Class_DailyTaskExc>(
        nameof(DailyTaskExc)
    );
}

sealed class Class_DailyTaskExc
{
    public double ID;

    /// <summary>The star level times 100, plus the task's place in that level.</summary>
    public double TaskID;

    /// <summary>Text id of the title.</summary>
    public double TaskTitle;
    public double Hint;

    /// <summary>The star level, 1 to 5.</summary>
    public double Type;

    /// <summary>The background picture.</summary>
    public double Scence;

    /// <summary>The dress styles that are scored, joined by "&amp;".</summary>
    public string Limit = "";

    /// <summary>The opening dialogue, a key of <see cref="StepExc"/>.</summary>
    public double Steps;

    /// <summary>The rewards shown on the card: pairs of "item,count", joined by "&amp;".</summary>
    public string show = "";

    /// <summary>The rewards for one, two and three stars, written like <see cref="show"/>.</summary>
    public string[] Reward = new string[3];

    /// <summary>The scores to exceed for one, two and three stars.</summary>
    public string[] TargetScore = new string[3];
}
