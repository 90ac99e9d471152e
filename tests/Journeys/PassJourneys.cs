/*
 * Plays the pass as a player meets it: claiming rewards, watching the key bar, opening bundles,
 * following the guide, and finding a season unreadable or gone. The tests shape the player's data
 * through game.Run before the pass opens, then tap through its screens and compare texts, nodes
 * and data taken by game.Read. Item and Claim look among the rows on screen, so the pass has to be
 * open before them. The guide tests share StartTheGuide and follow fashionPassGuideStep from 1 up
 * to 4, until isFinishPassGuide is set.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class PassJourneys
{
    /// <summary>The keys of levels 0 to 8 of the season's table: 0, four of 1 and four of 5.</summary>
    const int KeysOfNineLevels = 24;

    /// <summary>A reward of a level: its claim button, or the reward itself.</summary>
    static Node Item(Journey game, int level, bool free, bool claim = false) =>
        game.Read<Node>(() =>
        {
            // Single fails the test when the level's row is absent or there twice, so a tap can't
            // land on the wrong reward.
            var row = game.Matches($"PassLevel{level}").OfType<ItemPassParent>().Single();
            var item = free ? row.passFree : row.passAdvanced;
            return claim ? item.btnClaim : item.btnself;
        });

    /// <summary>
    /// Sets keys and the guide's flag before the tap, so that the pass opens on them, and returns
    /// once the first row is there for Item to find. Pass guideDone as false to leave the guide
    /// unfinished.
    /// </summary>
    static Journey OpenThePass(Journey game, int keys, bool guideDone = true)
    {
        game.Run(() => (data.fashionPassKeys, data.isFinishPassGuide) = (keys, guideDone));
        return game.Tap("通行证").WaitFor("PassLevel0");
    }

    /// <summary>
    /// Needs the pass open and the level's reward unclaimed and within reach. It taps through the
    /// reward's own screen and returns with the rows back, so that claims can follow one another,
    /// as for levels 0 to 8 in a loop.
    /// </summary>
    static void Claim(Journey game, int level, bool free)
    {
        game.Tap(Item(game, level, free, claim: true)).WaitFor("Tap to claim").Tap("Tap to claim").Wait(0.6f);
        game.WaitFor("PassLevel0");
    }

    [Fact]
    public void A_claimed_single_reward_says_so_and_a_locked_one_says_how_to_reach_it()
    {
        using var game = Journey.AtHome(45);
        OpenThePass(game, KeysOfNineLevels);
        Claim(game, 1, free: true);
        // Level 1 was claimed just above, and level 9 is the first that 24 keys don't reach. Its
        // advanced reward lacks both the keys and the purchase, and the answer names the purchase.
        // Waiting until an answer is gone keeps it from being taken for the next one.
        foreach (
            var (level, free, answer) in (ValueTuple<int, bool, string>[])
                [
                    (1, true, "Rewards have been claimed."),
                    (9, true, "Collect more keys to unlock this stage and get this reward!"),
                    (9, false, "Activate the Fashion Pass to get this reward!"),
                ]
        )
            game.Tap(Item(game, level, free)).WaitFor(answer).WaitUntilGone(answer);
    }

    [Fact]
    public void The_win_that_reaches_the_last_level_fills_the_bar_from_nothing_towards_the_bank()
    {
        using var game = Journey.AtHome(45);
        // With so high a level the answer is taken as the keys of the whole table. Two more than
        // that must end as 2 of the bank's 10, a bar value of 0.2.
        var whole = game.Read(() => GetKeyToUpgrade(double.MaxValue, false));
        game.Run(() => (Power, lastPassKeys, lastPassLevel) = (3, 0, 0));
        OpenThePass(game, whole + 2);
        (string, float) Bar() =>
            game.Read(() =>
                game.Matches("PassProgress").OfType<ProgressBar>().Single() is var bar
                    ? (bar.Label.Text, bar.Value)
                    : default
            );
        // Read as soon as the first row is there, before the bar has moved. It has to start at
        // nothing, not at the last level's count.
        Assert.Equal(("0/10", 0f), Bar());
        game.Wait(2);
        Assert.Equal(("2/10", 0.2f), Bar());
    }

    static string BarText(Journey game) =>
        game.Read(() => game.Matches("PassProgress").OfType<ProgressBar>().Single().Label.Text);

    [Fact]
    public void A_win_that_gains_a_level_moves_the_bar_on_once_from_what_was_seen_last()
    {
        using var game = Journey.AtHome(45);
        // With one key a win, the keys seen last are 8: four of level 5's five.
        OpenThePass(game, 9);
        Assert.Equal("4/5", BarText(game));
        // Levels 0 to 5 cost 0 + 4 * 1 + 5 = 9 keys, so the ninth key completes level 5 and the
        // bar comes to rest at 0 of level 6's five.
        Assert.Equal("0/5", BarText(game.Wait(2)));
        game.Tap("Back").WaitUntilGone("PassLevel0").Tap("通行证").WaitFor("PassLevel0");
        // No wait here: on the second visit the bar must stand at its end from the start, as the
        // gain was already shown.
        Assert.Equal("0/5", BarText(game));
    }

    [Fact]
    public void A_bundle_shows_whole_in_its_bubble_beside_either_edge()
    {
        using var game = Journey.AtHome(45);
        OpenThePass(game, 0).Wait(0.5f);
        foreach (var (level, free) in (ValueTuple<int, bool>[])[(30, false), (30, true), (10, false)])
        {
            // Rows 10 and 30 lie far down the list, so the row is scrolled into view before its
            // reward is tapped.
            game.Run(() =>
                ((UIFashionPass)UIManager.GetUI(UIPanelType.UIFashionPass)!).Scroll.Reveal(
                    game.Matches($"PassLevel{level}").Single()
                )
            );
            game.Tap(Item(game, level, free)).WaitFor("PassBubble");
            // World positions count from the middle of the stage, so its visible width runs from
            // minus half to plus half of Stage.Size.X. The name screen holds that half.
            var (bubble, screen) = game.Read(() =>
                (game.Matches("PassBubble").Single().Children[0].WorldRect, Stage.Size.X / 2)
            );
            Assert.InRange(bubble.Min.X, -screen, screen);
            Assert.InRange(bubble.Max.X, -screen, screen);
            // The bubble has to be gone before the next turn, or WaitFor would find the old one at
            // once.
            game.Tap("Dimmer").WaitUntilGone("PassBubble");
        }
    }

    /// <summary>As the main screen's introduction of a new season starts it.</summary>
    static Journey StartTheGuide(Journey game) =>
        game.Run(() =>
        {
            (data.isFinishPassGuide, data.fashionPassGuideStep) = (false, 1);
            UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips);
        });

    static int GuideStep(Journey game) => game.Read(() => data.fashionPassGuideStep);

    /// <summary>The pass icon, then the rows slide in and the guide points at the first free reward.</summary>
    static Journey ToStepTwo(Journey game) =>
        StartTheGuide(game).Tap("通行证").WaitUntil(() => GuideStep(game) == 2, 8).WaitFor(nameof(UIFashionPassGuide));

    [Fact]
    public void The_guide_grants_the_first_free_reward_and_ends_on_the_offer()
    {
        using var game = Journey.AtHome(37);
        var held = game.Read(() => Array.Find(Prop.All, prop => prop.Id == ItemId.Bomb)!.Stock);
        ToStepTwo(game);
        // The rows have come down to the list's start, not to its middle.
        var gap = game.Read(() =>
        {
            var list = ((UIFashionPass)UIManager.GetUI(UIPanelType.UIFashionPass)!).Scroll;
            // World Y grows upwards, so this is how far the first reward's top lies below the
            // list's top. Zero means flush, and a negative gap would mean that the row had slid
            // out above.
            return list.WorldRect.Max.Y - Item(game, 0, free: true).WorldRect.Max.Y;
        });
        Assert.InRange(gap, 0, 80);
        // The list holds still under the arrow, even when dragged by what the arrow points at.
        static float ListOffset() => ((UIFashionPass)UIManager.GetUI(UIPanelType.UIFashionPass)!).Scroll.Offset;
        // The centre is read before the drag, so the finger starts on the very reward that the
        // arrow points at.
        var pointed = game.Read(() => Item(game, 0, free: true).WorldRect.Center);
        game.Drag(pointed, pointed + new Vector2(0, 500)).Wait(0.5f);
        Assert.Equal((0f, 2), game.Read(() => (ListOffset(), GuideStep(game))));
        game.Tap(Item(game, 0, free: true)).WaitUntil(() => GuideStep(game) == 3);
        Assert.Equal(
            (Claimed, held + 1),
            game.Read(() => (GetFashionPassFreeState(0), Array.Find(Prop.All, prop => prop.Id == ItemId.Bomb)!.Stock))
        );
        // At this step the tap on the reward itself grants it, without the claim screen that Claim
        // goes through.
        Assert.False(game.Sees("Tap to claim"));

        game.Wait(1.2f).Tap("HowToCollect").WaitFor("Beat Levels");
        Assert.Equal(4, GuideStep(game));
        // The page closes at a tap anywhere, its own card too.
        game.Tap("Beat Levels")
            .WaitFor(nameof(UIFashionPassGuide))
            .Wait(0.3f)
            .Tap(Item(game, 0, free: false))
            .WaitFor("BuyPass");
        // The flag is set as soon as the offer is open, before it is closed, so leaving the offer
        // without buying still ends the guide.
        Assert.True(game.Read(() => data.isFinishPassGuide));
        game.Tap("Close").WaitUntilGone("BuyPass").Wait(0.5f);
        // Its bundle now shows what it holds, and no longer offers the pass again.
        game.Tap(Item(game, 0, free: false)).WaitFor("PassBubble");
        Assert.False(game.Sees("BuyPass"));
        game.Tap("Dimmer").WaitUntilGone("PassBubble");
        // The same drag of 500 that the guide held back above must now move the list, which shows
        // that the hold ended with the guide.
        var row = game.Read(() => Item(game, 3, free: true).WorldRect.Center);
        game.Drag(row, row + new Vector2(0, 500)).Wait(0.5f);
        Assert.True(game.Read(ListOffset) > 0);
        Assert.True(game.Restart().SkipPopUps().Read(() => data.isFinishPassGuide));
    }

    [Fact]
    public void Leaving_the_pass_at_any_step_of_the_guide_leaves_a_way_on()
    {
        using var game = Journey.AtHome(37);
        // Left while its rows slide in, the pass starts its guide over on the next visit.
        StartTheGuide(game).Tap("通行证").WaitFor("PassLevel0").Wait(2).Tap("Back").Wait(4);
        // Four seconds after leaving, no late guide may have appeared over the main screen, and
        // the step must still be 1 for ToStepTwo to start from.
        Assert.Equal((false, 1), (game.Sees(nameof(UIFashionPassGuide)), GuideStep(game)));
        ToStepTwo(game).Tap("Back").WaitUntilGone(nameof(UIFashionPassGuide));
        // What the guide had lifted above the rest must be put back when the pass closes under it.
        Assert.Empty(game.Read(() => GuideManager.Lifted.ToList()));

        game.Tap("通行证").WaitFor(nameof(UIFashionPassGuide)).Wait(0.3f).Tap(Item(game, 0, free: true));
        game.WaitUntil(() => GuideStep(game) == 3).Wait(1.2f).Tap("Back").WaitUntilGone(nameof(UIFashionPassGuide));
        game.Tap("通行证").WaitFor(nameof(UIFashionPassGuide)).Wait(0.3f).Tap("HowToCollect").WaitFor("Beat Levels");
        game.Tap("Close").WaitFor(nameof(UIFashionPassGuide)).Tap("Back").WaitUntilGone(nameof(UIFashionPassGuide));

        // Bought meanwhile, the advanced reward is open: its claim ends the guide just the same.
        game.Restart().SkipPopUps().Tap("通行证").WaitFor(nameof(UIFashionPassGuide)).Wait(0.3f);
        game.Tap(Item(game, 0, free: false)).WaitFor("BuyPass");
        Assert.True(game.Read(() => data.isFinishPassGuide));
    }

    [Fact]
    public void A_later_step_of_the_guide_without_the_pass_gives_way_and_waits_for_the_next_visit()
    {
        using var game = Journey.AtHome(37);
        // The guide is loaded at step 2 with no pass behind it, so there is no reward to point at.
        // It has to close by itself and keep its step for the next visit.
        game.Run(() =>
        {
            (data.isFinishPassGuide, data.fashionPassGuideStep) = (false, 2);
            UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips);
        });

        game.WaitUntilGone(nameof(UIFashionPassGuide)).Tap("通行证").WaitFor(nameof(UIFashionPassGuide)).Wait(0.3f);
        game.Tap(Item(game, 0, free: true)).WaitUntil(() => GuideStep(game) == 3);
    }

    [Fact] // The guide once opened with no step, and its empty screen took every tap until the game was restarted.
    public void A_pass_opened_before_its_guide_was_introduced_answers_taps()
    {
        using var game = Journey.AtHome(37);
        game.Run(() => (data.isFinishPassGuide, data.fashionPassGuideStep) = (false, 0));

        game.Tap("通行证").WaitFor("PassLevel0").Wait(1);
        Assert.False(game.Sees(nameof(UIFashionPassGuide)));
        // Leaving and coming back needs working taps, so this fails if something unseen lies over
        // the page.
        game.Tap("Back").WaitUntilGone("PassLevel0").Tap("通行证").WaitFor("PassLevel0");
    }

    static int Bombs() => Array.Find(Prop.All, prop => prop.Id == ItemId.Bomb)!.Stock;

    /// <summary>
    /// Puts the end one second before the server's time, written as text as the field holds it. A
    /// season has to be running, or GetActInfo gives nothing to change.
    /// </summary>
    static void EndTheSeason() => GetActInfo(ActityType.通行证)!.activ_EndTime = $"{Network.instance.cursertime - 1}";

    [Fact]
    public void Unreadable_pass_data_is_logged_and_costs_no_keys_or_claims()
    {
        using var game = Journey.AtHome(45).ExpectError("has no readable levels");
        game.Run(() =>
        {
            (data.fashionPassKeys, data.isFinishPassGuide) = (KeysOfNineLevels, true);
            data.fashionPassFree[0] = Claimed;
            // The text breaks off inside its first entry, so it can't be parsed as JSON. The keys
            // and the claim set above must outlast the failed opening.
            GetActInfo(ActityType.通行证)!.data = "[{\"level\": \"zero\"";
        });
        game.Tap("通行证").Wait(0.5f);
        Assert.False(game.Sees("PassLevel0"));
        Assert.Contains(game.Log, entry => entry.Message.Contains("has no readable levels"));
        Assert.Equal((KeysOfNineLevels, Claimed), game.Read(() => (data.fashionPassKeys, data.fashionPassFree[0])));
    }

    [Fact]
    public void Without_a_season_the_pass_closes_itself_at_once()
    {
        using var game = Journey.AtHome(45);
        game.Run(() =>
        {
            // The activity is removed first, so the panel loads with no season to show and must be
            // gone within half a second.
            RemoveActivity(ActityType.通行证, isAll: true);
            UIManager.LoadPanel(UIPanelType.UIFashionPass, CanvasType.UITips);
        });
        Assert.False(game.Wait(0.5f).Sees(nameof(UIFashionPass)));
    }
}
