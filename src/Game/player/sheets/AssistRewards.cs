using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The union assist's sheet: its packs and the boxes on the union's bar.</summary>
sealed class AssistRewards
{
    public static readonly AssistRewards single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempPayData = [];
    public readonly List<JObject> tempRankData = [];

    /// <summary>The seven tiers: the free one, then six priced packs.</summary>
    public readonly List<AssData> payData = [];

    /// <summary>The five boxes on the union's bar.</summary>
    public readonly List<AssData> assitRankData = [];

    public void AddtempData()
    {
        if (payData.Count == 0)
            payData.AddRange(tempPayData.Select(row => new AssData(row, isTier: true)));
        if (assitRankData.Count == 0)
            assitRankData.AddRange(tempRankData.Select(row => new AssData(row, isTier: false)));
    }
}
