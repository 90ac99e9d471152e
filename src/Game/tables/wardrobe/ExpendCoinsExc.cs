namespace LunarCouturier.Game.Tables;

/// <summary>The base price of a star upgrade, by slot. The slots of second pieces have no row.</summary>
static class ExpendCoinsExc
{
    public static readonly Dictionary<double, Class_ExpendCoinsExc> list = Table.Load<Class_ExpendCoinsExc>(
        nameof(ExpendCoinsExc)
    );
}

sealed class Class_ExpendCoinsExc
{
    /// <summary>A <c>dressTab</c> value.</summary>
    public double Part;

    /// <summary>Coins for the qualities S, A, B and C.</summary>
    public string[] Type = new string[4];
}
