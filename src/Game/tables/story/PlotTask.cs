namespace LunarCouturier.Game.Tables;

/// <summary>The dress task of each story step in the second act. Step 5 has a dress check of its own.</summary>
static class PlotTask
{
    public static readonly Dictionary<double, Class_PlotTask> list = Table.Load<Class_PlotTask>(nameof(PlotTask));
}

sealed class Class_PlotTask
{
    public double ID;

    /// <summary>Text id of the title.</summary>
    public double Name;

    /// <summary>Text id of the introduction.</summary>
    public double introduction;

    /// <summary>The dress styles asked for, joined by "&amp;".</summary>
    public string Style = "";

    /// <summary>Pairs of "item:count", joined by "&amp;".</summary>
    public string Rewards = "";

    /// <summary>The lowest outfit score that passes.</summary>
    public double Score;

    /// <summary>Garments that must be worn, joined by "&amp;".</summary>
    public string NecessaryPart = "";

    /// <summary>Picture names of the garments that earn a bonus, joined by "&amp;".</summary>
    public string SuggestPart = "";

    /// <summary>The level from which the task can be started.</summary>
    public double Level;
}
