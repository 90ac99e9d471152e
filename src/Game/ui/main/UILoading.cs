using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Covers the start-up. It waits longer for a new player, whose earlier progress may be on its way from the server.</summary>
sealed partial class UILoading : UIBase, IUpdate
{
    // Of the bar, per second
    const float BriskRate = 0.5f;
    const float WaitingRate = 0.1f;

    /// <summary>The story step between the makeover and the chapters, which is resumed even in a finished story.</summary>
    const int InterludeStep = 6;

    float value;

    static float Rate => SigninGame.guestState == GuestType.准备 && Utility.IsConnectNetWork ? WaitingRate : BriskRate;

    public override void UIRegister()
    {
        DataMgr.AddActionLog(ActionType.系统, "Loading开始");
        base.UIRegister();
    }

    public override void UIEventRegister() => ShuShuManager.游戏启动事件();

    public override void UIUpdate() => loadingText.Text = Utility.GetLanguage(TextId.Loading);

    void IUpdate.Update(float dt)
    {
        if (value < 1)
            pregress.Value = value += Rate * dt;
        else
            HandOver();
    }

    void HandOver()
    {
        Close();
        DataMgr.AddActionLog(ActionType.系统, "Loading结束");
        GameApp.Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(Utility.CurrentLanguage);
        var story = DataMgr.data.plotData;
        if (SigninGame.This is not { 是否开启剧情: true })
            (story.isOver, story.step) = (true, DataMgr.LastStoryStep);
        if (!DataMgr.IsPlotTaskFinish || story.step == InterludeStep)
        {
            TakeStoryRoad(story);
            return;
        }
        OpenHome();
        UIMain.EventOpenVip();
    }

    static void OpenHome()
    {
        UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        UIManager.LoadPanel<UITab>(CanvasType.UITab);
    }

    static void TakeStoryRoad(PoltData story)
    {
        UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
        if (story.ep == EPolt.第一幕)
            story.enumPoly = story.step == 0 ? EnumPoly.首次打开第一幕 : EnumPoly.跳转;
        if (IsPaidBeforeItsScene(story))
            UIPoltPlay.ServerPoltType(false);
        else if (story.ep != EPolt.第二幕 || EnterSecondAct(story))
            UIPoltPlay.ServerPoltType(true);
    }

    /// <summary>A chapter that was passed and paid for, but closed before its scene was seen, plays that scene.</summary>
    static bool IsPaidBeforeItsScene(PoltData story) =>
        story is { ep: EPolt.第二幕, enumPoly: EnumPoly.切换分段剧情, isReward: true, isOver: false, step: < 7 }
        && PlotTask.list.ContainsKey(story.step);

    /// <summary>Most of the second act is played from the main screen. True where the story itself goes on.</summary>
    static bool EnterSecondAct(PoltData story)
    {
        if (story is { step: 5, dressTask: 50 })
            return story.isOpenTips = true;
        if (story is { isOver: true, step: InterludeStep })
            (story.isOver, story.step) = (false, InterludeStep + 1);
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
        OpenHome();
        if (story is { enumPoly: EnumPoly.首次打开第二幕, step: 0, dressTask: > 8 and not (9 or 16 or 23 or 32 or 42) })
            story.step = 1;
        return story.step == InterludeStep;
    }
}
