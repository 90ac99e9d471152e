namespace LunarCouturier.Game.Tables;

/// <summary>What each star of a garment costs and brings. A garment without a star has no row.</summary>
static class UpgardeStart
{
    public static readonly Dictionary<double, Class_UpgardeStart> list = Table.Load<Class_UpgardeStart>(
        nameof(UpgardeStart)
    );
}

sealed class Class_UpgardeStart
{
    public double Star;

    /// <summary>The factor on the base price of the upgrade from this star.</summary>
    public double CoinsCost;

    /// <summary>The chance, 0 to 1, that the upgrade to this star succeeds.</summary>
    public double Rate;

    /// <summary>The factor on the garment's score at this star.</summary>
    public double ScoreUp;

    /// <summary>The share of extra charm for a suit whose garments all have this star.</summary>
    public double Extra;
}
