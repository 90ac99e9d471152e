using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>One row of a competition's reward sheet: a band's six rewards, or one place's personal reward.</summary>
sealed class RaceRewardData
{
    public const int Band = 0,
        RacePerson = 1,
        CrazyPerson = 2;

    public string reward1 = "",
        reward2 = "",
        reward3 = "",
        reward4 = "",
        reward5 = "",
        reward6 = "";

    /// <summary>A band's rewards in order; a personal row leaves it empty.</summary>
    public readonly List<string> rewarList = [];

    public RaceRewardData(JObject row, int kind)
    {
        switch (kind)
        {
            case Band:
                (reward1, reward2, reward3) = (Read(row, "reward1"), Read(row, "reward2"), Read(row, "reward3"));
                (reward4, reward5, reward6) = (Read(row, "reward4"), Read(row, "reward5"), Read(row, "reward6"));
                rewarList.AddRange([reward1, reward2, reward3, reward4, reward5, reward6]);
                break;
            case RacePerson:
                reward1 = Read(row, "reward1");
                break;
            case CrazyPerson:
                reward1 = Read(row, "reward");
                break;
        }
    }

    static string Read(JObject row, string key) => row.Value<string>(key) ?? "";

    /// <summary>
    /// A band's rewards with a personal reward added: to the count of the same item, else at the end.
    /// The band's own list stays as the sheet gave it.
    /// </summary>
    public static List<string> Merge(IReadOnlyList<string> band, string? own)
    {
        var rewards = band.ToList();
        if (
            string.IsNullOrEmpty(own)
            || own.Split('*') is not [var item, var text]
            || !long.TryParse(text, out var count)
        )
            return rewards;
        var same = rewards.FindIndex(reward => reward.Split('*')[0] == item);
        if (same < 0)
            rewards.Add(own);
        else if (long.TryParse(rewards[same].Split('*').ElementAtOrDefault(1), out var held))
            rewards[same] = $"{item}*{held + count}";
        return rewards;
    }
}
