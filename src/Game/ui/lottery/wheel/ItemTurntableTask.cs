/*
 * Keeps one task row and redraws it from the player's current marks. SetData stores the row and
 * draws it once; afterwards the wheel's UIUpdate calls RefreshData to follow the progress.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the day's tasks that earn a spin, with its progress and a tick once it is done.</summary>
sealed class ItemTurntableTask : Node
{
    public readonly Caption txtTask;
    public readonly Image imgComplete;
    public Class_DailyTask? data;

    public ItemTurntableTask()
    {
        var row = Kit.Tile(Kit.ContentWidth - 40, 92);
        Size = row.Size;
        Add(row);
        txtTask = row.Add(
            Kit.Text("", Styles.Ink(38) with { Align = TextAlign.Left }, Kit.ContentWidth - 170, 60).At(-50, 0)
        );
        imgComplete = row.Add(Kit.Tick(64).At(Kit.ContentWidth / 2 - 80, 0));
    }

    public void SetData(Class_DailyTask row)
    {
        data = row;
        RefreshData();
    }

    public void RefreshData()
    {
        // Without a row there is nothing to draw, so a refresh before SetData does nothing.
        if (data is not { } row)
            return;
        var done = DataMgr.GetMarksCount((MarksType)row.targetType);
        // With 2 marks of 3, $a becomes 2 and $b becomes 3. The count isn't capped at the target.
        txtTask.Text = Utility.GetLanguage((int)row.languageID).Replace("$a", $"{done}").Replace("$b", $"{row.target}");
        imgComplete.Active = done >= row.target;
    }
}
