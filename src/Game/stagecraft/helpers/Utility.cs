namespace LunarCouturier.Game.Stagecraft;

/// <summary>Helpers that panels all over the game share.</summary>
sealed partial class Utility
{
    /// <summary>What one passed level weighs in a rank value, against one crown.</summary>
    const long LevelWeight = 1_000_000;

    public static Utility Interface { get; } = new();

    public static bool IsConnectNetWork => GameApp.Host.IsReachable();

    /// <summary>Empties a list but for its first child, the model of its rows.</summary>
    public static void CleanChildren(Node list)
    {
        foreach (var row in list.Children.Skip(1).ToArray())
            row.Destroy();
    }

    /// <summary>One value that orders players by levels first and crowns second.</summary>
    public static long GetGrossRank(long playerLevel, long crowNumber) => playerLevel * LevelWeight + crowNumber;

    public static (long Level, long Crowns) GetRankData(long grossValue) => Math.DivRem(grossValue, LevelWeight);

    /// <summary>Reads back what <see cref="ReStr(long)"/> wrote.</summary>
    public static long laterNumber(string text) =>
        text switch
        {
            [.. var number, 'M'] => (long)(decimal.Parse(number) * 1_000_000),
            [.. var number, 'K'] => (long)(decimal.Parse(number) * 1000),
            _ => ParseAmount(text),
        };

    /// <summary>An amount in at most seven characters or so: 12,345 or 123.45K or 1.23M. It is never rounded up.</summary>
    public string ReStr(long amount) =>
        amount switch
        {
            >= 1_000_000 => $"{amount / 1_000_000}.{amount % 1_000_000 / 10_000:00}M",
            >= 100_000 => $"{amount / 1000}.{amount % 1000 / 10:00}K",
            _ => $"{amount:#,0}",
        };

    /// <inheritdoc cref="ReStr(long)"/>
    public string ReStr(string amount) => ReStr(ParseAmount(amount));

    public string MoneyText(long amount) => ReStr(amount);

    public string MoneyText(string amount) => ReStr(amount);

    static long ParseAmount(string text) => long.Parse(text.Replace(" ", "").Replace(",", ""));
}
