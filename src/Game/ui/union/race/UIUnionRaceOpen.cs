using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The race's introduction. Play takes a member to the ranking, and anyone else to the teams to join one.</summary>
sealed partial class UIUnionRaceOpen : UIBase
{
    void Play() => UnionScreens.EnterCompetition(this, UIPanelType.UIUnionRace, main => main.公会竞赛);
}
