/*
 * Puts the activities into the states in which their panels and pop-ups appear, then opens those.
 * OpenActivities makes the level race available, Enter gives the player a score in it, and
 * Collecting sets the kind, step and pieces of the collecting activity. Open loads a panel by its
 * type over the rest. The state lives in DataMgr and CollectTrack, so it is set before the panel
 * that shows it.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>The level race's panels and the pop-ups around the activities.</summary>
static class EventExhibits
{
    static PlayerData Player => DataMgr.data;

    /// <summary>
    /// Holds an activity only after the activities have been opened, so exhibits call
    /// OpenActivities before they touch it.
    /// </summary>
    static ActivityData Race => DataMgr.GetActInfo(ActityType.时尚达人)!;

    [Exhibit]
    static void UIActFinishOpen(Journey game)
    {
        OpenActivities(game);
        // Cleared before the panel opens, while the race is already there to be changed.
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
        // In a long sitting that comes back to this exhibit, the race is over already.
        var untilOver = Math.Max(0, Race.End - Utility.Interface.GetOriTime() + 60);
        // Moves the clock a minute past the end. With 3600 seconds left it goes on by 3660; if the
        // race ended 500 seconds ago the sum is -440, and Max turns that into no step at all.
        game.Wait(0.5f).Clock.Advance(TimeSpan.FromSeconds(untilOver));
        // The race's medallion on the main screen says that it is over, in the longest word of the section.
        game.Wait(1).Shoot("UIActFinish_EndedIcon");
        Open<UIActFinish>();
        game.Wait(1).Shoot("UIActFinish_Ended");
    }

    /// <summary>
    /// The score goes both into the race's own record, as text, and to the ranking, together with
    /// the race's end.
    /// </summary>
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
        // The extra target is added to the running level before the panel loads, with 12 red
        // pieces already counted.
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

    [Exhibit]
    static void UIActDragonflies(Journey game)
    {
        game.Wait(1);
        // The main screen may have put this panel up by itself during the first second. Loading it
        // only when it is not registered avoids a second one.
        if (!UIManager.IsRegistered(UIPanelType.UIActDragonflies))
            UIManager.LoadPanel<UIActDragonflies>(CanvasType.UIMain);
        game.Wait(1);
    }

    [Exhibit]
    static void UIDragonfliesOpen(Journey game) => Intro(game, collectType.飞机);

    [Exhibit]
    static void UIRedSquareOpen(Journey game) => Intro(game, collectType.红色);

    [Exhibit]
    static void UIPreview(Journey game)
    {
        Collecting(collectType.红色, step: 4, pieces: 120);
        Open<UIPreview>();
        game.Wait(1).Shoot("UIPreview");
        // Up the list to the first chest, whose contents its tip shows.
        UIManager.Find<UIPreview>()!.All<ScrollView>().First().NormalizedPosition = 0.58f;
        game.Wait(0.3f).Tap("Step9").Wait(0.5f).Shoot("UIPreview_Chest");
    }

    [Exhibit]
    static void UIActReward(Journey game) =>
        Open<UIActReward>()
            .SetInfo(
                new()
                {
                    [ItemId.Diamonds] = 100,
                    [ItemId.UnlimitedStamina] = 30,
                    [ItemId.Coins] = 500,
                    [ItemId.Bomb] = 1,
                }
            );

    static void Intro(Journey game, collectType kind)
    {
        // The kind is stored before the intro is looked up, as the lookup goes by the current
        // activity. That way one method serves both intros.
        Collecting(kind, step: 2, pieces: 3);
        UIManager.LoadPanel(CollectTrack.Of(CollectTrack.Current!).Intro, CanvasType.UITips);
        game.Wait(0.5f);
    }

    static void Collecting(collectType kind, int step, int pieces)
    {
        var activity = CollectTrack.Current!;
        (activity.curcollectType, activity.activ_Level, activity.Progress) = (kind, step, pieces);
    }

    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);

    static Journey OpenActivities(Journey game)
    {
        // The activities are asked for first, and the half second gives them time to come before
        // OpenActivity works on them.
        DataMgr.GetServerActivity();
        game.Wait(0.5f);
        DataMgr.OpenActivity();
        return game;
    }
}
