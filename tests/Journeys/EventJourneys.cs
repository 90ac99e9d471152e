/*
 * Plays the timed activities, which are the fashion race, the masters tournament and the collect
 * event, from joining to the prize. A journey moves time by advancing game.Clock past the End of a
 * run, and then calls GetServerTime or opens a panel so that the game takes notice. The data
 * object holds the running state and OnDisk the saved one, and comparing them shows when a reward
 * is really kept. In the journeys about winners, a score goes to the board through UnLoadAct
 * before the run ends, because the place on that board decides the prize.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class EventJourneys
{
    /// <summary>The offer to remove advertisements, which follows some of them, has journeys of its own.</summary>
    static void QuietAds() => DataMgr.data.isNoTipsDisabelAds = true;

    /// <summary>
    /// Looks the race up afresh on each use, so it can turn null or become the next race once the
    /// clock has moved.
    /// </summary>
    static ActivityData? Race => GetActInfo(ActityType.时尚达人);

    [Fact]
    public void The_first_race_win_gives_lives_and_a_place_past_the_chests_only_continues()
    {
        using var game = Journey.AtHome(26).Run(QuietAds).Wait(2);
        game.Tap(nameof(MainIconType.时尚达人)).WaitFor(nameof(UIActFinishOpen)).Tap("Play").Wait(0.5f);

        game.PlayLevel().WinLevel().LeaveWin().WaitFor(nameof(UIActFinish)).Wait(1);
        Assert.True(game.Sees("Colette") && game.Sees("13"));
        // The board is closed from code, and only then does the page with the reward for the first
        // win come up.
        game.Run(() => UIManager.Find<UIActFinish>()!.Close()).WaitFor(nameof(UIActStarOpen), 10);
        Assert.True(game.Sees("30m"));
        var left = game.Read(() => data.infinitePhysical - Utility.Interface.GetTime());
        // The reward is 30 minutes of unlimited lives, counted in seconds; a few have passed since
        // it was granted, hence a range and not 1800 exactly.
        Assert.InRange(left, 29 * 60, 30 * 60);
        game.Tap("Continue").WaitUntilGone(nameof(UIActStarOpen)).Wait(2);
        Assert.Equal(1, game.Read(() => Race!.Progress));

        var end = game.Read(() => Race!.End);
        // Moves the clock to one minute past the end: the seconds still left plus 60.
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)).WaitFor("Continue");
        Assert.True(game.Sees("13"));
        game.Tap("Continue").Wait(1);
        // The clock has gone on past the race's end, and the game has asked the server again: the next race may run.
        Assert.True(game.Read(() => Race is null || Race.Start >= end), "the race claimed is still current");
        // No unclaimed record of the finished race may remain in the save: each one is of another
        // kind, already claimed, or ends later.
        Assert.True(
            game.Read(() =>
                OnDisk.activ.Values.All(activity =>
                    activity.Kind != ActityType.时尚达人 || activity.isGetReward || activity.End > end
                )
            )
        );
    }

    [Fact]
    public void Two_master_stages_share_the_moves_survive_a_restart_and_leave_the_main_level_alone()
    {
        using var game = Journey.AtHome(45).Run(QuietAds).Wait(2);
        // The number of the main level is noted before the stages, since they must not advance it.
        var main = game.Read(() => data.curLevel);
        game.Tap(nameof(MainIconType.大师赛))
            .WaitFor(nameof(UIMasterOpen))
            .Tap("Play")
            .WaitFor(nameof(UIMasterRank))
            .Tap("Play");
        foreach (var used in new[] { 20, 25 })
        {
            game.WaitFor(nameof(UIMasterReady)).PlayLevel();
            // Each stage is a level of the pool, the one that the server lists for every player of this tournament.
            Assert.Equal(
                game.Read(() => (long?)Network.instance.GetLevelByNum("3", data.masterLevel)?["levelid"]),
                game.Read(() => (long)MatchScene.This.levelData.level)
            );
            // Spends the moves one by one through CostMoves, so the level can be won at once and
            // still have a known cost.
            game.Run(() => Enumerable.Range(0, used).ToList().ForEach(_ => MatchScene.This.CostMoves(true)));
            game.WinLevel().LeaveWin("Continue");
        }

        game.Restart().Wait(3);
        // The stages used 20 + 25 = 45 moves, and 955 are left of 1000. Two wins lead from stage 1
        // to stage 3.
        Assert.Equal((955, 3, main), game.Read(() => (data.masterMoves, data.masterLevel, data.curLevel)));
        game.Tap(nameof(MainIconType.大师赛)).WaitFor(nameof(UIMasterRank)).Wait(1);
        var shown = string.Join(" | ", game.Texts);
        Assert.Contains("Stage 3", shown);
        // Her row on the board shows her name, the 2 stages won and the 45 moves used.
        Assert.Contains($"{game.Read(() => data.name)} | 2 | 45", shown);
    }

    [Fact]
    public void The_collect_event_opens_at_28_shows_a_win_step_by_step_and_warns_before_a_quit()
    {
        using var game = Journey.AtLevel(28).Run(QuietAds).Wait(2);
        var intro = game.Read(() => CollectTrack.Of(CollectTrack.Current!).Intro.ToString());
        // The other activities' introductions come first.
        for (var other = 0; other < 6 && !game.Wait(1.5f).Sees(intro); other++)
            game.Tap("Close");
        game.WaitFor(intro);
        // The text's own line breaks give way to the card's wrapping, leaving one space between words.
        Assert.Contains(game.Texts, text => text.EndsWith(" the Grand Prize!"));
        game.Tap("Close").WaitFor(nameof(UIActDragonflies));
        // Taken before the win, as the base for telling when the rewards are paid.
        var (coins, diamonds) = game.Read(() => (data.coin, data.diamonds));

        // Sets the number of collected pieces directly, high enough for a single win to pass at
        // least one step of the track.
        game.PlayLevel().Run(() => MatchScene.This.extTargets[0].Count = 120);
        game.WinLevel().LeaveWin().WaitFor(nameof(UIActFinish)).Run(() => UIManager.Find<UIActFinish>()!.Close());
        game.WaitFor(nameof(UIActReward)).Wait(0.5f);
        var step = game.Read(() => CollectTrack.Current!.activ_Level);
        Assert.True(step > 1);
        // The new step is already saved while the rewards are still on show, so leaving the game
        // now would not lose it.
        Assert.Equal(step, game.Read(() => OnDisk.activ.Values.First(it => it.Kind == ActityType.收集).activ_Level));
        var paid = game.Read(() => (data.coin - coins, data.diamonds - diamonds));
        game.Tap("Claim").WaitUntilGone(nameof(UIActReward)).Wait(2);
        // The amounts were credited before the page appeared. Claim only closes it and must not
        // pay a second time.
        Assert.Equal(paid, game.Read(() => (data.coin - coins, data.diamonds - diamonds)));
        game.WaitFor(nameof(UIActStarOpen)).Tap("Continue").WaitUntilGone(nameof(UIActStarOpen)).Wait(1);

        // Three pieces are collected but the level is not won, so quitting would lose them and the
        // game has to warn first.
        game.PlayLevel().Run(() => MatchScene.This.extTargets[0].Count = 3).Tap("Gear").Tap("Quit");
        game.WaitFor(nameof(UIActLeaveTheLevel)).Wait(0.5f);
        Assert.True(game.Sees("3"));
        game.Tap("Play on").WaitUntilGone(nameof(UIActLeaveTheLevel));
        // After "Play on" the match is still running, not merely visible.
        Assert.True(game.Read(() => MatchScene.This.state == MatchSceneState.已开始));
        // On the second try the warning is confirmed, and the ordinary quit page follows.
        game.Tap("Gear").Tap("Quit").WaitFor(nameof(UIActLeaveTheLevel)).Wait(0.5f).Tap("Quit").WaitFor(nameof(UIQuit));
    }

    [Fact]
    public void The_collect_rewards_close_even_with_no_main_screen_to_fly_to()
    {
        using var game = Journey.AtHome(28).Run(QuietAds).Wait(2).PlayLevel();
        var coins = game.Read(() => data.coin);
        game.Run(() =>
                UIManager
                    .LoadPanel<UIActReward>(CanvasType.UITips)
                    .SetInfo(new() { [ItemId.Coins] = 50, ["30001"] = 1 })
            )
            .Wait(1);
        // Makes sure of the condition under test: during a level there is no active main screen.
        Assert.False(game.Read(() => MainScreen.Current is { Active: true }));
        game.Tap("Claim").WaitUntilGone(nameof(UIActReward)).Wait(1);
        // The panel only shows the rewards it is handed and grants nothing, so the 50 coins do not
        // arrive.
        Assert.Equal(coins, game.Read(() => data.coin));
    }

    [Fact]
    public void A_chest_step_of_the_preview_shows_what_it_holds_until_the_next_tap_or_a_scroll()
    {
        using var game = Journey.AtHome(28).Run(QuietAds).Wait(2);
        // Looks for the first step whose reward name starts with "3000", so the journey does not
        // depend on where the chest stands in the track.
        var chest = game.Read(() =>
            CollectTrack
                .Of(CollectTrack.Current!)
                .Steps.First(step => CollectTrack.RewardOf(step).rewardName.StartsWith("3000"))
                .level
        );
        game.Run(() => UIManager.LoadPanel<UIPreview>(CanvasType.UITips)).Wait(1);
        game.Tap($"Step{chest}").Wait(0.3f);
        Assert.True(game.Sees("StepContents"));
        // The open contents lie over the list: a tap on the same step lands on them, and closes them.
        game.Tap(game.Read(() => game.Matches($"Step{chest}").First().WorldPosition)).Wait(0.3f);
        Assert.False(game.Sees("StepContents"));

        game.Tap($"Step{chest}").Wait(0.3f);
        // Moves the list from code to the middle, which has to close the open contents just as a
        // tap does.
        game.Run(() => UIManager.Find<UIPreview>()!.All<ScrollView>().First().NormalizedPosition = 0.5f).Wait(0.3f);
        Assert.False(game.Sees("StepContents"));
    }

    [Fact]
    public void Three_days_later_the_other_piece_takes_over()
    {
        using var game = Journey
            .AtHome(28)
            .Run(QuietAds)
            .Run(() => UIManager.LoadPanel<UIActDragonflies>(CanvasType.UIMain));
        var (first, end) = game.Read(() => (CollectTrack.Current!.curcollectType, CollectTrack.Current.End));

        // Goes one second past the end, just far enough for the next run to begin.
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetTime() + 1))).Wait(2);

        var next = game.Read(() => CollectTrack.Current!);
        Assert.NotEqual(first, next.curcollectType);
        // The next run starts exactly where the last one ended, at step 1 with no progress, so
        // nothing is carried over.
        Assert.Equal((end, 1.0, 0), (next.Start, next.activ_Level, next.Progress));
        // The old record is replaced and not kept beside the new one.
        Assert.Single(game.Read(() => OnDisk.activ.Values.Where(it => it.Kind == ActityType.收集)));
    }

    [Fact]
    public void The_race_winner_opens_a_red_chest_once_and_wears_its_frame()
    {
        using var game = Journey.AtHome(30).Run(QuietAds);
        var end = game.Read(() =>
        {
            var race = Race!;
            (race.isOpen, race.isWindowTips, race.activ_Info) = (true, true, "200");
            // Puts a score of 200 on the board of this very run, which its end time identifies.
            // Without this call she would have no row, and so no prize.
            UnLoadAct(Rank.FinishRank, 200, race.End);
            return race.End;
        });
        var diamonds = game.Wait(1).Read(() => data.diamonds);
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        // Asks the server for the time after the jump, so that the game learns the race is over
        // before the panel opens.
        game.Run(() => network.GetServerTime()).Wait(1);

        game.Run(() => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)).WaitFor("Claim").Wait(0.5f).Tap("Claim");
        game.WaitFor(nameof(AniBox)).Wait(1);
        Assert.True(game.Read(() => HasIconBg(IconBgType.闯关达人)));
        // Compared with the saved diamonds, so the 500 are not only on screen.
        Assert.Equal(diamonds + 500, game.Read(() => OnDisk.diamonds));
        // Only the next run is left, with a board of its own.
        Assert.True(game.Read(() => Race is null || Race.Start >= end));
    }

    [Fact]
    public void The_tournament_winner_is_counted_a_champion_and_wears_its_frame()
    {
        using var game = Journey.AtHome(45).Run(QuietAds);
        var end = game.Read(() =>
        {
            var masters = GetActInfo(ActityType.大师赛)!;
            (masters.isOpen, masters.isWindowTips) = (true, true);
            // The stage is set before GetCengFromMaster is called for the score, so keep the two
            // lines in this order.
            data.masterLevel = 60;
            UnLoadAct(Rank.MasterRank, GetCengFromMaster(), masters.End);
            return masters.End;
        });
        // The title is checked as one more than before, whatever number the player starts with.
        var titles = game.Wait(1).Read(() => GetMarksCount(MarksType.大师赛冠军));
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => network.GetServerTime()).Wait(1);

        game.Run(() => UIManager.LoadPanel<UIMasterRank>(CanvasType.UITips)).WaitFor("Claim").Wait(0.5f).Tap("Claim");
        game.WaitFor(nameof(AniBox)).Wait(1);
        Assert.True(game.Read(() => HasIconBg(IconBgType.大师赛排名)));
        Assert.Equal(titles + 1, game.Read(() => GetMarksCount(MarksType.大师赛冠军)));
        // Only the next tournament is left.
        Assert.True(
            game.Read(() => GetActInfo(ActityType.大师赛) is null || GetActInfo(ActityType.大师赛)!.Start >= end)
        );
    }

    [Theory] // Away while a run ends, she has no row on its final board: no place, so no chest, no title, no frame.
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_ended_without_her_row_pays_nothing_and_its_end_page_says_so(bool isRace)
    {
        var kind = isRace ? ActityType.时尚达人 : ActityType.大师赛;
        var ranked = isRace ? RankedActivity.Race : RankedActivity.Masters;
        using var game = Journey.AtHome(45).Run(QuietAds);
        // She has joined the run, but no score is sent to its board, and that is the difference
        // from the journeys about winners.
        var end = game.Read(() =>
        {
            var run = GetActInfo(kind)!;
            (run.isOpen, run.isWindowTips) = (true, true);
            return run.End;
        });
        // Holdings is passed as a method and runs inside the game, so the tuple is read there
        // before and after the run ends.
        var held = game.Wait(1).Read(Holdings);
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => network.GetServerTime()).Wait(1);

        game.Run(() =>
            {
                if (isRace)
                    UIManager.LoadPanel<UIActFinish>(CanvasType.UITips);
                else
                    UIManager.LoadPanel<UIMasterRank>(CanvasType.UITips);
            })
            .WaitFor("Continue")
            .Wait(0.5f);
        Assert.False(game.Sees("Claim"));
        // The race's header tells the place; the tournament's own row does, beside the stage its board gave her.
        Assert.Contains("-", game.Texts);
        // A missing place must appear as "-" and not as the number 0.
        if (isRace)
            Assert.DoesNotContain("0", game.Texts);
        else
            Assert.Contains(game.Read(() => data.name), game.Texts);
        game.Tap("Continue").Wait(2);

        Assert.Equal(held, game.Read(Holdings));
        Assert.False(game.Read(() => HasIconBg(ranked.ChampionFrame)));
        Assert.True(game.Read(() => GetActInfo(kind) is null || GetActInfo(kind)!.Start >= end));

        (long, long, long, int, double) Holdings()
        {
            // Takes the saved state once, so the first four values belong to the same moment.
            var disk = OnDisk;
            return (
                disk.diamonds,
                disk.coin,
                disk.infinitePhysical,
                disk.matchFunToolReset,
                GetMarksCount(ranked.Titles)
            );
        }
    }

    [Fact] // What earns a prize is the own row that the board gives for this player in this run, and nothing else.
    public void Only_her_own_row_of_this_run_gives_a_place()
    {
        using var game = Journey.AtHome(45).Run(QuietAds);
        game.Run(() =>
        {
            var (ranked, uid) = (RankedActivity.Race, data.uid);
            var end = ranked.Current!.End;
            // Builds a board with an empty list and only the own row, so the result can come from
            // nothing but that row's id, place and end.
            int? Place(string? sid, int pm, long rowEnd) =>
                ranked.PlaceOn(
                    new()
                    {
                        rankList = [],
                        myRank = new()
                        {
                            sid = sid,
                            pm = pm,
                            end = rowEnd,
                        },
                    }
                );
            // No board at all gives null, while a board without a valid place gives 0. Callers can
            // thus tell a missing answer from an answer of no prize.
            Assert.Null(ranked.PlaceOn(null));
            Assert.Equal(3, Place(uid, 3, end));
            // An end of 0 does not rule a row out, but one that differs from this run's end does,
            // as the row from three days before shows.
            Assert.Equal(12, Place(uid, 12, 0));
            Assert.Equal(0, Place(null, 0, 0)); // a reply without the own row
            Assert.Equal(0, Place(uid, 0, end));
            Assert.Equal(0, Place(uid, PMRank.Unranked, end));
            Assert.Equal(0, Place("someone else", 1, end));
            Assert.Equal(0, Place(uid, 1, end - 3 * 86400)); // the last run's, kept from before a restart
            Assert.Equal(("", ""), (ranked.RewardOf(0), ranked.RewardOf(-1)));
            Assert.NotEqual("", ranked.RewardOf(1));
            // Place 11 is past the last one with a reward, and gives the same empty text as 0 and
            // -1.
            Assert.Equal("", ranked.RewardOf(11));
        });
    }

    [Fact]
    public void With_the_server_dead_the_race_board_says_so_and_its_claim_asks_for_the_network_while_the_reward_waits()
    {
        using var game = Journey.AtHome(26).Run(QuietAds).Wait(2);
        game.Tap(nameof(MainIconType.时尚达人)).WaitFor(nameof(UIActFinishOpen)).Tap("Play").Wait(0.5f);
        // The page for starting a level is still open after Play, and is taken away so that the
        // board can be shown.
        game.Run(() => UIManager.RemovePanel(UIPanelType.UIBattleReady)).Wait(0.5f);
        game.Server.Stop();
        // Twelve seconds give the request to the stopped server time to fail before the board is
        // checked.
        game.Run(() => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)).Wait(12);
        // The empty board invites the player, and lists no one.
        Assert.Contains(game.Texts, text => text.StartsWith("Join the Fashion Show"));
        Assert.False(game.Sees("Colette"));
        game.Run(() => UIManager.Find<UIActFinish>()!.Close());

        var end = game.Read(() => Race!.End);
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)).Wait(12);
        // Claim may take a long time to appear without a server, hence the limit of 90. Tapping it
        // leads to the page about the missing network.
        game.WaitFor("Claim", 90).Tap("Claim").WaitFor(nameof(UINoConnect));
        // The race is still there and not marked as claimed, so the reward can be fetched later.
        Assert.True(game.Read(() => Race is { isGetReward: false }));
    }
}
