/*
 * Shows the panels of the team competitions and the reward pop-ups that follow them. Competing
 * prepares the shared state in DataMgr and the controllers: a team, open activities, their reward
 * sheets and a dozen wins. Open then loads a panel over it, and the exhibit waits for its ranking
 * or taps further. The reward pop-ups skip that preparation and are handed their places and prizes
 * directly.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>The team competitions, running, with the rival members of the local server scoring beside the player.</summary>
static class ContestExhibits
{
    [Exhibit]
    static void UIUnionRace(Journey game) => Open(Competing(game), UIPanelType.UIUnionRace).WaitFor("Place 3");

    /// <summary>
    /// The toggle is tapped only after the first ranking has come, and the second wait is for the
    /// ranking that the toggle brings up.
    /// </summary>
    [Exhibit]
    static void UIUnionRace_MyTeam(Journey game) =>
        Open(Competing(game), UIPanelType.UIUnionRace)
            .WaitFor("Place 3")
            .Tap("myRanktog")
            .WaitFor("Place 3")
            .Wait(0.5f);

    [Exhibit]
    static void UIUnionRace_Box(Journey game)
    {
        // The ranking has to be there before the box is set by hand.
        Open(Competing(game), UIPanelType.UIUnionRace).WaitFor("Place 1");
        UnionRaceController.singleton.SetRewardBox(300, 250, 0, 0);
        game.Wait(0.4f);
    }

    [Exhibit]
    static void UICrazyOpen(Journey game) => Open(Competing(game), UIPanelType.UICrazyOpen).Wait(0.6f);

    [Exhibit]
    static void UICrazy(Journey game) =>
        Open(Competing(game), UIPanelType.UICrazy).WaitFor("Place 3").Tap("myRanktog").WaitFor("Place 3").Wait(0.5f);

    [Exhibit]
    static void UIUnionAssist(Journey game) => Open(Competing(game), UIPanelType.UIUnionAssist).Wait(1.5f);

    [Exhibit]
    static void UIUnionAssist_Rank(Journey game) =>
        Open(Competing(game), UIPanelType.UIUnionAssist).Wait(0.5f).Tap("rank").WaitFor("Place 3");

    [Exhibit]
    static void UIGuildTreasureOpen(Journey game) => Open(Competing(game), UIPanelType.UIGuildTreasureOpen).Wait(0.6f);

    [Exhibit]
    static void UIGuildTreasure(Journey game) => Open(Competing(game), UIPanelType.UIGuildTreasure).WaitFor("Place 3");

    /// <summary>
    /// A reward tip comes up by itself after the ranking. It is dismissed by a tap at a bare
    /// position and must be gone before Box 4 is tapped.
    /// </summary>
    [Exhibit]
    static void UIGuildTreasure_Chest(Journey game) =>
        Open(Competing(game), UIPanelType.UIGuildTreasure)
            .WaitFor("Place 3")
            .WaitFor("BoxRewardTip")
            .Tap(new Vector2(0, 600))
            .WaitUntilGone("BoxRewardTip")
            .Tap("Box 4")
            .Wait(0.4f);

    [Exhibit]
    static void UIUnionRaceReward(Journey game)
    {
        // Places count from zero, so the team is first here and the player second. They are set
        // before SetReward.
        DataMgr._guild = new() { unionPm = 0 };
        DataMgr._self = new() { unionPm = 1 };
        UIManager
            .LoadPanel<Game.Ui.UIUnionRaceReward>(CanvasType.UITips)
            .SetReward(["10001*3500", "10000*50", "10002*120", "10003*3", "10004*3", "10007*2", "20003*90"]);
        game.Wait(0.6f);
    }

    [Exhibit] // Seven cells of a second place, scrolled to the row's far end.
    static void UIUnionRaceReward_RowEnd(Journey game)
    {
        DataMgr._guild = new() { unionPm = 1 };
        DataMgr._self = new() { unionPm = 1 };
        UIManager
            .LoadPanel<Game.Ui.UIUnionRaceReward>(CanvasType.UITips)
            .SetReward(["10001*3500", "10000*50", "10002*120", "10003*3", "10004*3", "10007*2", "20003*90"]);
        game.Wait(0.6f);
        // The panel has had 0.6 seconds by now, so the strip has its content and Range is the far
        // end of it. The short wait afterwards lets the new offset show.
        var strip = UIManager.Find<Game.Ui.UIUnionRaceReward>()!.Subtree().OfType<ScrollView>().First();
        strip.Offset = strip.Range;
        game.Wait(0.1f);
    }

    [Exhibit]
    static void UIUnionRaceReward_Assist(Journey game)
    {
        UIManager
            .LoadPanel<Game.Ui.UIUnionRaceReward>(CanvasType.UITips)
            .SetAssReward(["10001*2000", "10001*500", "10003*1", "10001*1000", "10004*1", "10002*30"]);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIUnionRaceReward_Crazy(Journey game)
    {
        DataMgr.unionCrazyData = new() { unionPm = 4 };
        DataMgr.unionCrazySelfData = new() { unionPm = 0 };
        UIManager
            .LoadPanel<Game.Ui.UIUnionRaceReward>(CanvasType.UITips)
            .SetCrazyReward(["10001*800", "10000*10", "10002*30", "10003*1"]);
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIUnionRaceReward_Treasure(Journey game)
    {
        UIManager.LoadPanel<Game.Ui.UIUnionRaceReward>(CanvasType.UITips).SetTreasureReward(["10016*2"]);
        game.Wait(0.6f);
    }

    /// <summary>
    /// The panel is loaded at once, and the wait gives it time to appear before the caller looks
    /// for anything in it.
    /// </summary>
    static Journey Open(Journey game, UIPanelType panel)
    {
        UIManager.LoadPanel(panel, CanvasType.UITips);
        return game.Wait(0.4f);
    }

    /// <summary>In a team, with the competitions open and their sheets read, and a few wins of her own.</summary>
    static Journey Competing(Journey game)
    {
        // The order matters: she joins a team, the activities are fetched, half a second passes,
        // and only then are they opened and their reward sheets requested.
        UnionExhibits.Join(game);
        DataMgr.GetServerActivity();
        game.Wait(0.5f);
        DataMgr.OpenActivity();
        DataMgr.GetRaceRewardExc(UnionRaceController.singleton.AddTempData);
        DataMgr.GetCrazyRewardExc(UnionCrazyController.singleton.AddTempData);
        DataMgr.GetAssistRewardExc(AssistController.single.AddtempData);
        // The sheets arrive through callbacks, so this waits for a sign of them, the assist data
        // being filled and the treasure activity existing, before the code below changes the
        // activities.
        game.WaitUntil(() =>
            AssistController.single.payData.Count > 0 && DataMgr.GetActInfo(ActityType.公会宝藏) != null
        );
        // A member from the start of the run, whom the reached boxes invite to claim them.
        foreach (var kind in (ActityType[])[ActityType.公会助力, ActityType.公会宝藏])
            DataMgr.GetActInfo(kind)?.data3 = "";
        // Copies each competition's end into its own field. The tuple writes the other field back
        // to itself, so one pass of the loop does not disturb what the other has set. A
        // competition that is missing is skipped.
        foreach (var kind in (ActityType[])[ActityType.公会竞赛, ActityType.公会疯狂爱消除])
            if (DataMgr.GetActInfo(kind) is { } competition)
                (DataMgr.RaceEndTime, DataMgr.CrizyEndTime) =
                    kind == ActityType.公会竞赛
                        ? (competition.End, DataMgr.CrizyEndTime)
                        : (DataMgr.RaceEndTime, competition.End);
        MatchActionData play = new()
        {
            useHuoJian = 2,
            useShenShi = 1,
            useChuiZi = 3,
            useShuaZi = 2,
        };
        // The same play is credited twelve times, which gives the player a score of her own to be
        // ranked with.
        for (var win = 0; win < 12; win++)
            DataMgr.AddUnionScores(play);
        return game.Wait(0.5f);
    }
}
