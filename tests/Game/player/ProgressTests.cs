/*
 * Checks what playing levels does to the player's record: lives, streaks, continues, level power,
 * endless play and the events queued along the way. Most tests run inside At, and PlayOut joins a
 * level and then passes or fails it; tests that need a server setting, a wait or a restart drive a
 * Journey themselves. Joining comes before the outcome, because it is the join that takes the life
 * and starts the play.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class ProgressTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_returns_the_life_and_is_saved_with_or_without_a_server(bool serverRuns)
    {
        using var game = Journey.AtLevel(7, new() { ServerRuns = serverRuns });
        game.Run(() =>
        {
            data.buff_aidrop = 4;
            JoinLevel(GetLevelExc(Main)!);
            // The life is already gone on disk when play starts, 5 down to 4, so quitting in the
            // middle of a level does not save it.
            Assert.Equal(4, OnDisk.curPhysical);
            // Set by hand, so that the check at the end proves that the win releases it.
            network.IsPauseRequest = true;

            MatchPass(Main);

            Assert.True(OnDisk is { curLevel: 8, curPhysical: 5, buff_aidrop: 0, failcount: -1, streakCount: 0 });
            Assert.Equal((8, 2), (GetMarksCount(MarksType.达到正常关卡), GetMarksCount(MarksType.当天完成的关卡)));
            Assert.Contains(EventName.引导第8关, EventManager.UICallBack.Keys);
            Assert.False(network.IsPauseRequest);
        });
        // After a restart the level must still be 8, with or without the server.
        Assert.Equal(8, game.Restart().Wait(3).Read(() => data.curLevel));
    }

    [Fact]
    public void Unlimited_lives_and_master_stages_neither_take_a_life_nor_give_one() =>
        At(
            30,
            () =>
            {
                // The ordinary loss is the only play here that costs a life, 5 to 4. The master
                // win and loss change neither lives, main level nor the streak of 2.
                PlayOut(wins: false);
                data.streakCount = 2;
                PlayOut(wins: true, MatchSceneMode.大师赛);
                PlayOut(wins: false, MatchSceneMode.大师赛);
                Assert.Equal((4, 2, 30, 2), (data.curPhysical, data.masterLevel, data.curLevel, data.streakCount));

                // Had the win still given a life back although none was taken, the count would be
                // 5.
                RewardFromItemID(ItemId.UnlimitedStamina, 5, "test");
                PlayOut(wins: true);
                Assert.Equal(4, data.curPhysical);
            }
        );

    [Fact]
    public void A_streak_brings_up_to_four_specials_and_a_loss_ends_it() =>
        At(
            21,
            () =>
            {
                List<int> specials = [];
                // The specials are counted after joining and before the outcome, so each number
                // reflects the wins so far: 0 and 1 give none, 2, 3 and 4 give as many, and 5 is
                // capped at 4. The loss then brings the last play back to 0.
                foreach (var wins in new[] { true, true, true, true, true, false, true })
                {
                    JoinLevel(GetLevelExc(Main)!);
                    specials.Add(StreakBoosters().Count);
                    (wins ? MatchPass : (Action<MatchSceneMode>)MatchFail)(Main);
                }
                Assert.Equal([0, 0, 2, 3, 4, 4, 0], specials);
            }
        );

    [Fact]
    public void Continues_grow_dearer_within_a_play_and_a_close_loss_earns_help() =>
        At(
            5,
            () =>
            {
                var level = GetLevelExc(Main)!;
                JoinLevel(level);
                // The first three continues cost 5700 together, and the fourth costs more than the
                // 3899 left, so it is refused and nothing is taken.
                data.diamonds = 5700 + 3899;
                Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => BuyContinue().isOk));
                Assert.Equal(3899, data.diamonds);

                MatchScene.This.OnLoadLevelByJson(5, Main, data: LevelGrid.Load(LevelGrid.PathOf(0)));
                MatchScene.This.levelData.moves = 30;
                // With 30 moves on the board, losing after 19 earns nothing and losing after 20
                // raises the help to 1. AddTempAIDrop has to run before MatchFail, which settles
                // it.
                foreach (var (used, help) in new[] { (19, 0), (20, 1) })
                {
                    MatchScene.This.actionData.useMoves = used;
                    AddTempAIDrop();
                    MatchFail(Main);
                    Assert.Equal(help, data.buff_aidrop);
                }
                Assert.Equal(level.lvExc.matchratio + level.lvExc.dynamicratio, level.NewAIDrop().匹配比例, 5);

                // Joining anew puts the continue price back to 900, and neither losses nor the
                // retry count as levels completed today.
                JoinLevel(level, isRetry: true);
                Assert.Equal((900, 1), (ContinuePrice, GetMarksCount(MarksType.当天完成的关卡)));
            }
        );

    [Fact]
    public void Power_follows_the_difficulty_and_the_double_buff() =>
        At(
            5,
            () =>
            {
                // The query is lazy: each check below builds the levels afresh, so the second one
                // sees the buff.
                var levels = Enum.GetValues<LevelKind>()
                    .Select(kind => new MatchLevelData(1, Main, new() { type = (int)kind }));
                Assert.Equal([1, 3, 5, 1, 1], levels.Select(level => level.Power));
                RewardFromItemID(ItemId.DoubleBuff, 1, "test");
                // The buff doubles the first three kinds and leaves the last two at 1.
                Assert.Equal([2, 6, 10, 1, 1], levels.Select(level => level.Power));
                Assert.Equal(2, GetLevelExc(MatchSceneMode.无尽关卡)!.Power);
            }
        );

    [Fact]
    public void After_the_last_level_play_is_endless_on_hard_boards_that_never_repeat_at_once() =>
        At(
            1545,
            () =>
            {
                // Level 1545 is the last, so winning it leaves no main level to fetch and the mode
                // turns endless.
                PlayOut(wins: true);
                var mode = GetLevelMode();
                Assert.Equal((MatchSceneMode.无尽关卡, null), (mode, GetLevelExc(Main)));

                for (var win = 0; win < 20; win++)
                {
                    var level = GetLevelExc(mode)!;
                    Assert.True(
                        level is { levelNum: > 100, Kind: LevelKind.Hard or LevelKind.SuperHard, BaseDiamonds: 50 }
                    );
                    // Asking again before a win must give the same board; only the win draws
                    // another, and that one must differ from the board just played.
                    Assert.Equal(level.levelNum, GetLevelExc(mode)!.levelNum);
                    PlayOut(wins: true, mode);
                    Assert.NotEqual(level.levelNum, data.curWJLevel);
                }
                // The 20 endless wins are added to the 1545 main levels, and they alone bring
                // cups.
                Assert.Equal((1565, 20), (GetTotalPass(), data.cupNumber));
            }
        );

    /// <summary>
    /// Piece type 1 exists, so the server's 999 gold applies; type 9999 does not, so the level
    /// falls back to its own 150.
    /// </summary>
    [Theory]
    [InlineData(1, 999)]
    [InlineData(9999, 150)]
    public void The_servers_version_of_a_level_is_played_if_its_pieces_exist(int itemType, int gold)
    {
        using var game = Journey.AtLevel(5);
        // Stored as level 6 because the win at level 5 below makes that the next one to be
        // fetched.
        game.Get(reply =>
        {
            var board = LevelGrid.Load(LevelGrid.PathOf(0));
            board.blockList[^1].items[1] = new() { itemType = (ItemType)itemType };
            network.SaveLevel("6", Json.Write(board), new Dictionary<string, string> { ["gold"] = "999" }, reply);
        });

        game.Run(() => PlayOut(wins: true)).Wait(1);

        Assert.Equal((gold, 10), game.Read(() => (GetLevelExc(Main)!.BaseGold, GetLevelExc(Main)!.BaseDiamonds)));
    }

    [Fact]
    public void Reaching_a_milestone_level_queues_its_introduction_and_a_vip_is_not_offered_vip() =>
        At(
            1,
            () =>
            {
                string[] introductions =
                [
                    EventName.引导第8关,
                    EventName.引导第14关,
                    EventName.引导第17关,
                    EventName.引导第19关,
                    EventName.开启行会,
                    EventName.弹出VIP订阅界面,
                ];
                List<string> queued = [];
                // A believable save has told the offer not to come today.
                data.isNoTipsVip = false;
                // The loop moves the record's own level, as LevelPassPointDot reads it from there.
                // The queue is emptied each time, so an event is noted only at the level that
                // queued it.
                for (data.curLevel = 2; data.curLevel <= 40; data.curLevel++)
                {
                    EventManager.UICallBack.Clear();
                    LevelPassPointDot();
                    queued.AddRange(
                        introductions.Where(EventManager.UICallBack.ContainsKey).Select(key => $"{data.curLevel} {key}")
                    );
                }
                Assert.Equal(["8 Plot8", "14 Plot14", "17 Plot17", "19 Plot19", "22 OpenUnion", "30 vipsubs"], queued);

                (data.getVip, data.curLevel) = (true, 30);
                // Level 30 queued the offer in the loop above, so its absence now is due to the
                // VIP flag.
                EventManager.UICallBack.Clear();
                LevelPassPointDot();
                Assert.DoesNotContain(EventName.弹出VIP订阅界面, EventManager.UICallBack.Keys);
            }
        );

    [Fact]
    public void An_offerwall_install_reports_its_own_milestones() =>
        At(
            30,
            () =>
            {
                // Without an install channel there is no milestone to report. With one set,
                // winning level 30 writes the channel's name and the level just passed to the
                // journal.
                Assert.Null(GetOfferwallLevelForNetwork(30));
                GetSDKinfo.chanel = "tapjoy";
                PlayOut(wins: true);
                Assert.Contains("tapjoy-30", File.ReadAllText(KorvelSDK.StandIn.JournalPath));
            }
        );
}
