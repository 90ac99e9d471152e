using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The crazy match's board, over the sheet that the record settles the match from.</summary>
sealed class UnionCrazyController : Singleton<UnionCrazyController>
{
    static UnionCrazyRewards Sheet => UnionCrazyRewards.singleton;

    public List<JObject> tempCrazyExcel => Sheet.tempCrazyExcel;
    public List<JObject> tempPersonExcel => Sheet.tempPersonExcel;
    public List<RaceRewardData> crazyExcel => Sheet.crazyExcel;
    public List<RaceRewardData> personExcel => Sheet.personExcel;

    /// <summary>The board last shown, which the rows' boxes open their rewards over.</summary>
    public UICrazy? uiCrazy;

    public void SetRewardBox(float x, float y, float z, int pm) => uiCrazy?.ShowRewardBox(x, y, pm);

    public void AddTempData() => Sheet.AddTempData();

    public List<string>? GetServerBox(int pm) => Sheet.GetServerBox(pm);

    public string? GetServerSelfBox(int pm) => Sheet.GetServerSelfBox(pm);
}
