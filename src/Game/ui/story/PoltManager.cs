using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Changes the story's pictures, skips a part of it, and leads the player from the story to the main screen.</summary>
static class PoltManager
{
    /// <summary>The prologue's three pictures: the bookshelf, the street, and Beth alone at home.</summary>
    static readonly string[] _mapList = ["story/shelf", "story/street", "story/home-alone"];

    const string DressTaskReason = "换装任务";

    /// <summary>While true, the main screen's model keeps the look that the story gave her.</summary>
    public static bool isNoReadModelInit;

    static PoltData Story => DataMgr.data.plotData;

    /// <summary>Puts a picture of the act behind the story, as high as the screen.</summary>
    public static void ChangePlan(UIPoltPlay panel, string planID)
    {
        ChangePlan(panel.plan, planID, UIPoltPlay.ePolt);
        panel.LightPeople(SceneLight.Of(planID, UIPoltPlay.ePolt));
    }

    public static void ChangePlan(Image plan, string planID, EPolt ep)
    {
        plan.Sprite =
            ep == EPolt.第二幕 ? DressController.GetDailyBG(planID)
            : int.TryParse(planID, out var id) && id >= 1 && id <= _mapList.Length ? Art.Get(_mapList[id - 1])
            : null;
        (plan.Position, plan.Scale) = (Vector2.Zero, Vector2.One);
        if (plan.Sprite is { } picture)
            plan.Size = new(picture.Size.X * Stage.Size.Y / picture.Size.Y, Stage.Size.Y);
    }

    public static void SetBgPosX(Node tf, float x) => tf.X = x;

    /// <summary>Leaves the story for the main screen, and shows the player the way to the next dress task.</summary>
    public static void Plot_1_guide(UIPoltPlay panel)
    {
        UIManager.LoadPanel<UITab>(CanvasType.UITab);
        panel.Active = false;
        var home = UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        isNoReadModelInit = DataMgr.data.startNew && Story.step == 2;
        if (isNoReadModelInit)
            home.model.ModelInit2();
        if (Story.ep == EPolt.第一幕)
            (Story.ep, Story.enumPoly, Story.step) = (EPolt.第二幕, EnumPoly.首次打开第二幕, 0);
        if (UIPoltPlay.enumPoly == EnumPoly.首次打开第二幕)
        {
            var guide = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
            GuideManager.SetCanvas(home.ToDress);
            guide.kunag.Active = true;
            guide.SetInfo(Vector2.Zero, Dir.下, new(0, -200));
            guide.SetHandPoint(home.ToDress.WorldPosition + new Vector2(0, 300), Dir.下);
            guide.Say(TextId.GuideMakeHerLookBetter);
            guide.eve = () => { };
            return;
        }
        if (DataMgr.IsPlotTaskFinish || Story.dressTask > 48 || Story.step > 6)
            return;
        if (IsAffordable())
            EventManager.AddUICallBack(
                EventName.任务换装引导,
                () => UIManager.LoadPanel(UIPanelType.UITask, CanvasType.UITips)
            );
        else
            home.indicate.Active = true;
    }

    /// <summary>Whether she can pay for the current dress task. Forgets the tasks of the group that were still to do.</summary>
    public static bool IsOpenDressTips()
    {
        Story.taskID.Clear();
        return IsAffordable();
    }

    static bool IsAffordable() =>
        TaskExc.list.TryGetValue(Story.dressTask, out var task)
        && DataMgr.SubCoin((int)task.coins, DressTaskReason, needUpdate: false) is { isOk: true };

    /// <summary>Skips the part of the story that is shown, and lands where the next part begins.</summary>
    public static void SkipEvent(UIPoltPlay panel)
    {
        var ordinal = Story.step;
        if (ordinal > 6 && Story.ep == EPolt.第二幕)
        {
            SkipChapter(panel);
            return;
        }
        if (Story.ep == EPolt.第二幕)
        {
            // A player who started anew has no third part.
            Story.step += DataMgr.data.startNew && Story.step == 2 ? 2 : 1;
            Story.isReward = false;
        }
        if (Story.ep == EPolt.第一幕)
            (Story.ep, Story.enumPoly, Story.step) = (EPolt.第二幕, EnumPoly.首次打开第二幕, 0);
        else if (Story.enumPoly == EnumPoly.首次打开第二幕)
            (Story.enumPoly, Story.step, Story.dressTask) = (EnumPoly.切换分段剧情, 1, 9);
        else
            Story.dressTask = FirstTaskOf(Story.step) ?? Story.dressTask;
        if (Story.step <= 6 || Story.ep != EPolt.第二幕)
        {
            UIManager.LoadPanel<UITab>(CanvasType.UITab);
            panel.Active = false;
            // The chapter was dressed for already; its dress screen must neither stay over the main screen nor come
            // back later in the chapter's task.
            UIManager.RemovePanel(UIPanelType.UIDress);
            UIManager.LoadPanel<UIMain>(CanvasType.UIMain).model.ModelInit();
        }
        else
        {
            panel.AbandonScene();
            panel.Active = false;
            UIManager.RemovePanel(UIPanelType.UIDress);
        }
        if (!(IsOpenDressTips() && Story is { ep: EPolt.第二幕, step: < 7 }))
            ShowPointer();
        UIManager.SendMsg();
    }

    /// <summary>The dress task with which a step of act two begins.</summary>
    internal static int? FirstTaskOf(int step) =>
        step switch
        {
            2 => 16,
            3 => 23,
            4 => 32,
            5 => 42,
            >= 7 => 49,
            _ => null,
        };

    static void SkipChapter(UIPoltPlay panel)
    {
        if (panel.GetActivePlot() is not { } scene)
            return;
        panel.Active = false;
        var home = UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        if (scene.IsEndDress)
        {
            Story.step++;
            Story.isReward = false;
            panel.AbandonScene();
            UIManager.LoadPanel<UITab>(CanvasType.UITab);
            UIManager.RemovePanel(UIPanelType.UIDress);
        }
        else
        {
            home.model.ModelInit();
            home.ToDressEvent(false);
            if (DressController.instance.uiDress is { } dress && PlotTask.list.TryGetValue(Story.step, out var row))
                dress.PoltTaskSetDress(row);
        }
        ShowPointer();
        UIManager.SendMsg();
    }

    static void ShowPointer()
    {
        if (UIManager.Find<UIMain>() is { } home)
            home.indicate.Active = true;
    }

    /// <summary>Leaves a scene for the dress-up screen, set up for the step's dress task.</summary>
    public static void FreeToDress()
    {
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
        UIManager.Find<UIMain>()?.ToDressEvent(false);
        if (DressController.instance.uiDress is not { } dress)
            return;
        if (PlotTask.list.TryGetValue(Story.step, out var row))
            dress.PoltTaskSetDress(row);
        dress.SetPoltInfo();
    }
}
