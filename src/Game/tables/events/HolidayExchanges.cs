namespace LunarCouturier.Game.Tables;

/// <summary>An offer of a holiday's exchange shop.</summary>
abstract class ExchangeRow
{
    public double id;

    /// <summary>One "id*count": a head frame below 100, a background below 1000, a suit below 10000, else an item.</summary>
    public string reward = "";

    /// <summary>The price in the holiday's own currency.</summary>
    public double cost;

    /// <summary>How often it can be taken during the event, or 0 for no limit.</summary>
    public double limited;
}

/// <summary>The Halloween exchange shop.</summary>
static class RedeemThePrize
{
    public static readonly Dictionary<double, Class_RedeemThePrize> list = Table.Load<Class_RedeemThePrize>(
        nameof(RedeemThePrize)
    );
}

sealed class Class_RedeemThePrize : ExchangeRow;

/// <summary>The Thanksgiving exchange shop.</summary>
static class ThanksgivinRedeem
{
    public static readonly Dictionary<double, Class_ThanksgivinRedeem> list = Table.Load<Class_ThanksgivinRedeem>(
        nameof(ThanksgivinRedeem)
    );
}

sealed class Class_ThanksgivinRedeem : ExchangeRow;

/// <summary>The Christmas exchange shop.</summary>
static class ChristmasRedeem
{
    public static readonly Dictionary<double, Class_ChristmasRedeem> list = Table.Load<Class_ChristmasRedeem>(
        nameof(ChristmasRedeem)
    );
}

sealed class Class_ChristmasRedeem : ExchangeRow;

/// <summary>The Valentine's Day exchange shop.</summary>
static class ValentineDayRedeem
{
    public static readonly Dictionary<double, Class_ValentineDayRedeem> list = Table.Load<Class_ValentineDayRedeem>(
        nameof(ValentineDayRedeem)
    );
}

sealed class Class_ValentineDayRedeem : ExchangeRow;
