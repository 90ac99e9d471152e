using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

enum EndlessPayType
{
    Free = 0,
    Pay = 1,
    Ads = 2,
}

/// <summary>One step of the endless treasure, as the sheet writes it. A reward is "item_count", or "0" for none.</summary>
sealed class EndLessData
{
    public readonly int id;
    public readonly EndlessPayType type;

    /// <summary>A paid step's price text, or the advertisements that an advertised step asks for.</summary>
    public readonly string requirement;
    public readonly string reward1,
        reward2,
        reward3,
        reward4;
    public readonly List<string> strList;

    public EndLessData(JObject row)
    {
        id = row.Value<int?>("ID") ?? 0;
        type = (EndlessPayType)(row.Value<int?>("type") ?? 0);
        requirement = row.Value<string>("requirement") ?? "";
        (reward1, reward2, reward3, reward4) = (Reward(row, 1), Reward(row, 2), Reward(row, 3), Reward(row, 4));
        strList = [.. new[] { reward1, reward2, reward3, reward4 }.Where(reward => reward != "0")];
    }

    /// <summary>Whether the row can be offered: a known kind, a step number, and rewards that read as "item_count".</summary>
    public bool IsReadable =>
        id > 0
        && Enum.IsDefined(type)
        && strList.TrueForAll(reward => reward.Split('_') is [_, var count] && double.TryParse(count, out _));

    public List<ShowItemInfo> Rewards =>
        [
            .. strList
                .Select(reward => reward.Split('_'))
                .Select(part => new ShowItemInfo(part[0], double.Parse(part[1]))),
        ];

    /// <summary>The advertisements to watch, for an advertised step.</summary>
    public int AdsNeeded => int.TryParse(requirement, out var count) ? Math.Max(count, 1) : 1;

    static string Reward(JObject row, int n) => row.Value<string>($"reward{n}") is { Length: > 0 } text ? text : "0";
}
