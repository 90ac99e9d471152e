using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The finished outfit of a story task, as a post that her friends admire. It borrows the main screen's model.</summary>
sealed partial class UIShowPictures : UIBase
{
    /// <summary>Up to this task the story goes on by itself.</summary>
    const int LastTaskOfScene = 9;

    Action? returnModel;

    public override void UIRegister()
    {
        base.UIRegister();
        // Drawn before the post takes the story's outfit off, as she wears it in the picture.
        portrait.SetPortrait(WardrobePictures.HerPortrait());
        if (MainScreen.Current?.model is not { Parent: { } home } model)
            return;
        model.KillTweens(complete: true);
        var (index, modelpos, scale) = (model.SiblingIndex, model.Position, model.Scale.X);
        Empt.Add(model.At(0, 30).Scaled(ModelScale));
        returnModel = () =>
        {
            if (home.Exists)
                home.Add(model.At(modelpos.X, modelpos.Y).Scaled(scale)).SiblingIndex = index;
        };
    }

    public override void UIEventRegister()
    {
        UIDress.partList.Clear();
        DataMgr.data.usePlotDressDic.Clear();
    }

    public override void UIClose()
    {
        base.UIClose();
        Interlocked.Exchange(ref returnModel, null)?.Invoke();
    }

    static void ShowCollected() =>
        UIManager.LoadPanel<UITaskTotallcon>(CanvasType.UITips).SetState(UITaskTallIconEnum.Continue, isFirst: false);

    void Leave()
    {
        MainScreen.Current?.model.ReadDataInfo();
        Close();
        if (DataMgr.data.plotData.dressTask > LastTaskOfScene)
        {
            UIManager.ActivePanel(UIPanelType.UIMain, true);
            UIManager.ActivePanel(UIPanelType.UITab, true);
            EventManager.AddUICallBack(EventName.自由换装解锁动画, ShowCollected);
        }
        else if (UIManager.ActivePanel(UIPanelType.UIPoltPlay, true))
            UIPoltPlay.ServerPoltType(false);
    }
}
