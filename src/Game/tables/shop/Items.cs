namespace LunarCouturier.Game.Tables;

/// <summary>An item's name and, for a chest, what it holds.</summary>
abstract class ItemRow
{
    public double ID;

    /// <summary>The name, in Chinese.</summary>
    public string items = "";

    /// <summary>Pairs of "item:count", joined by ","; empty unless the item is a chest.</summary>
    public string effect = "";
}

/// <summary>The items as the chest tips and the chest animation show them.</summary>
static class propExc
{
    public static readonly Dictionary<double, Class_propExc> list = Table.Load<Class_propExc>(nameof(propExc));
}

sealed class Class_propExc : ItemRow;

/// <summary>A twin of <see cref="propExc"/> that no screen reads.</summary>
static class BoxExc
{
    public static readonly Dictionary<double, Class_BoxExc> list = Table.Load<Class_BoxExc>(nameof(BoxExc));
}

sealed class Class_BoxExc : ItemRow;
