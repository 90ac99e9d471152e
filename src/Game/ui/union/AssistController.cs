using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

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

/// <summary>The packs and rewards of the union assist.</summary>
sealed partial class AssistController
{
    public static readonly AssistController single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempPayData = [];
    public readonly List<JObject> tempRankData = [];

    /// <summary>The seven tiers: the free one, then six priced packs.</summary>
    public readonly List<AssData> payData = [];

    /// <summary>The five boxes on the union's bar.</summary>
    public readonly List<AssData> assitRankData = [];

    /// <summary>The number of the last box reached or claimed in this run, counted from 1.</summary>
    public int curProgress;

    public UIUnionAssist? uiUnionAssist;

    public void AddtempData()
    {
        if (payData.Count == 0)
            payData.AddRange(tempPayData.Select(row => new AssData(row, isTier: true)));
        if (assitRankData.Count == 0)
            assitRankData.AddRange(tempRankData.Select(row => new AssData(row, isTier: false)));
    }

    /// <summary>Keeps the highest box number given.</summary>
    public void SetProgress(int box) => curProgress = Math.Max(curProgress, box);
}
