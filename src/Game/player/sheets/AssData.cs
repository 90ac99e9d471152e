using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>One row of the assist's sheet: a tier of packs, or a box on the union's bar.</summary>
sealed class AssData
{
    public string id = "",
        recharge = "",
        integral = "",
        roi = "";
    public string? reward1,
        reward2,
        reward3,
        reward4,
        reward5;

    public AssData(JObject row, bool isTier)
    {
        if (isTier)
        {
            (id, recharge, roi) = (Read(row, "id"), Read(row, "recharge"), Read(row, "roi"));
            (reward1, reward2, reward3, reward4) = (
                Read(row, "reward1"),
                Read(row, "reward2"),
                Read(row, "reward3"),
                Read(row, "reward4")
            );
            return;
        }
        integral = Read(row, "integral");
        (reward1, reward2, reward3) = (Read(row, "reward1"), Read(row, "reward2"), Read(row, "reward3"));
        (reward4, reward5) = (Unless0(row, "reward4"), Unless0(row, "reward5"));
    }

    /// <summary>The rewards there are, in order; "0" stands for none.</summary>
    public IEnumerable<string> Rewards =>
        new[] { reward1, reward2, reward3, reward4, reward5 }
            .OfType<string>()
            .Where(reward => reward is not ("" or "0"));

    /// <summary>The box's threshold; a row that names none is never reached.</summary>
    public long Threshold => long.TryParse(integral, out var points) ? points : long.MaxValue;

    static string Read(JObject row, string key) => row[key]?.ToString() ?? "";

    static string? Unless0(JObject row, string key) => Read(row, key) is "0" or "" ? null : Read(row, key);
}
