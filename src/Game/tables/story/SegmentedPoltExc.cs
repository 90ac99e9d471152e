namespace LunarCouturier.Game.Tables;

/// <summary>The scripts of the second act's scenes, by segment.</summary>
static class SegmentedPoltExc
{
    public static readonly Dictionary<double, Class_SegmentedPoltExc> list = Table.Load<Class_SegmentedPoltExc>(
        nameof(SegmentedPoltExc)
    );
}

sealed class Class_SegmentedPoltExc
{
    public double ID;

    /// <summary>The chapter number, after which the scene is named.</summary>
    public double PlotID;

    /// <summary>The backdrop picture.</summary>
    public double Plan;

    /// <summary>A code and its arguments, joined by ":", for each tap. Unused slots are empty and come last.</summary>
    public string[] Step = new string[30];
}
