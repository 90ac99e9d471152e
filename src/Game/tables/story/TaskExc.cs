namespace LunarCouturier.Game.Tables;

/// <summary>The main screen's dress tasks: six chapters, each closed by a reveal of the whole outfit.</summary>
static class TaskExc
{
    public static readonly Dictionary<double, Class_TaskExc> list = Table.Load<Class_TaskExc>(nameof(TaskExc));
}

sealed class Class_TaskExc
{
    public double ID;

    /// <summary>The garment slot to dress, or 100 for a reveal.</summary>
    public double type;

    /// <summary>Tasks that share a number other than 0 are offered together.</summary>
    public double combin;

    /// <summary>Text id of the name.</summary>
    public double language;

    /// <summary>Resource keys of the garments to choose from: empty where there is none, "0" in a reveal.</summary>
    public string part1 = "";
    public string part2 = "";
    public string part3 = "";
    public double coins;

    /// <summary>Percentage points added to the chapter's progress.</summary>
    public double integral;
    public double complete;

    /// <summary>Text id of what the heroine says afterwards, or 0.</summary>
    public double soliloquy;
    public double unlocklevel;

    /// <summary>For each garment: "0" when free, "1_300" when it takes 300 diamonds or an advertisement.</summary>
    public string[] partunlock = new string[3];
}
