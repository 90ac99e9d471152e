using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A chapter's card: its title, what happens, the styles it asks for, the pieces that help, and what it pays. Play
/// opens the dress screen for it or, from the seventh chapter, its scene.
/// </summary>
sealed partial class UINewPlot : UIBase
{
    const int FirstChapterWithScene = 7;

    Class_PlotTask curPlotTask = null!;

    static PoltData Story => DataMgr.data.plotData;

    public void PlotTaskSet(Class_PlotTask task)
    {
        curPlotTask = task;
        plotName.Text = Utility.GetLanguage(task.Name, true);
        introduceText.Text = Utility.GetLanguage(task.introduction, false);
        styleParent.DestroyChildren();
        styleParent.AddAll([.. Attribute.Parse(task.Style).Select(style => new SetAttColorItem(style))]);
        stageSuggestParent.DestroyChildren();
        var pieces = task.NecessaryPart != "" ? task.NecessaryPart : task.SuggestPart;
        foreach (var icon in pieces.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (SpineManager.GetExcFromIcon(icon) is { } garment)
                stageSuggestParent.Add(new NewPlotItem(garment));
        }
        // Four or five garments are shown smaller, so that the card keeps its width.
        var pieceCount = stageSuggestParent.Children.Count;
        var rowWidth = stageSuggestParent.Children.Sum(piece => piece.Width) + SuggestGap * Math.Max(0, pieceCount - 1);
        stageSuggestParent.Scale = new(Math.Min(1, ContentWidth / Math.Max(1, rowWidth)));
        rewardParent.DestroyChildren();
        rewardParent.Add(Kit.Well(Kit.Grid(4, 6, [.. ShowItemInfo.Parse(task.Rewards).Select(RewardCell)])));
        playBtn.Text = IsOpen ? Utility.GetLanguage(TextId.Play) : $"Lv.{task.Level}";
    }

    /// <summary>
    /// A reward of the chapter: "x" and its count, or its minutes and "M" for the timed lives and boosters, the boosters
    /// with a clock that says they last.
    /// </summary>
    static Node RewardCell(ShowItemInfo item)
    {
        var id = item.rewardName;
        var isBooster = id is ItemId.UnlimitedRocket or ItemId.UnlimitedBomb or ItemId.UnlimitedColorBall;
        var amount = isBooster || id == ItemId.UnlimitedStamina ? $"{item.number}M" : $"x{item.number}";
        var cell = new ItemCell().Show(id, amount);
        cell.Add(Kit.Picture("ui/clock", cell.Width * 0.36f).Pinned(Anchor.TopRight, -14, -12).Named("timer")).Active =
            isBooster;
        return cell;
    }

    bool IsOpen => curPlotTask.Level <= DataMgr.data.curLevel;

    void Play()
    {
        if (!IsOpen)
        {
            var parts = Utility.GetLanguage(TextId.ReachLevelToEnter).Split('%');
            UIManager.LoadTipe($"{parts[0]}{curPlotTask.Level}{parts.ElementAtOrDefault(1)}");
            return;
        }
        if (Story.step < FirstChapterWithScene)
        {
            UIManager.Find<UIMain>()?.ToDressEvent(false);
            if (DressController.instance.uiDress is { } dress)
            {
                dress.SetPoltInfo();
                dress.PoltTaskSetDress(curPlotTask);
            }
        }
        else
        {
            if (!UIManager.ActivePanel(UIPanelType.UIPoltPlay, true))
                UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
            UIPoltPlay._instance?.dailyTaskScore.Set(score => score.Active = false);
            UIPoltPlay.ServerPoltType(false);
        }
        Close();
    }
}
