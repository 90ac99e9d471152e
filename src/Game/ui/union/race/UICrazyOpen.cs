using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The crazy match's introduction, with the time it has left. Play leads as the race's does.</summary>
sealed partial class UICrazyOpen : UIBase
{
    public override void UIUpdate()
    {
        if (ActivityManager.InfoFromActityType(ActityType.公会疯狂爱消除) != -1)
            countDown.SetCountTime(() => ActivityManager.InfoFromActityType(ActityType.公会疯狂爱消除));
    }

    void Play() => UnionScreens.EnterCompetition(this, UIPanelType.UICrazy, main => main.疯狂爱消除);
}
