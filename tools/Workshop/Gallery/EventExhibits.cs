namespace LunarCouturier.Workshop;

/// <summary>The level race's panels and the pop-ups around the activities.</summary>
static class EventExhibits
{
    static PlayerData Player => DataMgr.data;

    static ActivityData Race => DataMgr.GetActInfo(ActityType.时尚达人)!;

    [Exhibit]
    static void UIActFinishOpen(Journey game)
    {
        OpenActivities(game);
        Race.isWindowTips = false;
        Open<UIActFinishOpen>();
    }

    [Exhibit]
    static void UIActFinish(Journey game)
    {
        OpenActivities(game);
        Enter(score: 57);
        Open<UIActFinish>();
        game.Wait(1).Shoot("UIActFinish").Tap(game.Matches("box").First()).Wait(0.5f).Shoot("UIActFinish_Chest");
    }

    [Exhibit]
    static void UIActFinish_Ended(Journey game)
    {
        OpenActivities(game);
        Enter(score: 57);
        game.Wait(0.5f).Clock.Advance(TimeSpan.FromSeconds(Race.End - Utility.Interface.GetOriTime() + 60));
        Open<UIActFinish>();
        game.Wait(1);
    }

    static void Enter(long score)
    {
        Race.activ_Info = $"{score}";
        DataMgr.UnLoadAct(Rank.FinishRank, score, Race.End);
    }

    [Exhibit]
    static void UIActStarOpen(Journey game)
    {
        OpenActivities(game);
        Open<UIActStarOpen>();
    }

    [Exhibit]
    static void UIActLeaveTheLevel(Journey game)
    {
        game.PlayLevel();
        MatchScene.This.extTargets.Add(
            new Target
            {
                itemType = ItemType.基础,
                colorType = ColorType.红色,
                isCountUp = true,
                Count = 12,
            }
        );
        UIManager.LoadPanel<UIActLeaveTheLevel>();
    }

    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);

    static Journey OpenActivities(Journey game)
    {
        DataMgr.GetServerActivity();
        game.Wait(0.5f);
        DataMgr.OpenActivity();
        return game;
    }
}
