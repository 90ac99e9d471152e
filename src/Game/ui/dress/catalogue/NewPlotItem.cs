using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A garment that a new chapter's dress task asks for, ticked once she owns it, so that she sees what is left to buy. A
/// tap goes shopping for it.
/// </summary>
sealed class NewPlotItem : Node
{
    const float Side = 230;

    public NewPlotItem(Class_spineExc exc)
    {
        (spineecx, Name, Size) = (exc, exc.icon, new(Side, Side));
        Add(Kit.Tappable(new GarmentCard(Side, Side).Show(exc), Choose));
        if (DataMgr.data.ownDress.ContainsKey(exc.icon))
            Add(Kit.Tick(96).Pinned(Anchor.BottomRight, -46, 46));
    }

    public Class_spineExc spineecx { get; }

    void Choose()
    {
        UIManager.RemovePanel(UIPanelType.UINewPlot);
        NewPlotController.NewPlotItemClick(spineecx);
    }
}

/// <summary>Opens the catalogue on a chapter's garment, with a way back to the chapter.</summary>
static class NewPlotController
{
    public static void NewPlotItemClick(Class_spineExc exc)
    {
        var catalogue = UIManager.LoadPanel<UIWardrobe>();
        UIDress.useTab = (dressTab)exc.parts;
        catalogue.CreatPartItem(UIDress.useTab, issuit: false);
        catalogue.ToggetIni();
        catalogue.PoltToUIWardrobe(exc);
        catalogue.SetFromDailyTsk(BackToChapter);
    }

    /// <summary>The catalogue had hidden the main screen behind the wardrobe's tab: the chapter's card is over it.</summary>
    static void BackToChapter()
    {
        UIManager.RemovePanel(UIPanelType.UIWardrobe);
        MainController.instance.uitab?.HomeEvent();
        if (PlotTask.list.TryGetValue(DataMgr.data.plotData.step, out var chapter))
            UIManager.LoadPanel<UINewPlot>(CanvasType.UITips).PlotTaskSet(chapter);
    }
}
