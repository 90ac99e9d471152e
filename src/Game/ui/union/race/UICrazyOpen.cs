namespace LunarCouturier.Game;

/// <summary>The crazy match's introduction, with the time it has left. Play leads as the race's does.</summary>
sealed partial class UICrazyOpen : UIBase
{
    public override void UIUpdate()
    {
        var left = ActivityManager.InfoFromActityType(ActityType.公会疯狂爱消除);
        if (left != -1)
            countDown.SetCountTime(left);
    }

    void Play() =>
        DataMgr.GetGuildInfo(
            () =>
            {
                UIManager.LoadPanel(UIPanelType.UICrazy, CanvasType.UITips);
                Close();
                if (UIManager.Find<UIMain>() is { } main)
                    main.疯狂爱消除.Active = true;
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
