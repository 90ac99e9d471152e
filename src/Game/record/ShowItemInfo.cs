namespace LunarCouturier.Game.Record;

/// <summary>One reward to show or to grant.</summary>
sealed class ShowItemInfo(string rewardName, double number)
{
    /// <summary>The item id.</summary>
    public string rewardName = rewardName;

    /// <summary>The amount; minutes for a timed reward.</summary>
    public double number = number;

    public ShowItemInfo()
        : this("", 0) { }

    /// <summary>The amount as it is granted.</summary>
    public int Count => (int)number;

    /// <summary>
    /// Reads a reward text in any of its forms: "10001*500;10000*20", "10001,500&amp;10000,20" or "10001:500,10000:20",
    /// whose pairs may also be joined by ampersands. The server's percent escapes are understood.
    /// </summary>
    public static List<ShowItemInfo> Parse(string? rewards)
    {
        var text = Uri.UnescapeDataString(rewards ?? "");
        var (joint, separators) =
            text.Contains('*') ? ('*', ";")
            : text.Contains(':') ? (':', ",&，")
            : (',', "&");
        return
        [
            .. text.Split([.. separators], StringSplitOptions.RemoveEmptyEntries)
                .Select(pair =>
                    pair.Split(joint) is [var id, var amount]
                        ? new ShowItemInfo(id, double.Parse(amount))
                        : throw new FormatException($"\"{pair}\" is not an item and its amount.")
                ),
        ];
    }

    /// <summary>One entry for each item, in the order in which they first appear.</summary>
    public static List<ShowItemInfo> Sum(IEnumerable<ShowItemInfo> rewards) =>
        [.. rewards.GroupBy(item => item.rewardName, (id, same) => new ShowItemInfo(id, same.Sum(it => it.number)))];

    public override string ToString() => $"rewardName = {rewardName}           number = {number} ";
}
