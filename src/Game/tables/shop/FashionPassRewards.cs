namespace LunarCouturier.Game.Tables;

/// <summary>A built-in track for the fashion pass. A running pass takes its levels from its activity.</summary>
static class FashionPassRewards
{
    public static readonly Dictionary<double, Class_FashionPassRewards> list = Table.Load<Class_FashionPassRewards>(
        nameof(FashionPassRewards)
    );
}

sealed class Class_FashionPassRewards
{
    public double id;
    public double level;

    /// <summary>Keys needed on top of those for the levels below.</summary>
    public double key;

    /// <summary>Pairs of "item*count", joined by ";".</summary>
    public string free = "";
    public string advanced = "";

    /// <summary>The item id of a single reward, or the picture number of a bundle.</summary>
    public double freeIcon;
    public double advancedIcon;
}
