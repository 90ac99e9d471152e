using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The union race's reward sheet.</summary>
sealed class UnionRaceRewards : Singleton<UnionRaceRewards>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempRaceExcel = [];
    public readonly List<JObject> tempPersonExcel = [];

    /// <summary>Five bands of rewards for the union's place, and three personal rows for the first three members.</summary>
    public readonly List<RaceRewardData> raceExcel = [],
        personExcel = [];

    /// <summary>Turns the fetched sheet into rows. A repeated fill appends; every lookup reads from the front.</summary>
    public void AddTempData()
    {
        raceExcel.AddRange(tempRaceExcel.Select(row => new RaceRewardData(row, RaceRewardData.Band)));
        personExcel.AddRange(tempPersonExcel.Select(row => new RaceRewardData(row, RaceRewardData.RacePerson)));
    }

    /// <summary>The band of a 0-based union place: the first three, then places 4 to 10, then 11 to 20.</summary>
    public List<string>? GetServerBox(int pm) =>
        BandOf(pm) is { } band && band < raceExcel.Count ? raceExcel[band].rewarList : null;

    /// <summary>A member's own reward for the first three places of the union; empty beyond them.</summary>
    public string GetServerSelfBox(int pm) =>
        pm is >= 0 and <= 2 && pm < personExcel.Count ? personExcel[pm].reward1 : "";

    static int? BandOf(int pm) =>
        pm switch
        {
            >= 0 and <= 2 => pm,
            >= 3 and <= 9 => 3,
            >= 10 and <= 19 => 4,
            _ => null,
        };
}
