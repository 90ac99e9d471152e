using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The union race's board, over the sheet that the record settles the race from.</summary>
sealed class UnionRaceController : Singleton<UnionRaceController>
{
    static UnionRaceRewards Sheet => UnionRaceRewards.singleton;

    public List<JObject> tempRaceExcel => Sheet.tempRaceExcel;
    public List<JObject> tempPersonExcel => Sheet.tempPersonExcel;
    public List<RaceRewardData> raceExcel => Sheet.raceExcel;
    public List<RaceRewardData> personExcel => Sheet.personExcel;

    /// <summary>The board last shown, which the rows' boxes open their rewards over.</summary>
    public UIUnionRace? uiUnionRace;

    public void SetRewardBox(float x, float y, float z, int pm) => uiUnionRace?.ShowRewardBox(x, y, pm);

    public void AddTempData() => Sheet.AddTempData();

    public List<string>? GetServerBox(int pm) => Sheet.GetServerBox(pm);

    public string GetServerSelfBox(int pm) => Sheet.GetServerSelfBox(pm);
}
