namespace LunarCouturier.Game;

/// <summary>The race's introduction. Play takes a member to the ranking, and anyone else to the teams to join one.</summary>
sealed partial class UIUnionRaceOpen : UIBase
{
    void Play() =>
        DataMgr.GetGuildInfo(
            () =>
            {
                UIManager.LoadPanel(UIPanelType.UIUnionRace, CanvasType.UITips);
                Close();
                if (UIManager.Find<UIMain>() is { } main)
                    main.公会竞赛.Active = true;
            },
            () =>
            {
                UIManager.LoadTipe(TextId.JoinTeamFirst);
                UIManager.LoadPanel(UIPanelType.UIUnion);
                UIManager.RemovePanel(UIPanelType.UIListRank);
                DataMgr.GetGuildList("", () => UnionController.ins.SetUnionModel(UnionTogType.Join));
                Close();
            }
        );
}
