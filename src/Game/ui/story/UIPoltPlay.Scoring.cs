using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// Scoring the outfit that the player dressed Beth in for a chapter, and what a pass or a failure leads to.
partial class UIPoltPlay
{
    /// <summary>The model that the dress screen handed over, while it is being scored.</summary>
    public UIModel? mod;

    /// <summary>Puts the model back where the dress screen keeps it.</summary>
    Action? returnModel;

    public bool IsScoring => dailyTaskScore.Active;

    /// <summary>The scene player of the scene that is shown, if any.</summary>
    public NewPoltBase? GetActivePlot() => poltObj is { Exists: true } scene ? scene as NewPoltBase : null;

    /// <summary>Scores what she wears for the chapter of the saved step.</summary>
    public void SetEndTask(UIModel model)
    {
        DataMgr.data.usePlotDressDic =
        [
            .. UIDress
                .partList.Values.Where(resource => resource != "")
                .Select(SpineManager.GetExcFromResoure)
                .OfType<Class_spineExc>()
                .Select(row => row.icon)
                .Distinct(),
        ];
        if (Story.step >= DataMgr.LastStoryStep || !PlotTask.list.TryGetValue(Story.step, out var task))
            return;
        mod = model;
        if (model.Parent is { } home)
        {
            var (index, place, scale) = (model.SiblingIndex, model.Position, model.Scale);
            returnModel = () =>
            {
                if (home.Exists && model.Exists)
                    home.Add(model.At(place.X, place.Y).Set(it => it.Scale = scale)).SiblingIndex = index;
            };
        }
        // The score is up before the panel shows, so that the scene waits at its dress step instead of starting again.
        dailyTaskScore.Active = true;
        Active = true;
        dailyTaskScore.Score(model, task, passed => (passed ? (Action<Class_PlotTask>)Passed : Failed)(task));
    }

    void Passed(Class_PlotTask task)
    {
        GetActivePlot()?.SetStepToDress();
        ShowAdsEvent.InstanceAds("每日插屏准备", "每日插屏插屏", () => PayAndGoOn(task));
    }

    void PayAndGoOn(Class_PlotTask task)
    {
        if (Story.step == DataMgr.LastStoryStep)
            Story.isOver = true;
        DressRoutes.ShowMainScreen();
        if (UIManager.Find<UIMain>() is { } home && mod != null)
        {
            home.model.ModelInit();
            home.model.ReadDataInfo();
        }
        ReturnModel();
        // Every pass pays; only the first shows the pop-up, and a pass after it goes straight on.
        var rewards = ShowItemInfo.Parse(task.Rewards);
        DataMgr.Grant(rewards, $"剧情{task.Name}", ActionType.剧情);
        if (Story.isReward)
            GoOn();
        else
        {
            Story.isReward = true;
            Recharge.Separate().SetTitleActive(TextId.Rewards).SetInfo(rewards, GoOn);
        }
        UIManager.SendMsg();
    }

    /// <summary>The story goes on: the scene after its dress step, or the chapter that the outfit was for.</summary>
    void GoOn()
    {
        if (Story.step >= 7)
        {
            // Shown while the score still is, the scene goes on from its dress step rather than from its start.
            Active = GetActivePlot() != null;
            dailyTaskScore.Active = false;
            GetActivePlot()?.NextEvent();
            return;
        }
        dailyTaskScore.Active = false;
        Active = true;
        ServerPoltType(false);
    }

    /// <summary>She stays in the outfit that fell short, behind the notice, until the player answers it.</summary>
    void Failed(Class_PlotTask task)
    {
        AudioMgr.Play(MusicAudio.任务失败);
        plotDressFail.Active = true;
    }

    /// <summary>Back to the dress screen for another try, or to the wardrobe for more clothes first.</summary>
    void TryAgain(bool moreClothes)
    {
        ReturnModel();
        plotDressFail.Active = dailyTaskScore.Active = false;
        Active = false;
        UIManager.RemovePanel(UIPanelType.UIDress);
        UIManager.GetUI<UIMain>(UIPanelType.UIMain, CanvasType.UIMain).ToDressEvent(false);
        if (DressController.instance.uiDress is not { } dress || !PlotTask.list.TryGetValue(Story.step, out var task))
            return;
        DressController.instance.btntype = DressTypeBtn.openui;
        dress.PoltTaskSetDress(task);
        dress.SetPoltInfo();
        if (!moreClothes)
            return;
        // The dress screen steps aside for the shop, and comes back by its button.
        AudioMgr.Play(MusicAudio.通用按钮音效);
        dress.Active = false;
        DressRoutes.OpenCatalogue(isFromTask: true);
    }

    /// <summary>The model goes back to the dress screen that lent it.</summary>
    void ReturnModel()
    {
        Interlocked.Exchange(ref returnModel, null)?.Invoke();
        mod?.TzEvent(false);
        mod = null;
    }
}
