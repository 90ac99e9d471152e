using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// Dressing her from head to toe.
partial class UIModel
{
    public void ModelInit() => Reset(Looks.NewPlayer);

    public void ModelInit2() => Reset(Looks.HalfMadeOver);

    public void ModelInit3() => Reset(Looks.Base);

    public void PlotInit() => Reset(Looks.Story);

    /// <summary>Puts on every garment of a suit, over whatever she wears.</summary>
    public void PutOnSuit(int suit) =>
        SetPartID(SpineManager.GetListPart(suit).SelectMany(garment => SpineManager.GetSpineInfo(garment.icon)));

    /// <summary>Dresses her in the story's outfit, or else in the saved one that is in use, over the base look.</summary>
    public void ReadDataInfo()
    {
        ModelInit3();
        SetPartID(HerLook.Worn);
        AnimatorPlay();
    }

    /// <summary>Dresses her in the story's pieces while the story runs, and after it adds the saved outfit.</summary>
    public void ReadDataInfoWithPlot()
    {
        var showsEnding =
            DataMgr.data.plotData.step == DataMgr.LastStoryStep
            && UIManager.GetUI(UIPanelType.UIPoltPlay) is { Active: true };
        var isInStory = !DataMgr.IsPlotTaskFinish || showsEnding;
        if (isInStory)
            ModelInit();
        SetPartID(isInStory ? HerLook.StoryOutfit.SelectMany(SpineManager.GetSpineResource) : HerLook.OutfitsInUse);
    }

    /// <summary>What is hidden also leaves the list of worn pieces, or it would be scored and saved unseen.</summary>
    void Reset(IReadOnlyDictionary<dressTab, string> look)
    {
        foreach (var part in Garments)
        {
            part.Show(null);
            if (UIDress.partList.ContainsKey(part.part))
                Record(part.part, "");
        }
        SetPartID(look.Values.SelectMany(SpineManager.GetSpineResource));
    }
}
