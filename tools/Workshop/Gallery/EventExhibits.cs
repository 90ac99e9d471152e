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
        Race.activ_Info = "57";
        var panel = Open<UIActFinish>();
        game.Wait(1);
        panel.CreatItem(Standings(ownPlace: 4));
        game.Wait(0.2f).Shoot("UIActFinish").Tap(game.Matches("box").First()).Wait(0.5f).Shoot("UIActFinish_Chest");
    }

    [Exhibit]
    static void UIActFinish_Ended(Journey game)
    {
        OpenActivities(game);
        (Race.activ_Info, Race.activ_EndTime) = ("57", $"{Utility.Interface.GetOriTime() - 60}");
        var panel = Open<UIActFinish>();
        game.Wait(1);
        panel.ShowFinal(Standings(ownPlace: 1));
        game.Wait(0.2f).Shoot("UIActFinish_Ended");
        Open<UIActFinish>().Close();
        panel = Open<UIActFinish>();
        game.Wait(1);
        panel.ShowFinal(Standings(ownPlace: 11));
        game.Wait(0.2f).Shoot("UIActFinish_Eleventh");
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

    static PMData Standings(int ownPlace)
    {
        string[] rivals =
        [
            "Colette",
            "Mira",
            "星野",
            "Odile",
            "Juniper",
            "Beatrix",
            "Sable",
            "Rosalind",
            "Ines",
            "Tamsin",
            "Wren",
            "Aurelie",
        ];
        var rows = rivals
            .Select(
                (name, i) =>
                    new PMRank
                    {
                        sid = i == ownPlace - 1 ? Player.uid : name,
                        nickname = i == ownPlace - 1 ? Player.name : name,
                        pm = i + 1,
                        icon = $"{headExc.list.Keys.ElementAt(i * 2 + 1)}",
                        ceng = 120 - i * 9,
                    }
            )
            .ToList();
        return new() { rankList = rows, myRank = rows[ownPlace - 1] };
    }
}
