namespace LunarCouturier.Game.Tables;

/// <summary>A holiday's discount pack.</summary>
abstract class PackRow
{
    public double id;

    /// <summary>Pairs of "item*count", joined by ";".</summary>
    public string reward = "";

    /// <summary>The value for money shown on the pack, in percent.</summary>
    public double roi;

    /// <summary>How often it can be taken in a day.</summary>
    public double limit;

    /// <summary>The product in <see cref="pricetable"/> that buys it, or 0 for the free pack.</summary>
    public double pricetableid;
}

/// <summary>The Halloween packs.</summary>
static class HolidayPreferential
{
    public static readonly Dictionary<double, Class_HolidayPreferential> list = Table.Load<Class_HolidayPreferential>(
        nameof(HolidayPreferential)
    );
}

sealed class Class_HolidayPreferential : PackRow;

/// <summary>The Thanksgiving packs.</summary>
static class ThanksgivingPreferential
{
    public static readonly Dictionary<double, Class_ThanksgivingPreferential> list =
        Table.Load<Class_ThanksgivingPreferential>(nameof(ThanksgivingPreferential));
}

sealed class Class_ThanksgivingPreferential : PackRow;

/// <summary>The Christmas packs.</summary>
static class ChristmasPreferential
{
    public static readonly Dictionary<double, Class_ChristmasPreferential> list =
        Table.Load<Class_ChristmasPreferential>(nameof(ChristmasPreferential));
}

sealed class Class_ChristmasPreferential : PackRow;

/// <summary>The Valentine's Day packs.</summary>
static class ValentineDayPreferential
{
    public static readonly Dictionary<double, Class_ValentineDayPreferential> list =
        Table.Load<Class_ValentineDayPreferential>(nameof(ValentineDayPreferential));
}

sealed class Class_ValentineDayPreferential : PackRow;
