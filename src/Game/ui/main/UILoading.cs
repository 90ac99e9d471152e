namespace LunarCouturier.Game;

/// <summary>Covers the start-up. It waits longer for a new player, whose earlier progress may be on its way from the server.</summary>
sealed partial class UILoading : UIBase, IUpdate
{
    // Of the bar, per second
    const float BriskRate = 0.5f;
    const float WaitingRate = 0.1f;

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
        App.Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(Utility.CurrentLanguage);
        NotBuilt.Yet("the loading panel's hand-over to the story or the main screen (see SigninGame.是否开启剧情)");
        if (!LevelFlow.IsUnderWay)
            LevelFlow.OfferNextLevel();
    }
}
