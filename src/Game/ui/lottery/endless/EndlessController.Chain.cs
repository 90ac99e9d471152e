using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// The chain itself, read from the sheet's rows.
partial class EndlessController
{
    public readonly List<EndLessData> endlessData = [];
    public readonly List<EndlessItem> CreatItem = [];
    public UIEndlessTreasure? uiEndlessTreasure;

    /// <summary>Makes a step of each row of the sheet. A row that cannot be read is logged and left out.</summary>
    public void AddTeamData()
    {
        endlessData.Clear();
        foreach (var row in endlessTreasureExc)
        {
            var step = new EndLessData(row);
            if (step.IsReadable)
                endlessData.Add(step);
            else
                GameApp.Stage.Log.Error(
                    $"An endless treasure row cannot be read: {row.ToString(Newtonsoft.Json.Formatting.None)}"
                );
        }
    }

    public void SetRefshLock() => CreatItem.ForEach(item => item.SetLock());
}
