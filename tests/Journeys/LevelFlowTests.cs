/*
 * Follows a level from the offer on the main screen to the panels after its end, and checks
 * rewards, saves and the screens between. A journey is usually brought to the main screen by Rich
 * or Journey.AtHome, goes on with PlayLevel, then WinLevel, LoseLevel or RunOutOfMoves, and leaves
 * by LeaveWin or a tap. Game state is changed inside Run and looked at inside Read, with OnDisk
 * showing what was saved. The static helpers at the top also serve the nested classes.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public partial class LevelFlowTests
{
    /// <summary>
    /// Looked up at each use, so it gives the current scene and not one remembered from an earlier
    /// moment.
    /// </summary>
    static MatchScene Scene => MatchScene.This;

    static (long Coins, long Diamonds) Purse(Journey game) => game.Read(() => (data.coin, data.diamonds));

    /// <summary>
    /// Lists the special pieces on the board in the enum's order, wherever they lie. A vertical
    /// rocket is counted as a horizontal one, so a test need not know which way it points.
    /// HoldsSpecial has to filter first, since GetItem is taken to return a piece.
    /// </summary>
    static ItemType[] Specials(Journey game) =>
        game.Read(() =>
            Scene
                .blockList.Where(MatchScene.HoldsSpecial)
                .Select(cell => cell.GetItem()!.itemType)
                .Select(kind => kind == ItemType.竖火箭 ? ItemType.横火箭 : kind)
                .Order()
                .ToArray()
        );

    /// <summary>
    /// Gives enough diamonds for the purchases and switches off the offer that would otherwise come
    /// up after a video and cover the next button. Tests about that offer switch it on again.
    /// </summary>
    static Journey Rich(int level, JourneyOptions? options = null) =>
        Journey.AtHome(level, options).Run(() => (data.diamonds, data.isNoTipsDisabelAds) = (6000, true));

    /// <summary>
    /// A skipped video pays the plain reward and uses up none of the day's five; a watched one
    /// doubles it and leaves 4. A VIP gets three times the reward without a video, which also takes
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, "Skip", 1, 5)]
    [InlineData(false, "Collect", 2, 4)]
    [InlineData(true, null, 3, 4)]
    public void A_video_doubles_the_rewards_and_a_vip_has_them_threefold(
        bool isVip,
        string? video,
        int factor,
        int left
    )
    {
        using var game = Rich(12).Run(() => data.getVip = isVip);
        var before = Purse(game).Coins;

        game.PlayLevel().WinLevel().Tap(isVip ? "ClaimX3" : "ClaimX2");
        (video == null ? game : game.Tap(video)).Wait(1);

        // The factor covers the whole payment, not an extra on top: 50 coins at factor 2 raise the
        // saved total by 100.
        Assert.Equal(before + factor * game.Read(() => Scene.rewTotalGold), game.Read(() => OnDisk.coin));
        // The remaining count is still offered only if the video was skipped, as the reward can
        // then still be doubled.
        Assert.Equal((left, factor == 1), (game.Read(() => data.day_doubleRewad), game.Sees("Remain：" + left)));
        // The board's reward box above the panel reads the diamonds that the panel pays.
        Assert.Equal(
            $"{factor * game.Read(() => Scene.rewTotalDiamond)}",
            game.Read(() => Scene.rewTargetList[0].txtCount.Text)
        );
    }

    [Fact] // Settling a win saved three times in the frame that showed it, each a copy of the whole record written and sent.
    public void A_win_is_saved_and_sent_once_with_all_that_it_brought()
    {
        var wire = new Wiretap();
        using var game = Journey.AtHome(12, new() { Wiretap = wire }).PlayLevel().Wait(1);
        // Counted after a wait, so that what the start of the level sends is not taken for the
        // win's save.
        var sent = wire.Count("save4");

        game.WinLevel();

        Assert.Equal(sent + 1, wire.Count("save4"));
        // One save is enough only if it holds everything, so coins and level on disk must match
        // those in memory.
        Assert.Equal(game.Read(() => (data.coin, data.curLevel)), game.Read(() => (OnDisk.coin, OnDisk.curLevel)));
    }

    [Fact] // What is drawn after the step that puts the cover up is the cover alone; the board comes a step later.
    public void An_early_level_puts_its_cover_up_before_it_builds_the_board_behind_it()
    {
        // Tells whether the cover is up and how many cells hold a live piece; no pieces means that
        // the board is not built yet.
        static (bool Covered, int Pieces) Drawn(Journey game) =>
            game.Read(() =>
                (
                    UIManager.IsRegistered(UIPanelType.UIToLevelLoad),
                    Scene.blockList.Count(cell => cell.Live(MatchBlock.ObjectSlot) != null)
                )
            );
        // The level is loaded directly below and not through Play, so the main screen is put away
        // by hand.
        using var game = Rich(12).Run(() => LevelFlow.ShowHome(false));

        game.Run(() => Scene.OnLoadLevelByJson(12, MatchSceneMode.正常关卡));
        Assert.Equal((true, 0), Drawn(game));

        // One frame later the cover is still up and the pieces are there.
        var (covered, pieces) = Drawn(game.Frame());
        Assert.True(covered && pieces > 0);
        Assert.Equal(MatchSceneState.已开始, game.WaitForPlay().Read(() => Scene.state));
    }

    [Fact]
    public void The_boosters_are_introduced_once_and_suggested_after_two_losses()
    {
        // Opens the level's offer and leaves it open, so the caller either closes it or plays on
        // from it.
        static bool IsGuided(Journey game) => game.OfferLevel().Sees(nameof(UIGuideinfo));
        // The record of guides already seen is emptied, so that this save counts as a newcomer's.
        using var newcomer = Rich(7).Run(() => data.lastGuide.Clear());
        Assert.True(IsGuided(newcomer));
        // The tap in the middle dismisses the guide, and "Close" the offer; the next offer must
        // come without a guide.
        Assert.False(IsGuided(newcomer.Tap(Vector2.Zero).Tap("Close").Wait(0.5f)));

        using var game = Rich(32).PlayLevel().LoseLevel().Tap("Close").Wait(0.3f);
        // One loss is not enough to suggest boosters; the second, on the next line, is.
        Assert.False(IsGuided(game));
        Assert.True(IsGuided(game.PlayLevel().LoseLevel().Tap("Close").Wait(0.3f)));
    }

    [Fact]
    public void A_level_that_is_won_behind_the_quit_prompt_can_no_longer_be_quit()
    {
        using var game = Rich(12).PlayLevel().Tap("Gear").Tap("Quit").WaitFor(nameof(UIQuit));
        // The win has to take the prompt away, or a tap on "Quit" could still give up a level that
        // is already won.
        Assert.False(game.WinLevel().Sees(nameof(UIQuit)));
    }

    [Fact]
    public void A_booster_that_has_run_out_is_bought_and_taken_along_and_a_tool_comes_for_a_video()
    {
        using var game = Rich(12).Run(() => data.beginShengShi = data.matchFunToolSingle = 0);

        game.OfferLevel().Tap("rainbow").Tap("900").Wait(0.5f).PlayLevel();
        Assert.Equal([ItemType.彩石], Specials(game));
        // The board must be at rest before the tool is tapped. With none in stock, the tap leads
        // to the offer of one for a video.
        game.Settle().Tap(nameof(MatchFunTool.单个消除)).Tap("Free").Tap("Collect").Wait(1);

        // 6000 diamonds less 900 leave 5100, and 2 boosters remain after one was taken along.
        game.Run(() =>
            Assert.True(data is { diamonds: 5100, beginShengShi: 2, matchFunToolSingle: 1, day_matchFunToolSingle: 2 })
        );
        // The video in the middle of the level must not let requests go again.
        Assert.True(game.Read(() => network.IsPauseRequest));
    }

    [Fact]
    public void Lucky_cards_cost_nothing_then_a_video_then_diamonds_and_the_win_is_counted_once()
    {
        using var game = Rich(24).Run(() => GetDrawCard(DrawCardCtroller.singleton.AddTempData)).Wait(0.5f);
        game.PlayLevel();
        game.Run(() => UIManager.LoadPanel<UIDrawCards>(CanvasType.UITips)).Wait(4);
        // The win is on disk as soon as the cards open, before any of them is drawn.
        Assert.Equal(25, game.Read(() => OnDisk.curLevel));

        // The first "Free" draws at once, while the second leads to a video; skipping that draws
        // nothing, so the count stays at 1.
        game.Tap("Free").Wait(1).Tap("Free").Tap("Skip").Wait(1);
        Assert.Equal(1, game.Read(() => data.DrawCardCount));
        // The watched video makes the second draw. The third costs 100 diamonds, so 99 are refused
        // and 101 are enough.
        game.Tap("Free").Tap("Collect").Wait(1).Run(() => data.diamonds = 99).Tap("100");
        game.WaitFor("Insufficient Diamonds").Run(() => data.diamonds = 101).Tap("100");

        game.Tap("Continue").WaitFor(nameof(UILevelWin));
        // Three draws are saved, and the level is still 25: closing the cards must not count the
        // win again.
        Assert.Equal((3, 25), game.Read(() => (OnDisk.DrawCardCount, data.curLevel)));
    }

    [Fact] // The server's sheet sets the chance of a draw after a win; at one, every fourth and eighth level draws.
    public void A_win_at_a_level_that_draws_opens_the_cards_before_the_win_panel()
    {
        const string Sheet = "sheets/翻牌奖励配置.json";
        var cards = JObject.Parse(File.ReadAllText(Content.PathOf($"server/{Sheet}")));
        cards["data3"]![0]!["Prob"] = 1;
        using var content = new EditedContent().With(Sheet, cards.ToString());
        using var game = Rich(24, new() { ServerContent = content.Root });
        // The edited chance works only once the sheet has arrived from the server, so the win must
        // wait for it.
        game.WaitUntil(() => game.Read(() => DrawCardCtroller.singleton.tempLimitData.Count > 0));

        game.PlayLevel().Run(() => Scene.SetWin()).WaitFor(nameof(UIDrawCards), 30).Wait(4);
        Assert.False(game.Sees(nameof(UILevelWin)));
        game.Tap("Free").Wait(1).Tap("Continue").WaitFor(nameof(UILevelWin));
        Assert.Equal((1, 25), game.Read(() => (OnDisk.DrawCardCount, OnDisk.curLevel)));
    }

    [Fact]
    public void A_bonus_level_adds_a_tool_and_an_unlock_three()
    {
        // Adds up the stock of all tools, so the bonus is noticed whichever tool it brings.
        static int Tools() => Prop.Tools.Sum(tool => tool.Stock);
        using var game = Rich(7).PlayLevel().WinLevel();
        Assert.Equal(3, game.Read(() => OnDisk.matchFunToolSingle));

        using var bonus = Rich(10);
        var before = bonus.Read(() => Tools());
        bonus.PlayLevel().WinLevel().Tap("Home").WaitFor(nameof(UIDiamondReward)).Tap("Claim").WaitFor(nameof(UIPrize));
        bonus.Tap("Claim").WaitUntilGone(nameof(UILevelWin));
        Assert.Equal(before + 1, bonus.Read(() => Tools()));
    }

    [Fact] // The coin bonus level's win offers its coins fivefold, above the badge that a video's doubling puts up.
    public void The_badge_of_a_doubled_win_keeps_clear_of_the_fivefold_offer_as_it_pulses()
    {
        const float Pulse = 1.06f;
        using var game = Rich(10).PlayLevel().WinLevel().Tap("ClaimX2").Tap("Collect").Wait(1);
        var (badge, more) = game.Read(() =>
        {
            var win = UIManager.Find<UILevelWin>()!;
            var badge = win.All<Label>().Single(label => label.IsSeen && label.Text == "X2").Nearest<Badge>()!;
            var more = win.All<Button>()
                .Single(button => button.IsSeen && button.All<Label>().Any(l => l.Text == "More"));
            // The button is enlarged around its centre: a width of 100 becomes 106, 3 more on each
            // side. The badge must keep clear of that larger box.
            var (centre, half) = (more.WorldRect.Center, more.WorldRect.Size / 2 * Pulse);
            return (badge.WorldRect, new Rect(centre - half, centre + half));
        });
        Assert.False(badge.Overlaps(more), $"The badge at {badge} runs into More at {more}.");
    }

    [Fact]
    public void A_level_started_from_a_screens_coin_counter_takes_the_place_of_that_screen()
    {
        using var game = Journey.AtHome(12).Tap("Wardrobe").WaitFor(nameof(UICollection)).Wait(0.5f);
        // The coin counter on the wardrobe opens the coin shop, and the level is started from
        // there with the wardrobe still underneath.
        game.Tap(game.Matches(nameof(Gold)).First()).WaitFor(nameof(UIGetCoin)).Tap("Play").PlayLevel();

        Assert.False(game.Sees(nameof(UICollection)));
        var board = game.Read(() => Scene.blockList.First(cell => !cell.IsDisabled).WorldRect.Center);
        // A hit test on a cell in use has to land inside the scene, which shows that no panel left
        // above the board takes its taps.
        Assert.True(game.Read(() => game.Stage.Input.HitAt(board)?.IsWithin(Scene)));
        game.Run(LevelFlow.Leave).WaitFor(nameof(UIMain));
        // Leaving leads to the main screen; the wardrobe must not come back with it.
        Assert.False(game.Sees(nameof(UICollection)));
    }

    [Fact]
    public void Home_from_a_win_recommends_the_other_game_and_counts_each_showing()
    {
        // A made save has seen its three of the day, which the main screen's midnight gives back.
        using var game = Journey.AtHome(60).Run(() => data.downloadNewGameDayTipsCount = 0);
        var shown = game.Read(() => data.downloadNewGameTotalTipsCount);

        game.PlayLevel().WinLevel().LeaveWin("Home").WaitFor(nameof(UINewGameRecommendation)).Tap("Close");
        game.WaitUntilGone(nameof(UINewGameRecommendation));
        // The day's count and the total each rise by one for a single showing.
        Assert.Equal(
            (1, shown + 1),
            game.Read(() => (data.downloadNewGameDayTipsCount, data.downloadNewGameTotalTipsCount))
        );
    }

    [Fact]
    public void A_master_stage_spends_the_tournaments_moves_and_ends_in_one_video_and_a_claim()
    {
        // The activities are fetched first and given time to arrive, because opening them relies
        // on that data.
        using var game = Rich(45).Run(() => GetServerActivity()).Wait(0.5f).Run(() => OpenActivity());
        // Set to the first stage that carries a reward, so that one win is enough to have
        // something to claim.
        game.Run(() => data.masterLevel = ActivityManager.MasterStageRewards()[0].Level);
        game.Run(() => UIManager.LoadPanel<UIMasterOpen>(CanvasType.UITips)).Tap("Play").Wait(1).Tap("Play").Wait(0.5f);

        game.PlayLevel().WinLevel().LeaveWin("Continue").PlayLevel().RunOutOfMoves();
        // The moves come from the tournament's own store, masterMoves, which the video fills up to
        // 5.
        Assert.Equal(5, game.Tap("Continue").Tap("Collect").WaitForPlay().Read(() => data.masterMoves));
        // The video is offered once; when the moves run out again, only closing is left.
        Assert.False(game.RunOutOfMoves().Sees("Continue"));
        game.Tap("Close").WaitFor(nameof(UIMasterRank)).Wait(1).Tap(game.Matches(nameof(Toggle)).Last()).Tap("Claim");

        // The reward is saved, while the ordinary level stays at 45 and no life is missing,
        // although a stage was won and another lost.
        game.Run(() => Assert.True(OnDisk is { masterReward: > 0, curLevel: 45, curPhysical: 5, streakCount: 1 }));
    }
}
