namespace LunarCouturier.Game.Tables;

/// <summary>The dialogues that open the daily dress tasks.</summary>
static class StepExc
{
    public static readonly Dictionary<double, Class_StepExc> list = Table.Load<Class_StepExc>(nameof(StepExc));
}

sealed class Class_StepExc
{
    public double PlotID;

    /// <summary>One "speaker:text id" for each tap. Unused slots are empty and come last.</summary>
    public string[] Step = new string[8];
}
