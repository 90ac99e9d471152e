namespace LunarCouturier.Game.Tables;

/// <summary>The suits, by row number, which is neither the suit number nor in its order.</summary>
static class suitExc
{
    public static readonly Dictionary<double, Class_suitExc> list = Table.Load<Class_suitExc>(nameof(suitExc));
}

/// <summary>A suit. Its quality, styles and source are also those of each of its pieces.</summary>
sealed class Class_suitExc
{
    public double ID;

    /// <summary>The number its pieces carry; as text, its key among the player's suits.</summary>
    public double suit;

    /// <summary>A text id.</summary>
    public double name;
    public string quality = "";
    public double attribute1;
    public double attribute2;
    public double attribute3;

    /// <inheritdoc cref="Class_spineExc.moneytype"/>
    public double moneytype;

    /// <summary>Its group in the collection, a <c>SuitClass</c> value.</summary>
    public double classification;
}
