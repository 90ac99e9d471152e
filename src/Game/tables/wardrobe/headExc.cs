namespace LunarCouturier.Game.Tables;

/// <summary>The profile pictures, by head number.</summary>
static class headExc
{
    public static readonly Dictionary<double, Class_headExc> list = Table.Load<Class_headExc>(nameof(headExc));
}

sealed class Class_headExc
{
    public double ID;

    /// <summary>The suit that unlocks the head; 0 when it is free.</summary>
    public double unlockcondition;

    /// <summary>The id of the text that says how to unlock it.</summary>
    public double hint;

    /// <summary>Where the hint leads: "1" wardrobe, "2" boutique, "5" prize wheel, "7" newcomer rewards.</summary>
    public string Own = "";
}
