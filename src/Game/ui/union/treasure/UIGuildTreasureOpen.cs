using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The union treasure's introduction. Open leads a member to the treasure, and anyone else to the teams.</summary>
sealed partial class UIGuildTreasureOpen : UIBase
{
    public override void UIEventRegister()
    {
        if (UIManager.Find<UIMain>() is { } main)
            main.公会宝藏.Active = true;
        if (ActivityManager.InfoFromActityType(ActityType.公会宝藏) != -1)
            countdown.SetCountTime(() => ActivityManager.InfoFromActityType(ActityType.公会宝藏));
    }

    void Open() => UnionScreens.EnterCompetition(this, UIPanelType.UIGuildTreasure, null);
}
