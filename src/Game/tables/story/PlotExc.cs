namespace LunarCouturier.Game.Tables;

/// <summary>An outline of the story as a chain of labelled events.</summary>
static class PlotExc
{
    public static readonly Dictionary<double, Class_PlotExc> list = Table.Load<Class_PlotExc>(nameof(PlotExc));
}

sealed class Class_PlotExc
{
    public double ID;
    public string EventType = "";
    public string ToEvent = "";
    public double Scene;
    public double nextstep;

    /// <summary>Text id of the event's line, or 0.</summary>
    public double LanguageID;
}
