using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// Dressing for a task of the story or of the day.
partial class UIDress
{
    /// <summary>The first rows of the pieces that the story's task cannot be finished without.</summary>
    List<Class_spineExc> plotNecessaryPart = [];
    bool hidesScore;

    public bool IsInTask { get; private set; }

    public void PoltTaskSetDress(Class_PlotTask task)
    {
        var resources = task.NecessaryPart.Split('&', StringSplitOptions.RemoveEmptyEntries);
        plotNecessaryPart = [.. resources.Select(SpineManager.GetExcFromResoure).OfType<Class_spineExc>()];
        requiredCells.DestroyChildren();
        requiredCells.AddAll([.. plotNecessaryPart.Select(row => new UIDressItem(row))]);
        EnterTask(task.Style);
    }

    public void DailyTaskSetDress(Class_DailyTaskExc task) => EnterTask(task.Limit);

    /// <summary>Whether she wears every required piece.</summary>
    public bool WearAppointClo() => plotNecessaryPart.TrueForAll(IsWorn);

    static bool IsWorn(Class_spineExc row) => partList.GetValueOrDefault((dressTab)row.parts) == row.resources;

    void EnterTask(string styles)
    {
        IsInTask = true;
        sp_Text.DestroyChildren();
        sp_Text.AddAll([.. Attribute.Parse(styles).Select(style => new SetAttColorItem(style))]);
        CountRequired();
        ShowControls();
    }

    void CountRequired()
    {
        tipBtn.Active = plotNecessaryPart is not [];
        tipTex.Text = $"{plotNecessaryPart.Count(IsWorn)}/{plotNecessaryPart.Count}";
    }

    /// <summary>Shows or hides the required pieces, and notes what she wears for whoever reads the log.</summary>
    void ShowRequired(bool isShown)
    {
        tipUI.Active = isShown;
        Log.Info($"Worn: {string.Join(", ", partList.Select(slot => $"{slot.Key} {slot.Value}"))}");
    }

    void ShopForTask()
    {
        Controller.btntype = DressTypeBtn.openui;
        OpenWardrobe(useTab);
    }

    void LeaveTask()
    {
        DressRoutes.AbandonStoryScene();
        UIManager.RemovePanel(UIPanelType.UIPoltTask);
        ToBackEvent();
    }

    void FinishTask()
    {
        // A refused finish changes nothing: the saved outfits and the story's outfit stay as they were.
        var isInStory = !DataMgr.IsPlotTaskFinish;
        if (isInStory && !WearAppointClo())
        {
            ShowRequired(true);
            return;
        }
        KeepAsStoryOutfit();
        uimodel.KillTweens();
        if (isInStory && DressRoutes.HandToStory(uimodel))
            return;
        DressRoutes.HandToDailyTask(uimodel);
        foreach (var counter in (MarksType[])[MarksType.换装次数, MarksType.当天完成的任务, MarksType.当天换装次数])
            DataMgr.ChangeMarks(counter);
        UIManager.SendMsg();
    }

    static void KeepAsStoryOutfit()
    {
        foreach (var outfit in DataMgr.data.saveTextureList.Values)
            outfit.isUse = false;
        DataMgr.data.usePlotDressDic = [.. UIModel.userExcDressData().Select(row => row.icon)];
    }
}
