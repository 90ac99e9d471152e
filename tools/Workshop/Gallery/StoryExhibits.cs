namespace LunarCouturier.Workshop;

static class StoryExhibits
{
    /// <summary>The prologue at each of its steps, from Beth at the shelf to her thoughts at home.</summary>
    [Exhibit(Section = "story")]
    static void UIPoltPlay(Journey game)
    {
        foreach (var step in (int[])[1, 4, 5, 14, 15, 16, 12, 22])
        {
            var story = DataMgr.data.plotData;
            (story.ep, story.step, story.enumPoly) = (
                EPolt.第一幕,
                step,
                step == 1 ? EnumPoly.首次打开第一幕 : EnumPoly.跳转
            );
            if (Game.UIPoltPlay._instance is { } shown)
                (shown.curStep, shown.Active) = (0, false);
            UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
            Game.UIPoltPlay.ServerPoltType(false);
            game.Wait(
                    step == 1 ? 3.5f
                    : step is 12 or 15 ? 0.8f
                    : 3
                )
                .Shoot($"UIPoltPlay_{step:00}");
        }
    }
}
