using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>One row of the pushed offers' sheet: a range of levels and the chance of an offer in it.</summary>
sealed record PushGiftData(int minLevel, int maxLevel, float prob)
{
    public PushGiftData(JObject row)
        : this(row.Value<int>("levelstart"), row.Value<int>("levelend"), row.Value<float>("prob")) { }

    public bool Holds(int level) => minLevel <= level && level <= maxLevel;
}

/// <summary>The sheet of the packs that the shop pushes around levels: the chance of an offer in each range.</summary>
sealed class PushGiftSheet
{
    public static readonly PushGiftSheet single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> temPushGift = [];

    public readonly List<PushGiftData> allPushGift = [];

    public void AddTempData()
    {
        if (allPushGift.Count == 0)
            allPushGift.AddRange(temPushGift.Select(row => new PushGiftData(row)));
    }
}
