namespace LunarCouturier.Game;

/// <summary>One reward to show or to grant.</summary>
sealed class ShowItemInfo(string rewardName, double number)
{
    /// <summary>The item id.</summary>
    public string rewardName = rewardName;

    /// <summary>The amount; minutes for a timed reward.</summary>
    public double number = number;

    public ShowItemInfo()
        : this("", 0) { }

    /// <summary>Reads a reward text such as "10001*500;10000*20".</summary>
    public static List<ShowItemInfo> Parse(string? rewards) =>
        [
            .. from reward in (rewards ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            let parts = reward.Split('*')
            select new ShowItemInfo(parts[0], double.Parse(parts[1])),
        ];

    public override string ToString() => $"rewardName = {rewardName}           number = {number} ";
}
