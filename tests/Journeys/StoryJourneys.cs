/*
 * Plays the story by simulated taps and checks the saved progress against what the screens show. A
 * test starts from a fresh player, from a save made for a level, or through InStory, which writes
 * a point of the story into the save and restarts so that the game loads it. Delegates given to
 * Read and Run look into or change the game's data and panels, while taps and waits move the play
 * on. The chapter helpers follow the order of the screens: the card, its purchases, then the dress
 * screen, the score and its rewards, with the scene around them. They share Story.step, which
 * picks the PlotTask row, so the step must be right before any of them is called.
 */
using KorvelSDK;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class StoryJourneys
{
    /// <summary>
    /// Looked up afresh at each use, so that a delegate run after a restart reads the story that is
    /// current then and not a reference kept from before.
    /// </summary>
    static PoltData Story => data.plotData;

    static int Step(Journey game) => game.Read(() => Story.step);

    /// <summary>Taps the picture, as a reader does once a line is said, until a button shows instead.</summary>
    static Journey TapUntilSeen(Journey game, string button, int taps = 60)
    {
        // The button is looked for before each tap, so no further tap is sent once it shows. The
        // limit on taps ends the loop when the story never gets there.
        for (var tap = 0; tap < taps && !game.Sees(button); tap++)
            game.Tap("nextEvent").Wait(1);
        // Gives a button that the last tap brings up late, or that never came, up to 5 more to
        // appear.
        return game.WaitFor(button, 5);
    }

    /// <summary>
    /// The caller owns the returned journey and disposes of it. A win leaves by "Continue" and a
    /// loss by "Close", but both must arrive at step 4, so that callers can go on without asking
    /// how the level ended.
    /// </summary>
    static Journey ThroughTheFirstLevel(bool wins)
    {
        var game = Journey.Start().WaitUntilGone("UILoading", 20).WaitFor("Help her", 10);
        // The saved episode and the panel's own curStep are read in one delegate, so both belong
        // to the same moment.
        Assert.Equal((EPolt.第一幕, 1), game.Read(() => (Story.ep, UIPoltPlay._instance!.curStep)));
        game.Tap("Help her").WaitForPlay();
        if (wins)
            game.WinLevel().LeaveWin("Continue");
        else
            game.LoseLevel().Tap("Close");
        return game.WaitUntil(() => Story.step == 4, 10);
    }

    /// <summary>
    /// Each row pairs the level's outcome with the answer that the story then offers. As the test
    /// taps on until it sees that very answer, a story that forgot the outcome would run out of
    /// taps. Both branches meet again at step 9.
    /// </summary>
    [Theory]
    [InlineData(true, "Agree with pleasure")]
    [InlineData(false, "Agree after hesitation")]
    public void A_new_player_helps_Beth_and_follows_the_prologue_to_the_main_screen(bool wins, string answer)
    {
        using var game = ThroughTheFirstLevel(wins);
        game.WaitFor("Kevin", 3);

        TapUntilSeen(game, answer).Tap(answer);
        Assert.Equal(9, Step(game));
        // This second call for help already belongs to the next episode: the save must stand at
        // its step 0 before the button is tapped, and the tap then only leads to the main screen.
        TapUntilSeen(game, "Help her");
        Assert.Equal(
            (EPolt.第二幕, EnumPoly.首次打开第二幕, 0),
            game.Read(() => (Story.ep, Story.enumPoly, Story.step))
        );

        game.Tap("Help her").WaitFor(nameof(UIMain), 5);
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
    }

    /// <summary>
    /// Two restarts try two saved points. Step 9 is reached by play and must come back on its own
    /// line without SKIP; step 10 is written by hand together with 跳转 and must show SKIP.
    /// </summary>
    [Fact]
    public void A_restart_resumes_the_prologue_at_its_saved_step_and_SKIP_from_step_10_leaves_it_for_good()
    {
        using var game = ThroughTheFirstLevel(wins: true);
        TapUntilSeen(game, "Agree with pleasure").Tap("Agree with pleasure");
        // The save is asked for outright and given a moment before the restart, so that the step
        // loaded afterwards can be compared with a known one.
        game.Run(() => DataMgr.Save())
            .Wait(1)
            .Restart()
            .WaitUntilGone("UILoading", 20)
            .WaitFor("We had a great time on the way home", 10);
        Assert.False(game.Sees("SKIP"));
        Assert.Equal(9, Step(game));

        game.Run(() => (Story.step, Story.enumPoly) = (10, EnumPoly.跳转)).Run(() => DataMgr.Save()).Wait(1);
        game.Restart()
            .WaitUntilGone("UILoading", 20)
            .WaitFor("SKIP", 10)
            .Wait(0.5f)
            .Tap("SKIP")
            .WaitFor(nameof(UIMain), 5);
        Assert.Equal(
            (EPolt.第二幕, EnumPoly.首次打开第二幕, 0),
            game.Read(() => (Story.ep, Story.enumPoly, Story.step))
        );

        // The same state is checked again after a pause, because a scene that was skipped but
        // still running could move the step on or bring its panel back a little later.
        game.Wait(5);
        Assert.Equal(0, Step(game));
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
    }

    /// <summary>A player at a level and a point of the story, after a restart, as the loading screen leaves them.</summary>
    static Journey InStory(int level, Action story, JourneyOptions? options = null) =>
        Journey
            .AtHome(level, options)
            .Run(() =>
            {
                // The offer to remove advertisements, which follows some of them, has journeys of its own.
                DataMgr.data.isNoTipsDisabelAds = true;
                // Runs inside the game, after the level's save is in place and before it is
                // written, so that its changes override that save. The restart then builds the
                // screens from the loaded story instead of having it changed beneath them.
                story();
                DataMgr.Save();
            })
            .Wait(1)
            .Restart()
            .WaitUntilGone("UILoading", 20)
            .Wait(2);

    static Journey AtChapter(int step, int level = 30, JourneyOptions? options = null) =>
        InStory(
            level,
            () =>
            {
                (Story.ep, Story.step, Story.enumPoly, Story.isOver) = (
                    EPolt.第二幕,
                    step,
                    EnumPoly.切换分段剧情,
                    false
                );
                // One more than the number of rows in the makeover table, so the value moves with
                // the table: 49 rows would give 50.
                Story.dressTask = TaskExc.list.Count + 1;
            },
            options
        );

    [Fact]
    public void Chapter_7_plays_its_monologues_the_Director_and_Annas_chat_up_to_the_dress_step()
    {
        using var game = AtChapter(7);
        // The coins are set before the card is opened, because the suggested pieces are bought
        // from it and the scene is started only after that.
        game.Run(() => data.coin = 50_000).Tap("Main Story").WaitFor(nameof(UINewPlot), 3);
        Assert.True(game.Sees("Concentrate on work"));
        BuyTheSuggestedPieces(game).Tap("playBtn").WaitFor("scene 7", 3).Wait(2.5f);

        // Speakers and garments come and go with the lines, so both sets gather what is seen
        // before each tap and are judged once the chat has ended.
        var seen = new HashSet<string>();
        var worn = new HashSet<string>();
        for (var tap = 0; tap < 40 && !game.Sees("help"); tap++)
        {
            seen.UnionWith(game.Texts);
            worn.UnionWith(game.Read(BethWears));
            if (game.Sees("Check"))
                game.Tap("Check").Wait(0.5f);
            else
                game.Tap(new Vector2(0, 300)).Wait(2);
        }
        Assert.Contains("Director", seen);
        Assert.Contains("Anna", seen);
        // Until the dress step she must wear none of the chapter's pieces, although the player
        // already owns them. The check at the end of the test is the counterpart: there she must
        // wear them all.
        Assert.DoesNotContain(worn, game.Read(ChaptersPieces).Contains);
        Assert.True(game.Sees("Dress up"), "The chat ends in the way to the dress screen.");

        game.Tap("Dress up").WaitFor(nameof(UIDress), 3);
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
        Assert.Equal(14, game.Read(() => UIPoltPlay._instance!.GetActivePlot()!.useStep));

        // Read after the dressing, since extra accessories may have been bought on the way. The
        // later comparison with 1000 more coins then measures the reward alone.
        var coins = DressInTheChaptersPieces(game.Wait(1)).Read(() => data.coin);
        game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(4);
        Assert.False(game.Sees("SKIP"), "The story cannot be skipped while the outfit is scored.");
        Assert.True(game.Read(() => UIPoltPlay._instance!.dailyTaskScore.Passed), "The suggested pieces reach 5400.");
        game.Tap("PlotTaskScore").Wait(0.5f);
        (game.Sees("STAND-IN") ? game.Tap("Close") : game).WaitFor("Rewards", 5).Wait(1);
        // Several nodes can match this text, and the last of the matches is the one tapped.
        game.Tap(game.Matches("Tap to continue").Last()).Wait(5);
        Assert.Equal(coins + 1000, game.Read(() => data.coin));
        Assert.True(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
        Assert.Equal("9", game.Read(() => UIPoltPlay._instance!.GetActivePlot()!.Place));

        // From her next line on, Beth wears in the scene what the player has just dressed her in for it.
        for (var tap = 0; tap < 10 && !game.Read(() => ChaptersPieces().All(BethWears().Contains)); tap++)
            game.Tap(new Vector2(0, 300)).Wait(2);
        // The first argument is the superset. Pieces a and b pass when she wears a, b and some
        // hair, and fail when b is missing, so other garments on her do no harm.
        Assert.Subset(game.Read(BethWears).ToHashSet(), game.Read(ChaptersPieces).ToHashSet());
    }

    /// <summary>What Beth wears in the scene that is shown.</summary>
    static string[] BethWears() => [.. UIPoltPlay._instance!.GetActivePlot()!.All<UIModel>().Single().Shown];

    /// <summary>The garments of the pieces that the chapter suggests.</summary>
    static string[] ChaptersPieces() =>
        [
            .. PlotTask
                .list[Story.step]
                .SuggestPart.Split('&')
                .SelectMany(SpineManager.GetSpineInfo)
                .Select(row => row.resources),
        ];

    /// <summary>Accessories that go with any outfit, where a chapter's suggestions leave room.</summary>
    static readonly dressTab[] Accessories =
    [
        dressTab.earring,
        dressTab.necklace,
        dressTab.handheld,
        dressTab.sock,
        dressTab.belt,
        dressTab.glovesz,
    ];

    /// <summary>
    /// What a player picks for the chapter: its suggested pieces and, where they fall short of its target, the shop's
    /// best coin accessories for its styles, one slot at a time until the outfit reaches it.
    /// </summary>
    internal static (string[] Suggested, string[] Extra) Outfit()
    {
        // Reads the game's tables, so it has to run inside a Read delegate, and it depends on
        // Story.step still pointing at the chapter that is being dressed for.
        var task = PlotTask.list[Story.step];
        var styles = Game.Ui.Attribute.Parse(task.Style);
        var suggested = task.SuggestPart.Split('&');
        // A slot that a suggested piece fills is left out below, so that an extra never competes
        // with a suggestion for the same place.
        var taken = suggested.Select(SlotOf).ToHashSet();
        var extra = new List<string>();
        foreach (var slot in Accessories.Where(slot => !taken.Contains(slot)))
        {
            // Asked before each slot, with the extras picked so far counted in. Suggestions that
            // reach the target by themselves therefore give an empty Extra, and no more is bought
            // than this order of slots needs.
            if (Score() >= task.Score)
                break;
            // Keeps rows with moneytype 1 and a price, and rates each by the sum of its scores in
            // the task's styles alone. With styles at the indexes 0 and 2, a row scored 30, 5 and
            // 40 counts 70. On a tie MaxBy keeps the earlier row.
            var best = UIWardrobe
                .CurCreatItem(slot)
                .Where(row => row is { moneytype: 1, price: > 0 })
                .MaxBy(row => styles.Sum(style => int.Parse(row.Score[(int)style])));
            // MaxBy gives null for a slot without a fitting row, and that slot is simply passed
            // over.
            if (best != null)
                extra.Add(best.icon);
        }
        // When the slots run out first, the outfit comes back short of the target. That shows
        // later, where the callers assert that the score has passed.
        return (suggested, [.. extra]);

        // Works the whole outfit out anew at each call, because it captures the growing list of
        // extras. Extras count among the garments worn, but only the suggested pieces are handed
        // over as the suggestion.
        long Score() =>
            Utility.GetScor(
                suggested.Concat(extra).SelectMany(SpineManager.GetSpineInfo).Select(row => row.resources),
                suggested,
                task.Style.Split('&')
            );
    }

    /// <summary>On the dress screen: buys the extra pieces in the shop, and puts the whole outfit on, all by taps.</summary>
    internal static Journey DressInTheChaptersPieces(
        Journey game,
        Func<(string[] Suggested, string[] Extra)>? outfit = null
    )
    {
        // The outfit is chosen inside the game, and a caller may bring a choice of its own in
        // place of the default.
        var (suggested, extra) = game.Read(outfit ?? Outfit);
        // Only the extras are looked for in the wardrobe, so the suggested pieces must have been
        // bought from the card before. ToList makes the query run inside the delegate and not
        // later, outside the game.
        var missing = game.Read(() => extra.Where(icon => !data.ownDress.ContainsKey(icon)).ToList());
        if (missing.Count > 0)
        {
            game.Tap("Shop").WaitFor(nameof(UIWardrobe), 3).Wait(1);
            BuyInTheShop(game, missing).Tap("Back to the task").WaitFor(nameof(UIDress), 3).Wait(1);
        }
        // Wear leaves a piece alone that is already on, so this loop can also complete an outfit
        // that is partly worn.
        foreach (var icon in suggested.Concat(extra))
            Wear(game, icon);
        return game;
    }

    /// <summary>Opens the next chapter's card, past the makeover task that the main screen offers a player with coins.</summary>
    static Journey OpenTheCard(Journey game)
    {
        if (game.Sees(nameof(UITask)))
            game.Tap("Tap to close").WaitUntilGone(nameof(UITask), 3);
        return game.Tap("Main Story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
    }

    /// <summary>On the chapter's card: buys those of its suggested pieces that she does not own yet.</summary>
    static Journey BuyTheSuggestedPieces(Journey game)
    {
        // The step picks the chapter's row, and its pieces are the icons between the & signs. The
        // list is complete before the first purchase changes what she owns.
        var missing = game.Read(() =>
            PlotTask.list[Story.step].SuggestPart.Split('&').Where(icon => !data.ownDress.ContainsKey(icon)).ToList()
        );
        BuyFromTheCard(game, missing);
        return game;
    }

    [Fact]
    public void A_daily_task_opens_with_its_place_its_speakers_and_their_lines()
    {
        using var game = Journey.AtHome(30);
        game.Run(() => DressRoutes.StartDailyTask(DailyTaskExc.list[1], UserTask.Task1)).Wait(1.5f);
        // An image without a sprite yields null, which the comparison with true turns into no
        // match. One image with _DailyTaskMap in its sprite's name is enough.
        Assert.True(
            game.Read(() =>
                UIManager
                    .Find<UIPoltTask>()!
                    .All<Image>()
                    .Any(image => image.Sprite?.Name.Contains("_DailyTaskMap") == true)
            )
        );
        Assert.True(game.Read(() => UIManager.Find<UIPoltTask>()!.All<Human_Dialog>().Any()));
        game.TalkThrough();
        Assert.True(game.Sees("Dress Up"));
    }

    [Fact]
    public void After_the_failed_interview_the_dress_button_offers_a_retry_that_makes_the_interview_tasks_free()
    {
        using var game = InStory(
            30,
            () =>
            {
                (Story.ep, Story.step, Story.enumPoly, Story.isOver) = (EPolt.第二幕, 5, EnumPoly.切换分段剧情, false);
                (Story.dressTask, data.diamonds) = (50, 500);
                data.usePlotDressDic.Clear();
            }
        );
        game.WaitFor("Director", 8);
        // The scene has to close by itself under plain taps, and the limit of 20 ends the loop if
        // it does not.
        for (var tap = 0; tap < 20 && game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active); tap++)
            game.Tap(new Vector2(0, 300)).Wait(1.5f);
        // The failure has moved the step from 5 on to 6 and raised isOpenTips, which is the state
        // that the retry below has to undo.
        Assert.Equal((6, true), game.Read(() => (Story.step, Story.isOpenTips)));
        Assert.True(
            game.Read(() =>
                File.ReadLines(StandIn.JournalPath).Any(line => line.Contains("\"interviewfailed\",\"1\""))
            ),
            "The failed interview is reported."
        );
        game.Tap("Dress Up").WaitFor("Give up", 3);
        Assert.True(game.Sees("You failed, spend 200 diamonds for another chance!"));
        Assert.True(game.Sees("Try Again"), "The retry button says what it does, beside its price.");

        game.Tap("again").WaitUntilGone("Give up", 3);
        // The retry takes 200 of the 500 diamonds, puts the step back from 6 to 5 and the makeover
        // task from 50 to 42, and clears both flags. Step 5 and task 42 are also the pair expected
        // of a save made for level 18.
        Assert.Equal(
            (300L, 5, 42, false, false),
            game.Read(() => (data.diamonds, Story.step, Story.dressTask, Story.isOpenTips, Story.isSpendMoney))
        );
        // With isSpendMoney now false the task screen has to offer "Go", whereas the journeys from
        // AtMakeover, which set it to true, tap "Pay".
        game.Run(() => DressRoutes.Open(UIPanelType.UITask)).Wait(1);
        Assert.True(game.Sees("Go"));
    }

    /// <summary>
    /// Restarts into step 0 of the second episode with the wanted makeover task waiting, and leaves
    /// the task screen open on it. The level is fixed at 10, while the task and the coins are the
    /// caller's choice.
    /// </summary>
    static Journey AtMakeover(int task, long coins) =>
        InStory(
                10,
                () =>
                {
                    (Story.ep, Story.step, Story.enumPoly, Story.isOver) = (
                        EPolt.第二幕,
                        0,
                        EnumPoly.首次打开第二幕,
                        false
                    );
                    (Story.dressTask, Story.taskID, Story.isSpendMoney, data.coin) = (task, [], true, coins);
                    data.usePlotDressDic.Clear();
                }
            )
            .Run(() => DressRoutes.Open(UIPanelType.UITask))
            .Wait(1);

    [Theory] // At the story's start, in its middle and near its end the strip shows only whole cards, the current one among them.
    [InlineData(3, 2)]
    [InlineData(20, 3)]
    [InlineData(41, 3)]
    public void The_newcomer_gifts_strip_shows_whole_cards_only(int task, int cards)
    {
        using var game = AtMakeover(task, coins: 0);
        // The strip and its cards are measured in one delegate, so that a moving strip cannot
        // shift between the two readings. Cards that are not active in the hierarchy are left out
        // of the count.
        var (strip, shown) = game.Read(() =>
        {
            var strip = UIManager.Find<UITask>()!.All<StoryStrip>().Single();
            Rect[] shown =
            [
                .. strip.All<UITaskItemMiaoshu>().Where(card => card.ActiveInHierarchy).Select(card => card.WorldRect),
            ];
            return (strip.WorldRect, shown);
        });
        Assert.Equal(cards, shown.Length);
        // For upright rectangles two opposite corners are enough: a card from 500 to 700 in a
        // strip from 0 to 600 has its Min inside and its Max outside, and so counts as cut.
        Assert.All(
            shown,
            card => Assert.True(strip.Contains(card.Min) && strip.Contains(card.Max), $"{card} is cut by {strip}.")
        );
    }

    [Fact] // The main screen's counters and settings stay in sight above the scoring of the reveal.
    public void The_reveals_skip_covers_none_of_the_top_bar()
    {
        using var game = AtMakeover(task: 8, coins: 0);
        game.Tap("Pay").WaitFor("SKIP", 20).Wait(1);
        var skip = game.Matches("SKIP").First();
        Rect[] bar = [.. new[] { "Gear" }.SelectMany(game.Matches).Select(node => node.WorldRect)];
        var (pressed, counters) = game.Read(() =>
            (
                skip.WorldRect,
                MainController.instance.uimain!.All<Diamond>().Select(counter => counter.WorldRect).ToArray()
            )
        );
        // Assert.All passes on an empty list, so both lists must first be shown to hold something,
        // or the overlap check could succeed without comparing anything.
        Assert.NotEmpty(bar);
        Assert.NotEmpty(counters);
        Assert.All(
            [.. bar, .. counters],
            part => Assert.False(pressed.Overlaps(part), $"SKIP at {pressed} covers {part}.")
        );
        // Lying clear of the top bar is not enough, as something else could still cover the
        // button, so a tap must also be able to reach it.
        Assert.True(game.CanReach(skip));
    }

    [Fact]
    public void The_reveal_pays_its_chest_shows_the_post_and_Kevins_messages_and_unlocks_free_dressing()
    {
        // Starting from no coins makes the coins at the end wholly the chest's.
        using var game = AtMakeover(task: 8, coins: 0);
        var diamonds = game.Read(() => data.diamonds);
        game.Run(() =>
        {
            DataMgr.PictureDataInit();
            // Marks picture "1" as the one in use and gives it two pieces. They are the saved
            // outfit that she must be wearing again once the post has been closed.
            data.saveTextureList["1"].isUse = true;
            data.saveTextureList["1"].phoneId = new()
            {
                [dressTab.dress] = "1008_skirt",
                [dressTab.shoe] = "1008_shoe",
            };
        });
        game.Tap("Pay").Wait(12);
        // Both parts must stand in the same line of the journal, so a step reported for another
        // task does not count.
        Assert.True(
            game.Read(() =>
                File.ReadLines(StandIn.JournalPath)
                    .Any(line => line.Contains("guild_第二幕_0") && line.Contains("task_8"))
            ),
            "The paid task counts as a step of the guide."
        );
        // How many taps the scoring takes is left open: the loop taps until the chest shows, and
        // the next one until the pictures do, each with a limit of 8.
        for (var tap = 0; tap < 8 && !game.Sees(nameof(AniBox)); tap++)
            game.Tap(Vector2.Zero).Wait(1);
        game.WaitFor(nameof(AniBox), 5);
        for (var tap = 0; tap < 8 && !game.Sees(nameof(UIShowPictures)); tap++)
            game.Tap(Vector2.Zero).Wait(1.5f);
        game.WaitFor(nameof(UIShowPictures), 5).Wait(3);
        // The coins are compared with a fixed number because the journey began with none. The
        // diamonds were not set, so they are compared with the count read before paying.
        Assert.Equal((300L, diamonds + 300), game.Read(() => (data.coin, data.diamonds)));

        game.Tap("Close").WaitFor("Check", 5);
        // The post takes the makeover's pieces off the story's outfit: she wears her saved outfit again.
        Assert.Superset(
            new HashSet<string> { "1008_skirt", "1008_shoe" },
            game.Read(() => MainScreen.Current!.model.Shown.ToHashSet())
        );
        game.Tap("Check").Wait(0.5f);
        Assert.True(game.Sees("Kevin"));
        for (var message = 0; message < 5; message++)
            game.Tap(new Vector2(0, 300)).Wait(0.5f);
        game.Tap("Dress up").WaitFor(nameof(UIMain), 3).Wait(3);
        // The makeover's end has moved the story from step 0 to 1 and switched enumPoly, before
        // the notices about the new story and the new function are tapped through.
        Assert.Equal((EPolt.第二幕, 1, EnumPoly.切换分段剧情), game.Read(() => (Story.ep, Story.step, Story.enumPoly)));
        game.WaitFor("Dress Free", 5).Wait(2);
        for (var tap = 0; tap < 5 && !game.Sees("New story, new challenge！"); tap++)
            game.Tap(Vector2.Zero).Wait(1.5f);
        game.WaitFor("New story, new challenge！", 5).Tap(Vector2.Zero).Wait(1.5f);
        game.WaitFor("The new function [Dress Free] is unlocked!", 5);
    }

    /// <summary>A save made for a level: chapters whose card asks for a lower level are done, the next one waits.</summary>
    [Theory]
    [InlineData(3, 1, 9, "Main Story")]
    [InlineData(12, 4, 32, "Main Story")]
    [InlineData(18, 5, 42, "Main Story")]
    [InlineData(30, 8, 50, "Main Story")]
    [InlineData(200, 16, 50, "Daily Task")]
    public void A_save_made_for_a_level_leaves_the_story_where_a_player_at_that_level_would_be(
        int level,
        int step,
        int dressTask,
        string storyButton
    )
    {
        using var game = Journey.AtLevel(level, new() { Story = SavedStory.AtLevel }).WaitFor(nameof(UIMain), 10);
        // Whether the story is over is worked out and not listed in the rows: it is expected
        // exactly where the row's step equals LastStoryStep.
        Assert.Equal(
            (EPolt.第二幕, step, dressTask, step == LastStoryStep),
            game.Read(() => (Story.ep, Story.step, Story.dressTask, Story.isOver))
        );
        game.WaitFor(storyButton, 5);
    }

    /// <summary>
    /// The wait for the button is the whole check. Dispose ends the journey here, because an
    /// expression body has no room for a using declaration.
    /// </summary>
    [Fact]
    public void A_save_made_for_the_first_level_opens_on_the_prologue() =>
        Journey.AtLevel(1, new() { Story = SavedStory.AtLevel }).WaitFor("Help her", 10).Dispose();

    [Theory] // Her first call for help is answered inside her bubble, clear of her line, in each language's words.
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    [InlineData("es-ES")]
    [InlineData("ru-RU")]
    [InlineData("th-TH")]
    [InlineData("ja-JP")]
    public void The_first_help_lies_wholly_inside_her_bubble_and_clear_of_her_line(string locale)
    {
        using var game = Journey
            .AtLevel(1, new() { Story = SavedStory.AtLevel, Locale = locale })
            .WaitFor("Help her", 10)
            .Wait(1);
        // Broken rules are collected as sentences and the nulls dropped, so that a failure prints
        // which rule broke and where, and one run can report both.
        var faults = game.Read(() =>
        {
            var panel = UIPoltPlay._instance!;
            var help = panel.All<PillButton>().Single(button => button.Name == "help").WorldRect;
            var bubble = panel.All<Node>().Single(node => node.Name == "dia_bg" && node.IsSeen);
            var edge = bubble.Children.OfType<Image>().First().WorldRect;
            // Draws the bubble in by 16 on each side. A bubble from (0, 0) to (400, 200) leaves
            // (16, 16) to (384, 184), so a button that ends at x 390 fails although it is still
            // within the edge.
            var inside = new Rect(edge.Min + new Vector2(16), edge.Max - new Vector2(16));
            var talk = bubble.All<Label>().Single(label => label.Name == "talk");
            // Measured glyph by glyph, so that empty room in the label does not count as text. The
            // corners are sorted again after the mapping to world space, which may turn an axis
            // round: y 10 and 30 could become -10 and -30, and Min would no longer be the smaller.
            var line = talk.GlyphRects.Select(glyph => (talk.ToWorld(glyph.Min), talk.ToWorld(glyph.Max)));
            return new[]
            {
                inside.Contains(help.Min) && inside.Contains(help.Max)
                    ? null
                    : $"the button {help} leaves the bubble {edge}",
                line.Any(glyph =>
                    help.Overlaps(new(Vector2.Min(glyph.Item1, glyph.Item2), Vector2.Max(glyph.Item1, glyph.Item2)))
                )
                    ? $"the button covers \"{talk.PlainText}\""
                    : null,
            }
                .OfType<string>()
                .ToArray();
        });
        Assert.Empty(faults);
    }

    /// <summary>Buys a chapter's suggested pieces from its card: each opens the shop on it, and leads back.</summary>
    internal static void BuyFromTheCard(Journey game, IEnumerable<string> icons)
    {
        // Each round starts and ends on the chapter's card, so the card must be open at the call.
        // With no icons nothing is tapped.
        foreach (var icon in icons)
        {
            game.Tap(icon).WaitFor(nameof(UIWardrobe), 3).Wait(1);
            game.Tap(
                    game.Read(() =>
                        UIManager.Find<UIWardrobe>()!.All<Node>().First(it => it.Name == "Buy" && it.ActiveInHierarchy)
                    )
                )
                .Wait(0.5f);
            game.Tap("Back to the story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
        }
    }

    /// <summary>The slots behind the drawer's head and accessory tabs; every other slot has a tab of its own.</summary>
    static readonly dressTab[] HeadSlots =
    [
        dressTab.hairUp,
        dressTab.head,
        dressTab.hatup,
        dressTab.earring,
        dressTab.necklace,
    ];

    /// <summary>
    /// These share the drawer dressTab.decorate as the head slots share dressTab.head. Wear chooses
    /// the drawer by these two lists, so a slot that moves to another drawer must move here as
    /// well.
    /// </summary>
    static readonly dressTab[] AccessorySlots = [dressTab.belt, dressTab.glovesz, dressTab.wing];

    /// <summary>
    /// The slots that SlotOf may answer with; their order has no effect. A piece may have rows in
    /// several slots, and SlotOf takes the first that is in here and whose own list holds the icon.
    /// It throws when there is none.
    /// </summary>
    static readonly dressTab[] Drawn =
    [
        .. HeadSlots,
        .. AccessorySlots,
        dressTab.dress,
        dressTab.top,
        dressTab.lower,
        dressTab.sock,
        dressTab.shoe,
        dressTab.handheld,
    ];

    /// <summary>The slot under which the drawers and the shop list a piece: a hair's is the upper hair's.</summary>
    static dressTab SlotOf(string icon) =>
        SpineManager
            .GetSpineInfo(icon)
            .Select(row => (dressTab)row.parts)
            .First(slot => Drawn.Contains(slot) && SpineManager.GetSpineParta((int)slot).Any(row => row.icon == icon));

    /// <summary>
    /// A piece can consist of several garments, and it counts as worn only when each of them is on.
    /// An icon without any rows counts as worn too, since All is true of an empty sequence.
    /// </summary>
    static bool Worn(string icon) =>
        SpineManager.GetSpineInfo(icon).All(row => UIDress.partList.ContainsValue(row.resources));

    /// <summary>Puts on a piece from the dress screen's drawers, by its drawer and, under a shared tab, its slot.</summary>
    static Journey Wear(Journey game, string icon)
    {
        if (game.Read(() => Worn(icon)))
            return game;
        var slot = game.Read(() => SlotOf(icon));
        // An earring is found in the head drawer and a belt in the decorate drawer, while a dress
        // has a drawer of its own.
        var drawer =
            HeadSlots.Contains(slot) ? dressTab.head
            : AccessorySlots.Contains(slot) ? dressTab.decorate
            : slot;
        if (game.Sees("Slots"))
            game.Tap("Slots").Wait(0.6f);
        // FirstOrDefault lets a missing tab come back as null, so that the assertion can name the
        // piece, its slot and the texts on the screen instead of failing with a bare exception.
        var tab = game.Read<Node?>(() =>
            UIManager.Find<UIDress>()!.All<UIDressTab>().FirstOrDefault(tab => tab.curTab == drawer)
        );
        Assert.True(tab != null, $"The drawer of {icon} ({slot}) has a tab: {string.Join(" | ", game.Texts)}");
        game.Tap(tab).Wait(0.6f);
        // A shared drawer needs a second tap for the slot. An earring differs from its drawer and
        // so gets one, a dress does not, and the head slot equals its drawer although that is
        // shared, which is why it is named separately.
        if (drawer != slot || slot == dressTab.head)
            game.Tap($"{SlotFace.TabOf(slot)}").Wait(0.6f);
        game.Tap(icon).Wait(0.5f);
        Assert.True(game.Read(() => Worn(icon)), $"{icon} is worn.");
        return game;
    }

    /// <summary>Buys pieces in the shop: on each one's tab, the buy button of its cell.</summary>
    static Journey BuyInTheShop(Journey game, IEnumerable<string> icons)
    {
        foreach (var icon in icons)
        {
            game.Tap($"{SlotFace.TabOf(game.Read(() => SlotOf(icon)))}").Wait(0.5f);
            game.Run(() =>
            {
                var shop = UIManager.Find<UIWardrobe>()!;
                // The shop's list may hold entries of other types. They never match, but they
                // still count in the index, as ScrollTo needs.
                var index = shop.Listed.ToList().FindIndex(row => row is Class_spineExc piece && piece.icon == icon);
                shop.All<RecyclingList<WardrobeItem>>().Single().ScrollTo(index);
            });
            // The frame passes before the cell is looked for, because C# evaluates the receiver
            // before the arguments of Tap. A list that recycles its cells needs that time to give
            // the piece a cell after the scroll.
            game.Frame()
                .Tap(
                    game.Read(() =>
                        UIManager
                            .Find<UIWardrobe>()!
                            .All<WardrobeItem>()
                            .First(cell => cell.Name == icon && cell.ActiveInHierarchy)
                            .All<Node>()
                            .First(node => node.Name == "Buy" && node.ActiveInHierarchy)
                    )
                )
                .Wait(0.5f);
            Assert.True(game.Read(() => data.ownDress.ContainsKey(icon)), $"{icon} is bought.");
        }
        return game;
    }

    /// <summary>
    /// A panel that has not been made yet gives null, which this pattern counts as not shown.
    /// </summary>
    internal static bool StoryShown(Journey game) =>
        game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay) is { Active: true });

    /// <summary>Dresses her in the chapter's suggested pieces, and takes the score and its rewards.</summary>
    internal static Journey DressAndPass(
        Journey game,
        Func<(string[] Suggested, string[] Extra)>? outfit = null,
        Action<Journey>? onRewards = null
    )
    {
        // To be called when the dress screen is open or about to open, with the suggested pieces
        // already owned. It ends with the rewards taken and the game free to go on with the scene.
        DressInTheChaptersPieces(game.WaitFor(nameof(UIDress), 5).Wait(1), outfit)
            .Tap("Finish")
            .WaitFor("PlotTaskScore", 3);
        // The scoring takes longer with more styles, so the wait grows with them but never falls
        // below 4: two styles give 3.7 and so wait 4, three give 5.3.
        game.Wait(
            Math.Max(4, game.Read(() => Game.Ui.Attribute.Parse(PlotTask.list[Story.step].Style).Length) * 1.6f + 0.5f)
        );
        Assert.True(game.Read(() => UIPoltPlay._instance!.dailyTaskScore.Passed), $"Chapter {Step(game)} is passed.");
        game.Tap("PlotTaskScore").Wait(0.5f);
        if (game.Sees("STAND-IN"))
            game.Tap("Close").Wait(0.5f);
        if (game.Sees("Rewards"))
            onRewards?.Invoke(game);
        // Asked a second time because onRewards may have closed the rewards itself, and then there
        // is nothing left to tap.
        if (game.Sees("Rewards"))
            game.Wait(1).Tap(game.Matches("Tap to continue").Last());
        return game.Wait(3);
    }

    /// <summary>Plays the shown scene by taps, dressing her at its dress step, to its end.</summary>
    internal static Journey PlayScene(
        Journey game,
        Func<(string[] Suggested, string[] Extra)>? outfit = null,
        Action<Journey>? onRewards = null
    )
    {
        // A whole dressing with its score counts as one round of the 80. The panel is asked for
        // again only after it, when the story has had time to come back.
        for (var tap = 0; tap < 80 && StoryShown(game); tap++)
        {
            // The order matters. The special buttons are tried before the plain tap that moves a
            // line on, and "help" leads to the dress screen only when no "select" stands with it;
            // otherwise it is just an answer to tap.
            if (game.Sees("Check"))
                game.Tap("Check");
            else if (game.Sees("dressforPart"))
                DressAndPass(game.Tap("Dress up"), outfit, onRewards);
            else if (game.Sees("help"))
                (game.Sees("select") ? game.Tap("help") : DressAndPass(game.Tap("help"), outfit, onRewards)).Wait(0.5f);
            else
                game.Tap(new Vector2(0, 300));
            game.Wait(1.2f);
        }
        Assert.False(StoryShown(game), $"The scene of step {Step(game)} ends: {string.Join(" | ", game.Texts)}");
        return game;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_plays_the_story_from_its_first_chapter_to_the_fireworks_by_taps(bool serverRuns)
    {
        // What the fifteen chapters' pieces cost, bought from the shop as the cards suggest.
        using var game = AtChapter(1, level: 200, new() { ServerRuns = serverRuns }).Run(() => data.coin = 400_000);
        var fireworks = false;
        for (var chapter = 0; chapter < 16 && !game.Read(() => Story.isOver); chapter++)
        {
            // Kept from before the chapter is played, because the scene moves the step on and the
            // check below needs the old value.
            var step = Step(game);
            OpenTheCard(game);
            BuyTheSuggestedPieces(game).Tap("playBtn").Wait(1);
            // Before step 7 the play button leads straight to the dress screen and the scene
            // follows. From step 7 on the scene comes first and asks for the dress itself, which
            // PlayScene handles.
            if (step < 7)
                DressAndPass(game);
            game.Wait(2.5f);
            // The last chapter is tapped through here, since the fireworks have to be looked for
            // after each tap and PlayScene reports nothing of what it passes. PlayScene then plays
            // whatever is left of the scene.
            if (step == 15)
            {
                for (var tap = 0; tap < 40 && !fireworks && StoryShown(game); tap++)
                {
                    game.Tap(new Vector2(0, 300)).Wait(1.2f);
                    if (game.Sees("help"))
                        DressAndPass(game.Tap("help"));
                    // The active plot may be null once the scene has closed, which counts as no
                    // fireworks.
                    fireworks = game.Read(() => UIPoltPlay._instance!.GetActivePlot()?.fireworks.Active == true);
                }
            }
            PlayScene(game);
            Assert.True(Step(game) > step, $"Chapter {step} leads on.");
        }
        Assert.True(fireworks, "The last night ends in fireworks.");
        Assert.True(game.Read(() => Story.isOver));
        game.WaitFor("Daily Task", 5);
        Assert.False(game.Sees("Main Story"));
    }

    [Fact]
    public void A_player_who_skips_wherever_SKIP_shows_still_reaches_the_end_of_the_story()
    {
        using var game = AtChapter(1, level: 200).Run(() => data.coin = 400_000);
        // The limit of 30 only guards against a story that never ends, as a chapter that does not
        // lead on already fails below.
        for (var chapter = 0; chapter < 30 && !game.Read(() => Story.isOver); chapter++)
        {
            var step = Step(game);
            OpenTheCard(game);
            BuyTheSuggestedPieces(game).Tap("playBtn").Wait(1);
            if (step < 7)
                DressAndPass(game);
            game.Wait(3);
            if (game.Sees("SKIP"))
                game.Tap("SKIP").Wait(1.5f);
            // Skipping can stop at the dress screen, for the outfit has to be scored all the same.
            // What follows the score is then skipped by a second tap.
            if (game.Read(() => UIManager.GetUI(UIPanelType.UIDress) is { Active: true }))
            {
                DressAndPass(game).Wait(3);
                game.Tap("SKIP").Wait(1.5f);
            }
            Assert.False(StoryShown(game), $"Skipping chapter {step} leaves the story.");
            Assert.True(Step(game) > step, $"Skipping chapter {step} leads on.");
            Assert.False(game.Read(() => Story.isReward), "The next chapter shows its rewards again.");
        }
        Assert.True(game.Read(() => Story.isOver));
    }

    [Fact]
    public void A_player_who_started_anew_skips_from_the_second_part_over_the_third()
    {
        // Set in the running game after the restart, so the flag takes effect without being saved
        // and loaded.
        using var game = AtChapter(2).Run(() => data.startNew = true);
        game.Run(() => PoltManager.SkipEvent(UIPoltPlay._instance!)).Wait(1);
        // From step 2 the skip lands on 4 and not on 3. Task 32 goes with that step, as in the
        // save made for level 12.
        Assert.Equal((4, 32), game.Read(() => (Story.step, Story.dressTask)));
    }
}
