using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class EventJourneys
{
    static ActivityData? Race => GetActInfo(ActityType.时尚达人);

    [Fact]
    public void The_first_race_win_gives_lives_and_a_place_past_the_chests_only_continues()
    {
        using var game = Journey.AtHome(26).Wait(2);
        game.Tap(nameof(MainIconType.时尚达人)).WaitFor(nameof(UIActFinishOpen)).Tap("Play").Wait(0.5f);

        game.PlayLevel().WinLevel().LeaveWin().WaitFor(nameof(UIActFinish)).Wait(1);
        Assert.True(game.Sees("Colette") && game.Sees("13"));
        game.Run(() => UIManager.Find<UIActFinish>()!.Close()).WaitFor(nameof(UIActStarOpen), 10);
        Assert.True(game.Sees("30m"));
        var left = game.Read(() => data.infinitePhysical - Utility.Interface.GetTime());
        Assert.InRange(left, 29 * 60, 30 * 60);
        game.Tap("Continue").WaitUntilGone(nameof(UIActStarOpen)).Wait(2);
        Assert.Equal(1, game.Read(() => Race!.Progress));

        var end = game.Read(() => Race!.End);
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)).WaitFor("Continue");
        Assert.True(game.Sees("13"));
        game.Tap("Continue").Wait(1);
        Assert.Null(game.Read(() => Race));
        Assert.True(
            game.Read(() =>
                OnDisk.activ.Values.All(activity => activity.Kind != ActityType.时尚达人 || activity.isGetReward)
            )
        );
    }

    [Fact]
    public void Two_master_stages_share_the_moves_survive_a_restart_and_leave_the_main_level_alone()
    {
        using var game = Journey.AtHome(45).Wait(2);
        var main = game.Read(() => data.curLevel);
        game.Tap(nameof(MainIconType.大师赛))
            .WaitFor(nameof(UIMasterOpen))
            .Tap("Play")
            .WaitFor(nameof(UIMasterRank))
            .Tap("Play");
        foreach (var used in new[] { 20, 25 })
        {
            game.WaitFor(nameof(UIMasterReady)).PlayLevel();
            game.Run(() => Enumerable.Range(0, used).ToList().ForEach(_ => MatchScene.This.CostMoves(true)));
            game.WinLevel().LeaveWin("Continue");
        }

        game.Restart().Wait(3);
        Assert.Equal((955, 3, main), game.Read(() => (data.masterMoves, data.masterLevel, data.curLevel)));
        game.Tap(nameof(MainIconType.大师赛)).WaitFor(nameof(UIMasterRank)).Wait(1);
        var shown = string.Join(" | ", game.Texts);
        Assert.Contains("Stage 3", shown);
        Assert.Contains($"{game.Read(() => data.name)} | 2 | 45", shown);
    }
}
