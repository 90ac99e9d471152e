using LunarCouturier.Game.Player;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The union assist's panel, over the sheet that the record settles the assist from.</summary>
sealed class AssistController
{
    public static readonly AssistController single = new();

    static AssistRewards Sheet => AssistRewards.single;

    public List<JObject> tempPayData => Sheet.tempPayData;
    public List<JObject> tempRankData => Sheet.tempRankData;
    public List<AssData> payData => Sheet.payData;
    public List<AssData> assitRankData => Sheet.assitRankData;

    /// <summary>The number of the last box reached or claimed in this run, counted from 1.</summary>
    public int curProgress;

    public UIUnionAssist? uiUnionAssist;

    public void AddtempData() => Sheet.AddtempData();

    /// <summary>Keeps the highest box number given.</summary>
    public void SetProgress(int box) => curProgress = Math.Max(curProgress, box);
}
