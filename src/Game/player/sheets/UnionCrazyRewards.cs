using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The reward sheet of the unions' crazy match.</summary>
sealed class UnionCrazyRewards : Singleton<UnionCrazyRewards>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempCrazyExcel = [];
    public readonly List<JObject> tempPersonExcel = [];

    /// <summary>Four bands of rewards for the union's place, and three personal rows.</summary>
    public readonly List<RaceRewardData> crazyExcel = [],
        personExcel = [];

    /// <summary>Turns the fetched sheet into rows. A repeated fill appends; every lookup reads from the front.</summary>
    public void AddTempData()
    {
        crazyExcel.AddRange(tempCrazyExcel.Select(row => new RaceRewardData(row, RaceRewardData.Band)));
        personExcel.AddRange(tempPersonExcel.Select(row => new RaceRewardData(row, RaceRewardData.CrazyPerson)));
    }

    /// <summary>The band of a 0-based union place: the first three, then places 4 to 10; none beyond.</summary>
    public List<string>? GetServerBox(int pm) =>
        pm switch
        {
            >= 0 and <= 2 when pm < crazyExcel.Count => crazyExcel[pm].rewarList,
            >= 3 and <= 9 when crazyExcel.Count > 3 => crazyExcel[3].rewarList,
            _ => null,
        };

    /// <summary>A member's own reward for the first three places of the union; none beyond them.</summary>
    public string? GetServerSelfBox(int pm) =>
        pm is >= 0 and <= 2 && pm < personExcel.Count ? personExcel[pm].reward1 : null;
}
