namespace LunarCouturier.Workshop;

/// <summary>The lucky wheel, the wishing pond, the endless treasure and the fashion pass.</summary>
static class LotteryExhibits
{
    [Exhibit]
    static void UITurntable(Journey game)
    {
        DataMgr.data.marks[MarksType.当天签到] = 1;
        DataMgr.data.marks[MarksType.当天完成的关卡] = 7;
        Open<UITurntable>();
    }

    [Exhibit]
    static void UITurntable_Chances(Journey game)
    {
        Open<UITurntable>();
        game.Tap("Probability");
    }

    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);
}
