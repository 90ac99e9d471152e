namespace LunarCouturier.Game.Tables;

/// <summary>The frames around a profile picture, by <c>IconBgType</c> value.</summary>
static class iconBgExc
{
    public static readonly Dictionary<double, Class_iconBgExc> list = Table.Load<Class_iconBgExc>(nameof(iconBgExc));
}

sealed class Class_iconBgExc
{
    public double ID;

    /// <summary>The number of the frame's picture, which is not its <see cref="ID"/>.</summary>
    public double Look;

    /// <summary>
    /// Where it comes from: 0 everyone has it, 3 masters tournament, 4 fashion show, 5 wishing pond, 6 VIP, 9 diamond
    /// bank, 10 coins bank, 11 to 16 holidays and union events.
    /// </summary>
    public double Own;

    /// <summary>The id of the text that names its source, or empty.</summary>
    public string Language = "";

    /// <summary>How many seconds a grant lasts; empty when it is for good.</summary>
    public string limitedTime = "";
}
